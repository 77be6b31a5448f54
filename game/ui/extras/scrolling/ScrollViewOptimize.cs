/*
 * Turns the graphics of list items on and off as the content scrolls. Update runs a pass when one
 * is forced, when the number of children changes, or when the content has moved far enough. A pass
 * measures a window from the first shown item, then compares the position of each shown item with
 * it. The order matters: the last position is stored first, because SwitchItems copies it as the
 * place of the latest switch, and MeasureWindow must run before SwitchItems reads the window.
 */
namespace Redoubt;

/// <summary>Keeps a long list cheap to draw: only the items within one item of the view have their graphics on.</summary>
public sealed class ScrollViewOptimize : Component
{
    /// <summary>Two, because new items have their places only after the layout at the end of their first frame.</summary>
    const int FORCED_PASSES = 2;
    const float STILL_DISTANCE_SQUARED = 1e-10f;

    /// <summary>
    /// Filled by GraphicsOf on an item's first use and read from then on, so the search through its
    /// children is not repeated on every pass.
    /// </summary>
    readonly Dictionary<UIPlacement, Graphic[]> m_ChildrenGraphicDic = [];
    readonly List<UIPlacement> m_ChildrenRectTransformList = [];
    ScrollView m_ScrollRect = null!;
    UIPlacement m_Content = null!;
    Vector2 m_LastPos;
    Vector2 m_LastPosWhenChangeItem;
    bool m_WasSetLastPosWhenChangeItem;
    int m_LastChildCnt;
    Rect m_ViewPortRect;
    float m_ItemWidth, m_ItemHeight;
    /// <summary>
    /// Counts the forced passes still to run. A pass that finds the content without width returns
    /// before the countdown, so it does not use one up.
    /// </summary>
    int isDirty = FORCED_PASSES;

    public static void SetDirty(Placement scrollView) => scrollView.Owner.Get<ScrollViewOptimize>()?.SetDirty();

    /// <summary>For changes that neither move the content nor alter its number of children.</summary>
    public void SetDirty() => isDirty = FORCED_PASSES;

    protected override void Wake()
    {
        m_ScrollRect = Require<ScrollView>();
        m_Content = m_ScrollRect.Content;
        (m_LastPos, m_LastChildCnt) = (m_Content.AnchoredPosition, m_Content.ChildCount);
    }

    protected override void Update()
    {
        if (isDirty > 0 || m_Content.ChildCount != m_LastChildCnt)
            ListItems();
        else if (!HasMovedEnough())
            return;

        (m_LastPos, m_LastChildCnt) = (m_Content.AnchoredPosition, m_Content.ChildCount);
        // The first shown item gives the size for the whole list, so the window and the half-item
        // threshold rely on items of similar size.
        if (m_ChildrenRectTransformList.Find(IsShown) is { } first)
        {
            if (m_Content.Rect.Width <= 0)
            {
                // Not laid out yet: the next frame tries again.
                m_LastChildCnt = 0;
                return;
            }
            MeasureWindow(first);
            SwitchItems();
        }

        if (isDirty > 0)
        {
            isDirty--;
            // Forgetting the last switch lets the next movement start a pass at once, without
            // waiting for half an item.
            m_WasSetLastPosWhenChangeItem = false;
        }
    }

    static bool IsShown(UIPlacement item) => item.IsAlive() && item.Owner.ActiveSelf;

    bool HasMovedEnough()
    {
        var position = m_Content.AnchoredPosition;
        if (Vector2.DistanceSquared(position, m_LastPos) < STILL_DISTANCE_SQUARED)
            return false;
        var sinceSwitch = Vector2.Abs(position - m_LastPosWhenChangeItem);
        // With items 100 high, a vertical scroll of 50 since the last switch starts a pass. A pass
        // that switches nothing leaves that reference point alone, so further movement keeps
        // starting passes until something switches.
        return !m_WasSetLastPosWhenChangeItem || sinceSwitch.X >= m_ItemWidth / 2 || sinceSwitch.Y >= m_ItemHeight / 2;
    }

    void ListItems()
    {
        m_ChildrenRectTransformList.Clear();
        foreach (var child in m_Content.Children)
        {
            if (child is UIPlacement item)
                m_ChildrenRectTransformList.Add(item);
        }
    }

    void MeasureWindow(UIPlacement item)
    {
        (m_ItemWidth, m_ItemHeight) = (item.Size.X, item.Size.Y);
        var content = m_Content.Rect;
        // The normalized position is a share of the overhang, which is zero when the content fits
        // in the view. With a view of 300, content of 1000, items of 100 and a position of 0.5,
        // the scroll is 350 and the window runs from 250 to 750 above the content's minimum.
        var scrolled = Vector2.Max(content.Size - UI.Size, Vector2.Zero) * m_ScrollRect.NormalizedPosition;
        var near = new Rect(content.Min + scrolled - item.Size, UI.Size + 2 * item.Size);
        // An axis that does not scroll takes the content's full extent, so it does not rule an
        // item out by its distance from the view.
        var (across, upright) = (m_ScrollRect.Horizontal ? near : content, m_ScrollRect.Vertical ? near : content);
        m_ViewPortRect = new Rect(across.X, upright.Y, across.Width, upright.Height);
    }

    void SwitchItems()
    {
        foreach (var item in m_ChildrenRectTransformList)
        {
            if (!IsShown(item))
                continue;

            // The local position is in the window's frame whatever the item's anchors and the content's pivot are.
            bool isNear = m_ViewPortRect.Contains(item.LocalPosition.XY());
            foreach (var graphic in GraphicsOf(item))
            {
                if (!graphic.IsAlive() || graphic.Enabled == isNear)
                    continue;
                graphic.Enabled = isNear;
                (m_LastPosWhenChangeItem, m_WasSetLastPosWhenChangeItem) = (m_LastPos, true);
            }
        }
    }

    Graphic[] GraphicsOf(UIPlacement item)
    {
        if (!m_ChildrenGraphicDic.TryGetValue(item, out var graphics))
            m_ChildrenGraphicDic[item] = graphics = [.. item.Owner.GetAllInChildren<Graphic>()];
        return graphics;
    }
}
