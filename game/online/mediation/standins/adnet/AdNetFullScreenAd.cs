namespace Redoubt;

/// <summary>An ad of the first SDK that shows as the full-window card, once for each load.</summary>
public abstract class AdNetFullScreenAd(string unitId, bool isRewarded) : AdNetAd(unitId)
{
    public event Action<string>? FailedToShow;

    public void Show()
    {
        if (!pIsLoaded)
            Fail("The ad is not loaded.");
        else if (TryOpenCard(isRewarded))
            pIsLoaded = false;
        else
            Fail(AdPresenter.pCard != null ? "Another ad is showing." : "The ad can't be shown.");
    }

    void Fail(string message) => AdPresenter.Post(() => FailedToShow?.Invoke(message));
}
