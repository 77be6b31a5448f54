namespace Redoubt.Engine;

/// <summary>Finds the topmost widget at a point, by walking the canvases against their drawing order.</summary>
static class HitTest
{
    public static SceneObject? At(Vector2 screenPoint)
    {
        if (IsOffScreen(screenPoint)) return null;

        var canvases = Canvas.All;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            if (Search(canvases[i].Placement, canvases[i].ScreenToCanvas(screenPoint), blocks: true) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>A held mouse can leave the window, and what covers the screen doesn't cover a widget that reaches beyond it.</summary>
    public static bool IsOffScreen(Vector2 screenPoint) => Vector2.Clamp(screenPoint, Vector2.Zero, Screen.Size) != screenPoint;

    static SceneObject? Search(Placement node, Vector2 point, bool blocks)
    {
        var owner = node.Owner;
        if (owner.Enabled<CanvasGroup>() is { } group) blocks = group.BlocksPointer && (blocks || group.IgnoreParents);

        if (node is not UIPlacement clip || owner.Enabled<ClipRect>() is null || PointInside(clip, point) is not null)
        {
            var children = node.Children;
            for (int i = children.Length - 1; i >= 0; i--)
            {
                if (children[i].Owner.ActiveSelf && Search(children[i], point, blocks) is { } hit) return hit;
            }
        }
        return blocks && node is UIPlacement widget && Takes(widget, point) ? owner : null;
    }

    static bool Takes(UIPlacement widget, Vector2 point)
    {
        var graphic = widget.Owner.Enabled<Graphic>();
        if (!(graphic?.TakesPointer ?? Dispatch.Handles<IPointerHandler>(widget.Owner))) return false;
        return PointInside(widget, point) is { } local && (graphic is null || graphic.Hits(local));
    }

    // A widget scaled to nothing has no inside.
    static Vector2? PointInside(UIPlacement widget, Vector2 point)
    {
        if (!Matrix3x2.Invert(widget.Matrix, out var inverse)) return null;
        var local = Vector2.Transform(point, inverse);
        return widget.Rect.Contains(local) ? local : null;
    }
}
