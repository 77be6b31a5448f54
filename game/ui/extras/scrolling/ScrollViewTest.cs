namespace Redoubt;

/// <summary>A trial of a recycling list that keeps six items in its strip; the pages use <see cref="RecyclingList"/>.</summary>
public sealed class ScrollViewTest : Component
{
    /// <summary>Has the children "Content", a row without spacing, and "Items", where the items wait.</summary>
    public SceneObject m_Mask = null!;
    public ScrollType m_ScrollType;

    public ScrollMask m_ScrollMask { get; private set; } = null!;

    public void AddItem(UIPlacement item) => m_ScrollMask.AddItem(item);

    protected override void Wake()
    {
        m_ScrollMask = m_Mask.Add<ScrollMask>();
        m_ScrollMask.Init(this);
    }
}
