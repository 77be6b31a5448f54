namespace Redoubt;

// The first SDK. Its results reach the caller a frame after its events, and a failed load is not tried again.
// Every show ends in a result: the reward comes before the close, so a close that finds the caller still waiting is an ad
// left before its end.
public partial class AdsMgr
{
    AdNetInterstitialAd? m_AdNetInterstitial;
    AdNetRewardedAd? m_AdNetRewarded;
    /// <summary>The show that this SDK's next result belongs to; its ads don't say which show they speak of.</summary>
    AdShow? m_AdNetShowing;
    /// <summary>The result that this SDK has given and its caller hears next frame.</summary>
    Action? m_AdNetAnswerDue;

    AdNetBannerView? m_AdNetBannerView;
    bool m_AdNetBannerLoaded;
    Action? m_OnBannerAdLoaded;

    public bool pIsAdNetInterstitialReady => m_AdNetInterstitial is { pIsLoaded: true };
    public bool pIsAdNetRewardedReady => m_AdNetRewarded is { pIsLoaded: true };

    /// <summary>The banner shows by itself as soon as it has loaded.</summary>
    public void RequestBannerAd(Action? onAdLoaded)
    {
        m_AdNetBannerView?.Destroy();
        m_AdNetBannerView = new AdNetBannerView(KZGame.instance.m_AdNetBanner);
        m_AdNetBannerView.Loaded += OnAdNetBannerLoaded;
        m_AdNetBannerView.FailedToLoad += OnAdNetBannerFailedToLoad;
        m_AdNetBannerView.Opening += OnAdNetAdOpened;
        m_AdNetBannerView.Closed += OnAdNetBannerClosed;
        m_OnBannerAdLoaded = onAdLoaded;
        m_AdNetBannerLoaded = false;
        m_AdNetBannerView.Load();
    }

    public void ShowBannerAd(Action? callback) { }

    public void HideBannerAd()
    {
        if (IsBannerAdLoaded())
            m_AdNetBannerView?.Hide();
    }

    public bool IsBannerAdLoaded() => inited && m_AdNetBannerView != null && m_AdNetBannerLoaded;

    void InitAdNet()
    {
        AdNetSdk.instance.pPauseAppDuringAds = true;
        AdNetSdk.instance.Initialize(status => Log.Info($"AdNet Init:{status}"));
        CreateAndLoadInterstitial();
        CreateAndLoadRewarded();
    }

    void CreateAndLoadInterstitial()
    {
        m_AdNetInterstitial?.Destroy();
        if (string.IsNullOrEmpty(_adNetUnitId))
            return;
        m_AdNetInterstitial = new AdNetInterstitialAd(_adNetUnitId);
        m_AdNetInterstitial.Loaded += OnAdNetAdLoaded;
        m_AdNetInterstitial.FailedToLoad += OnAdNetAdFailedToLoaded;
        m_AdNetInterstitial.Opening += OnAdNetAdOpened;
        m_AdNetInterstitial.FailedToShow += OnAdNetAdFailedToShow;
        m_AdNetInterstitial.Closed += OnAdNetAdClosed;
        m_AdNetInterstitial.Load();
    }

    void CreateAndLoadRewarded()
    {
        m_AdNetRewarded = new AdNetRewardedAd(_adNetRewardedUnitId);
        m_AdNetRewarded.Loaded += HandleRewardedAdLoaded;
        m_AdNetRewarded.FailedToLoad += HandleRewardedAdFailedToLoad;
        m_AdNetRewarded.Opening += HandleRewardedAdOpening;
        m_AdNetRewarded.FailedToShow += HandleRewardedAdFailedToShow;
        m_AdNetRewarded.UserEarnedReward += HandleUserEarnedReward;
        m_AdNetRewarded.Closed += HandleRewardedAdClosed;
        m_AdNetRewarded.Load();
    }

    static void OnAdNetAdLoaded() => Log.Info("OnAdNetAdLoaded");

    static void OnAdNetAdFailedToLoaded(string message) => Log.Info($"OnAdNetAdFailedToLoaded {message}");

    static void OnAdNetAdOpened() { }

    void OnAdNetAdFailedToShow(string message)
    {
        Log.Info($"OnAdNetAdFailedToShow {message}");
        ReportNextFrame(EAdRes.Failed);
    }

    void OnAdNetAdClosed()
    {
        ReportNextFrame(EAdRes.Skip);
        m_AdNetInterstitial?.Load();
    }

    void ReloadAdNet(EPlacementId placement)
    {
        if (placement == EPlacementId.Rewarded)
            m_AdNetRewarded?.Load();
        else
            m_AdNetInterstitial?.Load();
    }

    static void HandleRewardedAdLoaded() => Log.Info("HandleRewardedAdLoaded event received");

    static void HandleRewardedAdFailedToLoad(string message) =>
        Log.Info($"HandleRewardedAdFailedToLoad event received with message: {message}");

    static void HandleRewardedAdOpening() => Log.Info("HandleRewardedAdOpening event received");

    void HandleRewardedAdFailedToShow(string message)
    {
        Log.Info($"HandleRewardedAdFailedToShow event received with message: {message}");
        ReportNextFrame(EAdRes.Failed);
    }

    void HandleUserEarnedReward(double amount, string type)
    {
        Log.Info(FormattableString.Invariant($"HandleRewardedAdRewarded event received for {amount} {type}"));
        ReportNextFrame(EAdRes.Success);
    }

    void HandleRewardedAdClosed()
    {
        Log.Info("HandleRewardedAdClosed event received");
        ReportNextFrame(EAdRes.Skip);
        m_AdNetRewarded?.Load();
    }

    void ReportNextFrame(EAdRes res)
    {
        if (Take(ref m_AdNetShowing) is not { } show)
            return;
        m_AdNetAnswerDue = () => Answer(show, res);
        this.CallNextFrame(AnswerDueNow);
    }

    /// <summary>Gives the caller now the result that waits for the next frame, as a game that quits must.</summary>
    public void AnswerDueNow() => Take(ref m_AdNetAnswerDue)?.Invoke();

    void OnAdNetBannerLoaded()
    {
        OnAdNetAdLoaded();
        m_OnAdShowCB?.Invoke(EPlacementId.Banner, EADType.AdNet);
        m_AdNetBannerLoaded = true;
        m_OnBannerAdLoaded?.Invoke();
    }

    static void OnAdNetBannerClosed() { }

    void OnAdNetBannerFailedToLoad(string message)
    {
        OnAdNetAdFailedToLoaded(message);
        if (m_AdNetBannerView == null)
            return;
        m_AdNetBannerView.FailedToLoad -= OnAdNetBannerFailedToLoad;
        m_AdNetBannerView.Destroy();
    }
}
