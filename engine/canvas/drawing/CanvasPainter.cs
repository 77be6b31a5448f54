/*
 * Walks each canvas depth first, drawing a node's components before its children, so later nodes
 * cover earlier ones. Labels queue their meshes through DrawText, while other graphics draw at
 * once through Draw. FlushTexts empties the queue before something would cover a waiting text,
 * around clip changes and at the end of each canvas.
 */
namespace Redoubt.Engine;

/// <summary>Draws the canvases in sibling order, under their groups' alpha and their clipping.</summary>
sealed class CanvasPainter
{
    // Texts wait here until something would cover one, so that a page costs a few draw calls and not two for each label.
    readonly List<(UIMesh Mesh, Matrix3x2 ToPixels, Color Tint, Rect Area)> _waitingTexts = [];
    DrawList _list = null!;

    /// <summary>Pixels to a unit of the canvas being drawn.</summary>
    public float Scale { get; private set; }

    public void Paint(DrawList list)
    {
        _list = list;
        foreach (var canvas in Canvas.All)
        {
            Scale = canvas.Scale;
            // Turns canvas units, with y up from the middle, into pixels with y down: at scale 2
            // on an 800 by 600 list, (10, 20) lands on (420, 260).
            list.View = Matrix3x2.CreateScale(Scale, -Scale) * Matrix3x2.CreateTranslation(list.Size / 2);
            Paint(canvas.Placement, 1);
            FlushTexts();
        }
    }

    public void Draw(UIMesh mesh, in Matrix3x2 toPixels, Color tint)
    {
        var area = mesh.Bounds.Transformed(toPixels);
        if (!area.Overlaps(_list.Clip)) return;
        if (CoversWaitingText(area)) FlushTexts();
        mesh.Draw(_list, toPixels, tint);
    }

    /// <param name="fontPixels">The label's font size after shrinking, in pixels.</param>
    public void DrawText(Label label, in Matrix3x2 toPixels, Color tint, float fontPixels)
    {
        var area = label.Mesh.Bounds.Transformed(toPixels);
        if (!area.Overlaps(_list.Clip)) return;
        _waitingTexts.Add((label.Mesh, toPixels, tint, area));
        if (_list.Texts is { } texts)
            texts.Add(new DrawnText(label, fontPixels * Fonts.Current.LetterHeight(label.Text), area.Intersect(_list.Clip)));
    }

    void Paint(Placement node, float alpha)
    {
        var owner = node.Owner;
        // A group at 0.4 under an inherited 0.5 gives 0.2, or 0.4 if it ignores its parents.
        if (owner.Enabled<CanvasGroup>() is { } group) alpha = group.Alpha * (group.IgnoreParents ? 1 : alpha);
        if (alpha > 0) PaintComponents(owner, alpha);

        bool clips = node is UIPlacement && owner.Enabled<ClipRect>() is not null;
        if (clips)
        {
            // Waiting texts were queued under the outer clip, so they must be drawn before it
            // changes.
            FlushTexts();
            _list.PushClip(owner.UI.Rect, node.Matrix);
        }
        // Children are visited even at alpha 0, since a group below may ignore its parents.
        foreach (var child in node.Children) if (child.Owner.ActiveSelf) Paint(child, alpha);
        if (clips)
        {
            FlushTexts();
            _list.PopClip();
        }
    }

    void PaintComponents(SceneObject owner, float alpha)
    {
        foreach (var component in owner.Components)
        {
            if (component is Graphic { IsRunning: true, Color.A: > 0 } graphic && owner.Placement is UIPlacement)
            {
                graphic.Draw(this, owner.Placement.Matrix * _list.View, alpha);
            }
            else if (component is Renderer { IsRunning: true } renderer)
            {
                // A renderer draws to the list without the overlap test in Draw, so waiting texts
                // go first.
                FlushTexts();
                renderer.Draw(_list, alpha);
            }
        }
    }

    bool CoversWaitingText(Rect area)
    {
        foreach (var text in _waitingTexts) if (text.Area.Overlaps(area)) return true;
        return false;
    }

    void FlushTexts()
    {
        foreach (var (mesh, toPixels, tint, _) in _waitingTexts) mesh.Draw(_list, toPixels, tint);
        _waitingTexts.Clear();
    }
}
