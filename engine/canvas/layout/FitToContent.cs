namespace Redoubt.Engine;

/// <summary>Gives a widget the size that its label, row, column or grid prefers.</summary>
public sealed class FitToContent : LayoutComponent, ISelfSizer
{
    public bool Horizontal { get; set => Change(ref field, value); }
    public bool Vertical { get; set => Change(ref field, value); }

    /// <summary>Beyond this width a label wraps or shrinks instead.</summary>
    public float MaxWidth { get; set => Change(ref field, value); } = float.PositiveInfinity;

    public void Fit(Axis axis)
    {
        if (axis == Axis.Horizontal && Horizontal)
            UI.SetSize(axis, MathF.Min(Layout.Measure(UI, axis).Preferred, MaxWidth));
        else if (axis == Axis.Vertical && Vertical) UI.SetSize(axis, Layout.Measure(UI, axis).Preferred);
    }
}
