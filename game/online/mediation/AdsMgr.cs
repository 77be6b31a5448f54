using static Redoubt.ESwitchValueType;

namespace Redoubt;

/// <summary>Puts the ad networks behind the three calls that pages use, choosing among them by the service's weights.</summary>
public partial class AdsMgr : ComponentSingleton<AdsMgr>
{
    public enum EADType
    {
        AdNet,
        VidNet,
        /// <summary>Has an id and weights but no SDK, so it is never loaded.</summary>
        AuxNet,
    }

    public enum EPlacementId
    {
        Interstitial,
        Rewarded,
        Banner,
    }

    public delegate void OnAdShow(EPlacementId placementId, EADType adType);

    public delegate void OnRewardedAdClosed(EAdRes res);

    public delegate void OnInterstitialAdClosed();

    /// <summary>Keeps the sum of three weights from the server within an int.</summary>
    const int MAX_WEIGHT = int.MaxValue / 3;
    /// <summary>Real seconds after which a show that its network has not ended is taken as failed.</summary>
    public const float MAX_SHOW_SECONDS = 60f;

    bool inited;
    string _adNetUnitId = "";
    string _adNetRewardedUnitId = "";
    string _adNetBannerId = "";
    string _vidNetGameId = "";
    string _auxNetAdsId = "";

    readonly bool m_AuxNetInterstitialIsLoaded = false;
    int m_InterstitialAdShowCount;
    int m_RewardedAdShowCount;

    OnAdShow? m_OnAdShowCB;
    /// <summary>The one show whose caller waits; a network's word of any other is late, and goes unheard.</summary>
    AdShow? m_Showing;

    public static void DoInit(OnAdShow? onAdShowCB)
    {
        if (!pExists)
            CreateInstance().m_OnAdShowCB = onAdShowCB;
    }

    /// <summary>Starts the SDKs; only the first call counts.</summary>
    public void InitSDK(
        string vidNetGameId, string adNetUnitId, string adNetRewardedUnitId, string auxNetAdsId, string adNetBannerId)
    {
        if (inited)
            return;
        inited = true;
        _vidNetGameId = vidNetGameId;
        _adNetUnitId = adNetUnitId;
        _adNetRewardedUnitId = adNetRewardedUnitId;
        _auxNetAdsId = auxNetAdsId;
        _adNetBannerId = adNetBannerId;

        InitAdNet();
        VidNetSdk.instance.Initialize(_vidNetGameId, testMode: false, this);
    }

    public bool IsRewardedAdLoaded() =>
        inited && (pIsAdNetRewardedReady || pIsVidNetRewardedReady || m_AuxNetInterstitialIsLoaded);

    public bool IsPlaying() => m_Showing != null;

    /// <returns>
    /// Whether an ad is showing; if so, the callback comes later, once, however the ad ends. None begins while another shows.
    /// </returns>
    public bool TryShowRewardedAd(OnRewardedAdClosed? onAdClosed)
    {
        if (!inited || m_Showing != null)
            return false;
        var network = Choose(
        [
            new(EADType.AdNet, pIsAdNetRewardedReady, REWARDED_AD_ADNET_SCALE),
            new(EADType.VidNet, pIsVidNetRewardedReady, REWARDED_AD_VIDNET_SCALE),
            new(EADType.AuxNet, m_AuxNetInterstitialIsLoaded, REWARDED_AD_AUXNETAD_SCALE),
        ]);
        if (network is null or EADType.AuxNet)
            return false;

        m_RewardedAdShowCount++;
        Show(new AdShow(EPlacementId.Rewarded, network.Value, onAdClosed, null), m_AdNetRewarded, VIDNET_REWARDED);
        return true;
    }

