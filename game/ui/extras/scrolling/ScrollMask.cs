namespace Redoubt;

/// <summary>The window of a <see cref="ScrollViewTest"/>: an item that leaves at one end lets one in at the other.</summary>
public sealed partial class ScrollMask : Component
{
    const int m_MaxCnt = 6;

    /// <summary>Every item by its number, from 1.</summary>
    readonly Dictionary<int, UIPlacement> m_ItemsDic = [];
    readonly List<UIPlacement> m_ActiveItemsList = [];
    ScrollViewTest m_ScrollView = null!;
    UIPlacement m_Content = null!;
    Placement m_ItemsParent = null!;
    int m_FirstIdx = 1;

    int pNextIdx => m_FirstIdx + m_ActiveItemsList.Count;

    public void Init(ScrollViewTest scrollView)
    {
        m_ScrollView = scrollView;
        m_Content = Child("Content").UI;
        m_ItemsParent = Child("Items").Placement;
        for (int i = 0; i < m_ItemsParent.ChildCount; i++)
            Enrol(m_ItemsParent.Children[i].Owner.UI, i + 1);
        m_FirstIdx = 1;
        FillStrip();
    }

    public void AddItem(UIPlacement item)
    {
        Enrol(item, m_ItemsDic.Count + 1);
        item.SetParent(m_ItemsParent);
        FillStrip();
    }

    SceneObject Child(string name) => Owner.Find(name) ?? throw new InvalidOperationException($"{Owner} has no \"{name}\".");

    void Enrol(UIPlacement item, int index)
    {
        item.Owner.Name = ConvertHelper.IntToString(index);
        item.Owner.GetInChildren<Label>()?.Text = "Item" + item.Owner.Name;
        m_ItemsDic[index] = item;
    }

    void FillStrip()
    {
        while (m_ActiveItemsList.Count < m_MaxCnt && m_ItemsDic.TryGetValue(pNextIdx, out var item))
            BringIn(item, m_ActiveItemsList.Count);
    }

    void RecycleForward()
    {
        if (!m_ItemsDic.TryGetValue(pNextIdx, out var next) || IsInside(m_ActiveItemsList[0], 0.5f))
            return;
        BringIn(next, m_ActiveItemsList.Count);
        Park(m_ActiveItemsList[0], step: 1);
    }

    void RecycleBackward()
    {
        if (!m_ItemsDic.TryGetValue(m_FirstIdx - 1, out var previous) || IsInside(m_ActiveItemsList[^1], -0.5f))
            return;
        BringIn(previous, 0);
        Park(m_ActiveItemsList[^1], step: -1);
    }

    void BringIn(UIPlacement item, int place)
    {
        item.SetParent(m_Content);
        item.SiblingIndex = place;
        m_ActiveItemsList.Insert(place, item);
    }

    /// <summary>Takes an item out of the strip, and shifts the strip so that the others stay where they are seen.</summary>
    void Park(UIPlacement item, int step)
    {
        m_Content.AnchoredPosition += new Vector2(step * item.Size.X, 0);
        m_FirstIdx += step;
        m_ActiveItemsList.Remove(item);
        item.SetParent(m_ItemsParent);

        // The ends of the list are looked at within this same frame.
        Layout.Rebuild(m_Content);
    }

    /// <summary>Whether the point that lies some of an item's widths to the right of it is inside the mask.</summary>
    bool IsInside(UIPlacement item, float widths) =>
        UI.Rect.Contains(UI.ToLocal(item.Position.XY()) + new Vector2(widths * item.Size.X, 0));
}
