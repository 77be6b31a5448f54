namespace Redoubt.Engine;

/// <summary>Overrules what a widget asks of the row, column or fitter that sizes it.</summary>
public sealed class LayoutElement : LayoutComponent, ILayoutElement
{
    /// <summary>The row, column or grid above leaves this widget where it is.</summary>
    public bool Ignore { get; set => Change(ref field, value); }

    public float MinWidth { get; set => Change(ref field, value); } = LayoutSize.Unset;
    public float MinHeight { get; set => Change(ref field, value); } = LayoutSize.Unset;
    public float PreferredWidth { get; set => Change(ref field, value); } = LayoutSize.Unset;
    public float PreferredHeight { get; set => Change(ref field, value); } = LayoutSize.Unset;
    public float FlexibleWidth { get; set => Change(ref field, value); } = LayoutSize.Unset;
    public float FlexibleHeight { get; set => Change(ref field, value); } = LayoutSize.Unset;

    public LayoutSize Measure(Axis axis) => axis == Axis.Horizontal
        ? new LayoutSize(MinWidth, PreferredWidth, FlexibleWidth)
        : new LayoutSize(MinHeight, PreferredHeight, FlexibleHeight);
}