    /// <returns>Whether an ad is showing: the service's cap for the run and its odds must both allow one.</returns>
    public bool TryShowInterstitialAd(OnInterstitialAdClosed? onAdClosed)
    {
        if (!inited
            || m_Showing != null
            || m_InterstitialAdShowCount >= KZGame.instance.GetSwitchNumber(INTERSTITIAL_AD_COUNT)
            || Chance.Range(0, 100) >= KZGame.instance.GetSwitchNumber(INTERSTITIAL_AD_ODDS))
        {
            return false;
        }
        var network = Choose(
        [
            new(EADType.AdNet, pIsAdNetInterstitialReady, INTERSTITIAL_AD_ADNET_SCALE),
            new(EADType.VidNet, pIsVidNetInterstitialReady, INTERSTITIAL_AD_VIDNET_SCALE),
            new(EADType.AuxNet, m_AuxNetInterstitialIsLoaded, INTERSTITIAL_AD_AUXNETAD_SCALE),
        ]);
        if (network is null or EADType.AuxNet)
            return false;

        m_InterstitialAdShowCount++;
        Show(new AdShow(EPlacementId.Interstitial, network.Value, null, onAdClosed), m_AdNetInterstitial, VIDNET_INTERSTITIAL);
        return true;
    }

    // A network that never ends its show would leave its caller, and every later one, waiting.
    protected override void Update()
    {
        if (m_Showing is not { } show || Time.RealNow - show.m_Began < MAX_SHOW_SECONDS)
            return;
        Log.Warning($"The {show.m_Network} ad has not ended in {MAX_SHOW_SECONDS} s, so it counts as failed.");
        if (show.m_Network == EADType.AdNet)
            ReloadAdNet(show.m_Placement);
        else
            LoadVidNet(show.m_Placement == EPlacementId.Rewarded ? VIDNET_REWARDED : VIDNET_INTERSTITIAL);
        Answer(show, EAdRes.Failed);
        // Its card would hold the game still for ever; what the network says of it now comes too late to count.
        AdPresenter.Dismiss();
    }

    void Show(AdShow show, AdNetFullScreenAd? adNetAd, string vidNetPlacement)
    {
        m_Showing = show;
        m_OnAdShowCB?.Invoke(show.m_Placement, show.m_Network);
        if (show.m_Network == EADType.AdNet)
        {
            m_AdNetShowing = show;
            adNetAd?.Show();
        }
        else
        {
            VidNetSdk.instance.Show(vidNetPlacement, new VidNetShowListener(this, show));
        }
    }

    /// <summary>Ends the show that the caller waits for; the answer to any other is dropped.</summary>
    void Answer(AdShow? show, EAdRes res)
    {
        if (show == null || show != m_Showing)
            return;
        m_Showing = null;
        if (m_AdNetShowing == show)
            m_AdNetShowing = null;
        show.Answer(res);
    }

    /// <summary>A loaded network, drawn by weight; null when none is loaded.</summary>
    static EADType? Choose(List<Candidate> candidates)
    {
        candidates.RemoveAll(candidate => !candidate.pIsLoaded);
        if (candidates.Count == 0)
            return null;

        var total = candidates.Sum(candidate => candidate.pWeight);
        if (total == 0)
            return candidates.Exists(candidate => candidate.pNetwork == EADType.VidNet) ? EADType.VidNet : candidates[0].pNetwork;

        var roll = Chance.Range(0, total);
        var chosen = 0;
        while (roll >= candidates[chosen].pWeight)
            roll -= candidates[chosen++].pWeight;
        return candidates[chosen].pNetwork;
    }

    /// <summary>Hands a waiting show or answer over, so that it is used once.</summary>
    static T? Take<T>(ref T? pending) where T : class
    {
        var taken = pending;
        pending = null;
        return taken;
    }

    readonly record struct Candidate(EADType pNetwork, bool pIsLoaded, ESwitchValueType pWeightSwitch)
    {
        public int pWeight => Math.Clamp(KZGame.instance.GetSwitchNumber(pWeightSwitch), 0, MAX_WEIGHT);
    }
}
