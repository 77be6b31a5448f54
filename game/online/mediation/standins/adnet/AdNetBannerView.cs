namespace Redoubt;

/// <summary>The first SDK's strip at the bottom of the screen, which shows as soon as it has loaded.</summary>
public sealed class AdNetBannerView : AdNetAd
{
    SceneObject? m_Strip;

    public AdNetBannerView(string unitId) : base(unitId) =>
        Loaded += () => m_Strip ??= AdPresenter.Spawn(AdPresenter.BANNER_PREFAB);

    public void Hide() => m_Strip.OrNull()?.SetActive(false);

    public override void Destroy()
    {
        base.Destroy();
        m_Strip.OrNull()?.Destroy();
    }
}
