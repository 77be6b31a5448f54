namespace Redoubt;

/// <summary>The offline stand-in for the second ad SDK, whose ads are named placements that report to listeners.</summary>
public sealed class VidNetSdk : Singleton<VidNetSdk>
{
    readonly HashSet<string> m_LoadedPlacements = [];
    bool m_IsInitialized;

    /// <summary>Any game id will do, except an empty one: that is how a server turns this network off.</summary>
    /// <param name="testMode">Makes no difference to ads that earn nothing.</param>
    public void Initialize(string gameId, bool testMode, IVidNetInitListener listener) => AdPresenter.Post(() =>
    {
        m_IsInitialized = !string.IsNullOrEmpty(gameId);
        if (m_IsInitialized)
            listener.OnInitializationComplete();
        else
            listener.OnInitializationFailed(EVidNetError.InvalidArgument, "The game id is empty.");
    });

    public void Load(string placementId, IVidNetLoadListener listener) => AdPresenter.Post(() =>
    {
        if (!m_IsInitialized)
        {
            listener.OnVidNetFailedToLoad(placementId, EVidNetError.NotInitialized, "The SDK is not initialised.");
            return;
        }
        m_LoadedPlacements.Add(placementId);
        listener.OnVidNetAdLoaded(placementId);
    });

    public void Show(string placementId, IVidNetShowListener listener)
    {
        if (!m_LoadedPlacements.Remove(placementId))
            Fail(EVidNetError.NotReady, "The placement is not loaded.");
        else if (AdPresenter.TryShowCard(placementId == AdsMgr.VIDNET_REWARDED, OnClosed, OnClicked))
            AdPresenter.Post(() => listener.OnVidNetShowStart(placementId));
        else if (AdPresenter.pCard != null)
            Fail(EVidNetError.AlreadyShowing, "Another ad is showing.");
        else
            Fail(EVidNetError.NotReady, "The ad can't be shown.");

        void OnClicked() => listener.OnVidNetShowClick(placementId);

        void OnClosed(bool watched) =>
            listener.OnVidNetShowComplete(placementId, watched ? EVidNetCompletion.Completed : EVidNetCompletion.Skipped);

        void Fail(EVidNetError error, string message) =>
            AdPresenter.Post(() => listener.OnVidNetShowFailure(placementId, error, message));
    }
}
