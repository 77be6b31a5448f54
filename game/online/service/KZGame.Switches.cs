/*
 * Holds the server's switch values and decides from them and the player's progress whether an ad,
 * the small window or the rate page may show. OnRecvSwitchValue replaces the values when the reply
 * arrives, then sets the click limits, the newcomer hold and the ad SDK from them. Until the first
 * reply the bools read as off and the numbers give their defaults.
 */
using static Redoubt.ESwitchValueType;

namespace Redoubt;

// The switch values, and the ad policies that follow from them.
public partial class KZGame
{
    /// <summary>Neither the small window nor the rate page disturbs a player before this part of the guide is done.</summary>
    const uint GUIDE_PART_BEFORE_PROMOTION = 8;
    /// <summary>
    /// The comparison is strict, so the first game-over ad can come at a play count of 4.
    /// </summary>
    const int PLAYS_WITHOUT_INTERSTITIAL = 3;

    static readonly WorldLocal<bool> s_WasShowRatePage = new();

    public string m_AdNetBanner = "";
    public string m_AdNetInterstitial = OnlineSettings.pAdNetInterstitial;
    public string m_AdNetRewarded = OnlineSettings.pAdNetRewarded;
    public string m_AdNetNative = "";
    public string m_VidNet = OnlineSettings.pVidNetGameId;
    public string m_AuxNetInterstitial = OnlineSettings.pAuxNetInterstitial;

    ulong m_SwitchValueBools;
    List<int> m_SwitchValueNumbers = [];
    bool m_DelayShowSelfAds;

    /// <summary>The rate page has been offered in this run.</summary>
    public static ref bool WAS_SHOW_RATE_PATE => ref s_WasShowRatePage.Value;

    /// <summary>
    /// The cast makes a negative id a very large number, so -1 counts as past the guide.
    /// </summary>
    static bool pIsPastGuide => (uint)PlayerMgr.instance.m_NewBieFinishPartId >= GUIDE_PART_BEFORE_PROMOTION;

    /// <summary>
    /// Type n is bit n - 1, so type 3 tests the mask 4. Without the range check type 65 would shift
    /// by 64, which C# reduces to 0, and return the bit of type 1.
    /// </summary>
    public bool GetSwitchBool(ESwitchValueType type) =>
        (int)type is >= 1 and <= 64 && ((m_SwitchValueBools >> ((int)type - 1)) & 1) != 0;

    /// <summary>
    /// Type n is element n - 1. A type beyond the received list gets its default, so an empty list
    /// gives the scales 30, 60 and 10; a received 0 stays 0.
    /// </summary>
    public int GetSwitchNumber(ESwitchValueType type) => type switch
    {
        <= NONE => 0,
        _ when (int)type <= m_SwitchValueNumbers.Count => m_SwitchValueNumbers[(int)type - 1],
        REWARDED_AD_ADNET_SCALE or INTERSTITIAL_AD_ADNET_SCALE => 30,
        REWARDED_AD_VIDNET_SCALE or INTERSTITIAL_AD_VIDNET_SCALE => 60,
        REWARDED_AD_AUXNETAD_SCALE or INTERSTITIAL_AD_AUXNETAD_SCALE => 10,
        _ => 0,
    };

    /// <summary>Whether the cross-promotion small window may show now.</summary>
    public bool CanShowVideoAd() =>
        GetSwitchBool(SHOW_SELF_VIDEO_AD)
        && !m_DelayShowSelfAds
        && UISystem.pPageController.GetModalPageCnt() <= 0
        && UIPMain.IsGOBtnVisiable()
        && UIPDebug.CanShowVideoAds()
        && pIsPastGuide;

    public bool CanShowRatePage()
    {
        if (WAS_SHOW_RATE_PATE || PlayerMgr.instance.pIsRate || !pIsPastGuide)
            return false;
        // A count of 0, which is also the default when none was sent, turns the page off; with 5,
        // the fifth win allows it.
        var winsNeeded = GetSwitchNumber(SHOW_RATE_WHEN_WIN_COUNT);
        return winsNeeded > 0 && PlayerMgr.instance.m_WinCount >= winsNeeded;
    }

    public bool CanShowGameOverAd() =>
        !UIPBattleFinish.IS_WATCH_REWARD_AD && PlayerMgr.instance.m_PlayCount > PLAYS_WITHOUT_INTERSTITIAL;

    public bool CanShowBannerAd() => GetSwitchBool(SHOW_BANNER_AD);

    /// <summary>Counts a shown ad for the status report.</summary>
    public static void OnAdShow(AdsMgr.EPlacementId placement, AdsMgr.EADType network)
    {
        var player = PlayerMgr.instance;
        switch (network)
        {
            case AdsMgr.EADType.AdNet:
                player.pAdNetShowCount++;
                break;
            case AdsMgr.EADType.VidNet:
                player.pVidNetShowCount++;
                break;
            case AdsMgr.EADType.AuxNet:
                player.pAuxNetAdShowCount++;
                break;
        }
    }

    public void OnRecvSwitchValue(PacketHead head, G2C_GetSwitchValue reply)
    {
        m_Talk.End();
        PlayerMgr.instance.m_PlayerId = head.mPlayerId;
        LocalStorgeConst.SavePlayerId(head.mPlayerId);

        // Stored before the steps below, because GetSwitchNumber and CanShowVideoAd read these
        // fields.
        m_SwitchValueBools = reply.m_SwitchValueBools;
        m_SwitchValueNumbers = reply.m_SwitchValueNumbers;
        m_AdNetBanner = reply.m_AdNetBanner;
        m_AdNetInterstitial = reply.m_AdNetInterstitial;
        m_AdNetRewarded = reply.m_AdNetRewarded;
        m_AdNetNative = reply.m_AdNetNative;
        m_VidNet = reply.m_VidNet;
        m_AuxNetInterstitial = reply.m_AuxNetInterstitial;

        KZAds.instance.SetVideoAdDontShowClickCount(GetSwitchNumber(DONT_SHOW_SELF_VIDEO_AD_OVER_CLICK_COUNT));
        KZAds.instance.SetImageAdDontShowClickCount(GetSwitchNumber(DONT_SHOW_SELF_IMAGE_AD_OVER_CLICK_COUNT));

        var hold = GetSwitchNumber(NEWBIE_PLAYER_SHOW_SELFADS_DELAY);
        // Only a newcomer is held, and only when the window is switched on; a value of 20 blocks
        // CanShowVideoAd for 20 seconds.
        m_DelayShowSelfAds = PlayerMgr.instance.isNewbiePlayer && hold > 0 && GetSwitchBool(SHOW_SELF_VIDEO_AD);
        if (m_DelayShowSelfAds)
            StartRoutine(CorNewbiePlayerDelayShowSelfAds(hold));
        // During a hold this opens nothing, and the routine asks again when the wait ends.
        ShowSmallWindowIfAllowed();

        AdsMgr.instance.InitSDK(m_VidNet, m_AdNetInterstitial, m_AdNetRewarded, m_AuxNetInterstitial, m_AdNetBanner);
    }

    IEnumerator CorNewbiePlayerDelayShowSelfAds(float delay)
    {
        yield return Wait.Seconds(delay);
        // Cleared first, as CanShowVideoAd refuses while it is set.
        m_DelayShowSelfAds = false;
        ShowSmallWindowIfAllowed();
    }

    public void ShowSmallWindowIfAllowed()
    {
        if (CanShowVideoAd())
            KZAds.instance.ShowSmallWindowsAds();
    }
}
