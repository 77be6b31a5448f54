namespace Redoubt.Engine;

/// <summary>A component that knows how large its widget wants to be. Widths are settled before heights are asked for.</summary>
public interface ILayoutElement
{
    LayoutSize Measure(Axis axis);
}
