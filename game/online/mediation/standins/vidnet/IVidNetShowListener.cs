namespace Redoubt;

/// <summary>Follows a show of the second SDK, which ends with either a failure or a completion.</summary>
public interface IVidNetShowListener
{
    void OnVidNetShowFailure(string placementId, EVidNetError error, string message);

    void OnVidNetShowStart(string placementId);

    void OnVidNetShowClick(string placementId);

    void OnVidNetShowComplete(string placementId, EVidNetCompletion state);
}
