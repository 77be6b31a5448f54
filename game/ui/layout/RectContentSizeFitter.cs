/*
 * Measures the box around the active children and can resize the widget to it, separately for each
 * axis. CalculateLayoutInputHorizontal fills the totals for both axes, and the layout properties
 * and Measure read them. Fit asks Layout.Measure for the sizes and applies the one its mode names.
 * Changes made through the properties mark the layout dirty so that it is worked out again.
 */
namespace Pane;

/// <summary>Sizes its widget to the box around its active children, plus a padding.</summary>
public class RectContentSizeFitter : Component, ILayoutElement, ISelfSizer
{
    public enum FitMode
    {
        Unconstrained,
        MinSize,
        PreferredSize,
    }

    /// <summary>
    /// Writing the three public fields directly does not mark the layout dirty; the properties
    /// below do so when the value changes.
    /// </summary>
    public Insets m_Padding;
    public FitMode m_HorizontalFit;
    public FitMode m_VerticalFit;

    readonly List<UIPlacement> m_RectChildren = [];
    Vector2 m_TotalMinSize;
    Vector2 m_TotalPreferredSize;
    Vector2 m_TotalFlexibleSize;

    public Insets padding { get => m_Padding; set => SetProperty(ref m_Padding, value); }
    public FitMode horizontalFit { get => m_HorizontalFit; set => SetProperty(ref m_HorizontalFit, value); }
    public FitMode verticalFit { get => m_VerticalFit; set => SetProperty(ref m_VerticalFit, value); }

    public UIPlacement rectTransform => UI;
    /// <summary>
    /// Hands out the live list, which the next measuring clears and refills.
    /// </summary>
    public List<UIPlacement> rectChildren => m_RectChildren;
    public float minWidth => m_TotalMinSize.X;
    public float preferredWidth => m_TotalPreferredSize.X;
    public float flexibleWidth => m_TotalFlexibleSize.X;
    public float minHeight => m_TotalMinSize.Y;
    public float preferredHeight => m_TotalPreferredSize.Y;
    public float flexibleHeight => m_TotalFlexibleSize.Y;
    public int layoutPriority => 0;

    public float GetTotalMinSize(int axis) => m_TotalMinSize[Checked(axis)];
    public float GetTotalPreferredSize(int axis) => m_TotalPreferredSize[Checked(axis)];
    public float GetTotalFlexibleSize(int axis) => m_TotalFlexibleSize[Checked(axis)];

    public void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
        // The check runs before anything is stored, so a wrong axis throws and leaves the three
        // totals unchanged.
        m_TotalMinSize[Checked(axis)] = totalMin;
        m_TotalPreferredSize[axis] = totalPreferred;
        m_TotalFlexibleSize[axis] = totalFlexible;
    }

    /// <summary>Measures both axes.</summary>
    public void CalculateLayoutInputHorizontal()
    {
        m_RectChildren.Clear();
        var (min, max) = (Vector2.Zero, Vector2.Zero);
        foreach (var placement in UI.Children)
        {
            if (placement is not UIPlacement child || !child.Owner.IsActive)
                continue;
            var box = Tools.GetRectTransformPixelRect(child);
            (min, max) = m_RectChildren.Count == 0 ? (box.Min, box.Max) : (Vector2.Min(min, box.Min), Vector2.Max(max, box.Max));
            m_RectChildren.Add(child);
        }
        // Boxes from 0 to 100 and from 80 to 200 with a padding of 10 on both sides give 200 + 20
        // = 220. Without active children the size is the padding alone.
        var padded = max - min + new Vector2(m_Padding.Left + m_Padding.Right, m_Padding.Top + m_Padding.Bottom);
        // All three totals get the same value, so this measuring makes no difference between
        // minimum and preferred size.
        m_TotalMinSize = m_TotalPreferredSize = m_TotalFlexibleSize = padded;
    }

    /// <summary>The horizontal pass has measured this axis too.</summary>
    public void CalculateLayoutInputVertical() { }

    public void SetLayoutHorizontal() => Fit(Axis.Horizontal);

    public void SetLayoutVertical() => Fit(Axis.Vertical);

    public LayoutSize Measure(Axis axis)
    {
        // Both axes are measured afresh on every call, so the answer does not depend on an earlier
        // layout pass.
        CalculateLayoutInputHorizontal();
        return new LayoutSize(GetTotalMinSize((int)axis), GetTotalPreferredSize((int)axis), GetTotalFlexibleSize((int)axis));
    }

    public void Fit(Axis axis)
    {
        var mode = axis == Axis.Horizontal ? m_HorizontalFit : m_VerticalFit;
        // An unconstrained axis keeps the size it has.
        if (mode == FitMode.Unconstrained)
            return;
        var size = Layout.Measure(UI, axis);
        UI.SetSize(axis, mode == FitMode.MinSize ? size.Min : size.Preferred);
    }

    public void SetDirty()
    {
        if (IsRunning)
            Layout.MarkDirty(UI);
    }

    protected override void OnEnable() => SetDirty();

    /// <summary>
    /// Calls Layout directly rather than through SetDirty, so the request does not depend on
    /// IsRunning while the component is being disabled.
    /// </summary>
    protected override void OnDisable() => Layout.MarkDirty(UI);

    /// <summary>
    /// Index 0 is X, the width, and 1 is Y, the height; anything else throws.
    /// </summary>
    static int Checked(int axis) => axis is 0 or 1 ? axis : throw new IndexOutOfRangeException("Invalid Vector2 index!");

    void SetProperty<T>(ref T currentValue, T newValue) where T : struct
    {
        if (SetPropertyUtility.SetStruct(ref currentValue, newValue))
            SetDirty();
    }
}
