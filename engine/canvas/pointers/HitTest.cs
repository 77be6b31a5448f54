namespace Redoubt.Engine;

/// <summary>Finds the topmost widget at a point, by walking the canvases against their drawing order.</summary>
static class HitTest
{
    public static SceneObject? At(Vector2 screenPoint)
    {
        List<Canvas> canvases = Canvas.All;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            if (Search(canvases[i].Placement, canvases[i].ScreenToCanvas(screenPoint), blocks: true) is { } hit)
                return hit;
        }
        return null;
    }

    static SceneObject? Search(Placement node, Vector2 point, bool blocks)
    {
        SceneObject owner = node.Owner;
        if (owner.Enabled<CanvasGroup>() is { } group)
            blocks = group.BlocksPointer && (blocks || group.IgnoreParents);

        if (owner.Enabled<ClipRect>() is null || (node is UIPlacement clip && Local(node, point) is { } at && clip.Rect.Contains(at)))
        {
            ReadOnlySpan<Placement> children = node.Children;
            for (int i = children.Length - 1; i >= 0; i--)
            {
                if (children[i].Owner.ActiveSelf && Search(children[i], point, blocks) is { } hit)
                    return hit;
            }
        }
        return blocks && node is UIPlacement widget && Takes(widget, point) ? owner : null;
    }

    static bool Takes(UIPlacement widget, Vector2 point)
    {
        Graphic? graphic = widget.Owner.Enabled<Graphic>();
        if (!(graphic?.TakesPointer ?? Dispatch.Handles<IPointerHandler>(widget.Owner)))
            return false;
        return Local(widget, point) is { } local && widget.Rect.Contains(local) && (graphic is null || graphic.Hits(local));
    }

    // A widget scaled to nothing has no inside.
    static Vector2? Local(Placement node, Vector2 point) =>
        Matrix3x2.Invert(node.Matrix, out Matrix3x2 inverse) ? Vector2.Transform(point, inverse) : null;
}
