namespace Redoubt;

/// <summary>Hears whether a placement of the second SDK has loaded.</summary>
public interface IVidNetLoadListener
{
    void OnVidNetAdLoaded(string placementId);

    void OnVidNetFailedToLoad(string placementId, EVidNetError error, string message);
}
