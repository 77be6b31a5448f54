namespace Redoubt;

/// <summary>Ties what the second SDK says of a show to that show, so that a late or repeated word reaches no other.</summary>
sealed class VidNetShowListener(AdsMgr owner, AdShow show) : IVidNetShowListener
{
    public void OnVidNetShowFailure(string placementId, EVidNetError error, string message)
    {
        Log.Info($"VidNet OnVidNetShowFailure placementId={placementId} error={error} message={message}");
        owner.EndVidNetShow(show, placementId, EAdRes.Failed);
    }

    public void OnVidNetShowStart(string placementId) => Log.Info($"VidNet OnVidNetShowStart placementId={placementId}");

    public void OnVidNetShowClick(string placementId) => Log.Info($"VidNet OnVidNetShowClick placementId={placementId}");

    public void OnVidNetShowComplete(string placementId, EVidNetCompletion state)
    {
        Log.Info($"VidNet OnVidNetShowComplete placementId={placementId} res={state}");
        owner.EndVidNetShow(show, placementId, state switch
        {
            EVidNetCompletion.Completed => EAdRes.Success,
            EVidNetCompletion.Skipped => EAdRes.Skip,
            _ => EAdRes.Failed,
        });
    }
}
