namespace Redoubt.Engine;

/// <summary>A slider whose handle is as long as the visible share of a list.</summary>
public sealed class ScrollBar : Slider
{
    public float Size
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            PlaceHandle();
        }
    } = 0.2f;

    private protected override float HandleLength => Size;
}
