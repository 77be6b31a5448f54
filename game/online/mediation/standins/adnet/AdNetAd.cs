namespace Redoubt;

/// <summary>An ad of the first SDK. Any unit id loads, except an empty one: that is how a server turns an ad off.</summary>
public abstract class AdNetAd(string unitId)
{
    bool m_IsDestroyed;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;

    public bool pIsLoaded { get; protected set; }

    public void Load() => AdPresenter.Post(() =>
    {
        if (m_IsDestroyed)
            return;
        if (string.IsNullOrEmpty(unitId))
        {
            FailedToLoad?.Invoke("The unit id is empty.");
            return;
        }
        pIsLoaded = true;
        Loaded?.Invoke();
    });

    public virtual void Destroy()
    {
        m_IsDestroyed = true;
        pIsLoaded = false;
    }

    /// <returns>False when another ad is showing.</returns>
    protected bool TryOpenCard(bool isRewarded)
    {
        if (!AdPresenter.TryShowCard(isRewarded, OnCardClosed))
            return false;
        AdPresenter.Post(() => Opening?.Invoke());
        return true;
    }

    protected virtual void OnCardClosed(bool watched) => Closed?.Invoke();
}
