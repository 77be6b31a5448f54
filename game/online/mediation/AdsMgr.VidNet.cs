/*
 * Tracks for two placements whether an ad is ready, driven by the SDK's callbacks. Completed
 * initialization requests both; each request clears its placement's flag, and only the loaded
 * callback sets it. A failed load is requested again after a pause, and the end of the current
 * show requests its placement again before the caller is answered.
 */
namespace Redoubt;

// The second SDK. Its results reach the caller at once, and every placement that is used up or fails is loaded again.
public partial class AdsMgr : IVidNetInitListener, IVidNetLoadListener
{
    public const string VIDNET_INTERSTITIAL = "video";
    public const string VIDNET_REWARDED = "rewardedVideo";
    const float VIDNET_RELOAD_SECONDS = 10f;

    bool m_IsVidNetInterstitialLoaded;
    bool m_IsVidNetRewardedLoaded;

    public bool pIsVidNetInterstitialReady => m_IsVidNetInterstitialLoaded;
    public bool pIsVidNetRewardedReady => m_IsVidNetRewardedLoaded;

    public void OnInitializationComplete()
    {
        Log.Info("VidNet OnInitializationComplete");
        LoadVidNet(VIDNET_INTERSTITIAL);
        LoadVidNet(VIDNET_REWARDED);
    }

    public void OnInitializationFailed(EVidNetError error, string message) =>
        Log.Info($"VidNet OnInitializationFailed error={error} message={message}");

    public void OnVidNetAdLoaded(string placementId)
    {
        Log.Info($"VidNet OnVidNetAdLoaded placementId={placementId}");
        SetVidNetLoaded(placementId, true);
    }

    public void OnVidNetFailedToLoad(string placementId, EVidNetError error, string message)
    {
        Log.Info($"VidNet OnVidNetFailedToLoad placementId={placementId} error={error} message={message}");
        // The flag is already false, cleared when the load was requested, so only the retry is
        // left to arrange. Each failure arranges another, with no limit on attempts.
        StartRoutine(CorDelayLoadVidNet(placementId));
    }

    // The caller hears last, so that it finds the placement used up should it ask for another ad.
    internal void EndVidNetShow(AdShow show, string placementId, EAdRes res)
    {
        // An end reported for a show that isn't the current one neither reloads nor answers.
        if (show != m_Showing)
            return;
        LoadVidNet(placementId);
        Answer(show, res);
    }

    IEnumerator CorDelayLoadVidNet(string placementId)
    {
        yield return Wait.RealSeconds(VIDNET_RELOAD_SECONDS);
        LoadVidNet(placementId);
    }

    void LoadVidNet(string placementId)
    {
        if (placementId is not (VIDNET_INTERSTITIAL or VIDNET_REWARDED))
            return;
        // Cleared before the request: done after it, this would erase the true of a load that
        // reports back before the call returns.
        SetVidNetLoaded(placementId, false);
        VidNetSdk.instance.Load(placementId, this);
    }

    void SetVidNetLoaded(string placementId, bool loaded)
    {
        if (placementId == VIDNET_INTERSTITIAL)
            m_IsVidNetInterstitialLoaded = loaded;
        else if (placementId == VIDNET_REWARDED)
            m_IsVidNetRewardedLoaded = loaded;
    }
}
