namespace Redoubt.Engine;

/// <summary>Places its widget's children, closing up over the hidden ones.</summary>
public abstract class LayoutGroup : LayoutComponent, ILayoutElement
{
    readonly List<UIPlacement> _members = [];

    public Insets Padding { get; set => Change(ref field, value); }
    public Alignment Align { get; set => Change(ref field, value); } = Alignment.Center;

    public abstract LayoutSize Measure(Axis axis);

    internal abstract void Arrange(Axis axis);

    private protected List<UIPlacement> Members()
    {
        _members.Clear();
        foreach (var child in Placement.Children)
        {
            if (child.Owner.Enabled<LayoutElement>() is { Ignore: true }) continue;
            if (child is UIPlacement { Owner.ActiveSelf: true } widget) _members.Add(widget);
        }
        return _members;
    }

    private protected float Room(Axis axis) => (UI.Size - Padding.Total).Along(axis);

    /// <summary>Where content of this length begins, from the left or top edge.</summary>
    private protected float StartOf(float length, Axis axis) =>
        Padding.Lead.Along(axis) + (Room(axis) - length) * Align.Lead().Along(axis);
}
