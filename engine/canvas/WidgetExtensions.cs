namespace Redoubt.Engine;

/// <summary>A widget's rectangle as the screen and the layout see it.</summary>
public static class WidgetExtensions
{
    public static Vector2 ScreenToLocal(this UIPlacement widget, Vector2 screenPoint) =>
        widget.ToLocal(Canvas.Of(widget)?.ScreenToCanvas(screenPoint) ?? screenPoint);

    public static Vector2 LocalToScreen(this UIPlacement widget, Vector2 localPoint)
    {
        var point = widget.ToWorld(localPoint);
        return Canvas.Of(widget)?.CanvasToScreen(point) ?? point;
    }

    public static bool ContainsScreenPoint(this UIPlacement widget, Vector2 screenPoint) =>
        widget.Rect.Contains(widget.ScreenToLocal(screenPoint));

    /// <summary>Sets the width or the height whatever the anchors are.</summary>
    public static void SetSize(this UIPlacement widget, Axis axis, float length) =>
        widget.SizeDelta = widget.SizeDelta.With(axis, length - (widget.Size - widget.SizeDelta).Along(axis));

    /// <summary>Anchors the widget to its parent's left or top edge, at the given distance from it.</summary>
    internal static void PlaceFromEdge(this UIPlacement widget, Axis axis, float distance, float length)
    {
        bool horizontal = axis == Axis.Horizontal;
        widget.AnchorMin = widget.AnchorMin.With(axis, horizontal ? 0 : 1);
        widget.AnchorMax = widget.AnchorMax.With(axis, horizontal ? 0 : 1);
        widget.SizeDelta = widget.SizeDelta.With(axis, length);
        float pivot = horizontal ? distance + length * widget.Pivot.X : -distance - length * (1 - widget.Pivot.Y);
        widget.AnchoredPosition = widget.AnchoredPosition.With(axis, pivot);
    }

    /// <summary>The object's first enabled component of a class or interface.</summary>
    internal static T? Enabled<T>(this SceneObject owner) where T : class
    {
        foreach (var component in owner.Components)
            if (component is T found && component.Enabled) return found;
        return null;
    }
}
