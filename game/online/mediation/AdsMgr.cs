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

    bool inited;
    string _adNetUnitId = "";
    string _adNetRewardedUnitId = "";
    string _adNetBannerId = "";
    string _vidNetGameId = "";
    string _auxNetAdsId = "";

    readonly bool m_AuxNetInterstitialIsLoaded = false;
    int m_InterstitialAdShowCount;
    int m_RewardedAdShowCount;
    bool m_IsPlaying;

    OnAdShow? m_OnAdShowCB;
    // A show replaces both, so at most one caller is waiting.
    OnRewardedAdClosed? m_OnRewardedAdClosed;
    OnInterstitialAdClosed? m_OnInterstitialAdClosed;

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

    public bool IsPlaying() => m_IsPlaying;

    /// <returns>Whether an ad is showing; if so, the callback comes later, once, however the ad ends.</returns>
    public bool TryShowRewardedAd(OnRewardedAdClosed? onAdClosed)
    {
        if (!inited)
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
        (m_OnRewardedAdClosed, m_OnInterstitialAdClosed) = (onAdClosed, null);
        Show(EPlacementId.Rewarded, network.Value, m_AdNetRewarded, VIDNET_REWARDED);
        return true;
    }

    /// <returns>Whether an ad is showing: the service's cap for the run and its odds must both allow one.</returns>
    public bool TryShowInterstitialAd(OnInterstitialAdClosed? onAdClosed)
    {
        if (!inited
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
        (m_OnRewardedAdClosed, m_OnInterstitialAdClosed) = (null, onAdClosed);
        Show(EPlacementId.Interstitial, network.Value, m_AdNetInterstitial, VIDNET_INTERSTITIAL);
        return true;
    }

    void Show(EPlacementId placement, EADType network, AdNetFullScreenAd? adNetAd, string vidNetPlacement)
    {
        m_OnAdShowCB?.Invoke(placement, network);
        if (network == EADType.AdNet)
            adNetAd?.Show();
        else
            VidNetSdk.instance.Show(vidNetPlacement, this);
        m_IsPlaying = true;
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

    /// <summary>Hands a waiting callback over, so that it is called once.</summary>
    static T? Take<T>(ref T? pending) where T : Delegate
    {
        var callback = pending;
        pending = null;
        return callback;
    }

    readonly record struct Candidate(EADType pNetwork, bool pIsLoaded, ESwitchValueType pWeightSwitch)
    {
        public int pWeight => Math.Clamp(KZGame.instance.GetSwitchNumber(pWeightSwitch), 0, MAX_WEIGHT);
    }
}
