namespace Redoubt.Engine;

/// <summary>Something that draws itself: in the world by order and depth, under a canvas in sibling order.</summary>
public abstract class Renderer : Component
{
    /// <summary>Orders beyond this, either way, count as this.</summary>
    public const int MostOrder = 2047;

    /// <summary>Higher orders cover lower ones, whatever their depth.</summary>
    public int Order { get; set; }

    internal bool IsListed { get; set; }

    /// <summary>Let go by the painter while dormant, and owed its place back.</summary>
    internal bool IsResting { get; set; }

    /// <summary>When the painter listed it: among renderers of one order and depth, the older is drawn first.</summary>
    internal long Age { get; set; }

    /// <summary>It is certain to draw nothing just now, and need not be sorted.</summary>
    internal virtual bool IsBlank => false;

    /// <summary>
    /// It is certain to draw nothing until it calls <see cref="Rouse"/>, so the painter need not visit it: the many spent
    /// emitters of a crowd then cost a frame nothing.
    /// </summary>
    internal virtual bool IsDormant => false;

    /// <param name="opacity">What the canvas groups above it leave of its alpha.</param>
    public abstract void Draw(DrawList list, float opacity);

    private protected override void OnEnlisted(World world) => world.Painter.Enlist(this);

    // Until the next picture it keeps the place that it would have kept, had the painter not let it go.
    private protected override void OnStopped() => Rouse();

    /// <summary>Ends a dormancy: the renderer is painted and animated again, in its old places.</summary>
    private protected void Rouse()
    {
        if (!IsResting && !IsStill) return;
        var world = World.Current;
        if (IsResting) world.Painter.Restore(this);
        world.Hooks.Rouse(this);
    }
}
