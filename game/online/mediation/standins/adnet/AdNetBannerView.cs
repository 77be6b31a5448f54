namespace Redoubt;

/// <summary>The first SDK's strip at the bottom of the screen, which shows once it has loaded and opens on a click.</summary>
public sealed class AdNetBannerView : AdNetAd
{
    SceneObject? m_Strip;

    public AdNetBannerView(string unitId) : base(unitId) => Loaded += () => m_Strip ??= SpawnStrip();

    public void Hide() => m_Strip.OrNull()?.SetActive(false);

    public override void Destroy()
    {
        base.Destroy();
        m_Strip.OrNull()?.Destroy();
    }

    SceneObject SpawnStrip()
    {
        var strip = AdPresenter.Spawn(AdPresenter.BANNER_PREFAB);
        EventClickListener.Get(strip.Find("Strip")).onPointerClick = (_, _) => TryOpenCard(isRewarded: false);
        return strip;
    }
}
