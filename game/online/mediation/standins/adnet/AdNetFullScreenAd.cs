namespace Redoubt;

/// <summary>An ad of the first SDK that shows as the full-window card, once for each load.</summary>
public abstract class AdNetFullScreenAd(string unitId, bool isRewarded) : AdNetAd(unitId)
{
    public event Action? Opening;
    public event Action<string>? FailedToShow;
    public event Action? Closed;

    public void Show()
    {
        if (!pIsLoaded)
        {
            Fail("The ad is not loaded.");
        }
        else if (AdPresenter.TryShowCard(isRewarded, OnCardClosed))
        {
            pIsLoaded = false;
            AdPresenter.Post(() => Opening?.Invoke());
        }
        else
        {
            Fail("Another ad is showing.");
        }
    }

    protected virtual void OnCardClosed(bool watched) => Closed?.Invoke();

    void Fail(string message) => AdPresenter.Post(() => FailedToShow?.Invoke(message));
}
