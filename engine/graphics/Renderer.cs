namespace Redoubt.Engine;

/// <summary>Something that draws itself: in the world by order and depth, under a canvas in sibling order.</summary>
public abstract class Renderer : Component
{
    /// <summary>Orders beyond this, either way, count as this.</summary>
    public const int MostOrder = 2047;

    /// <summary>Higher orders cover lower ones, whatever their depth.</summary>
    public int Order { get; set; }

    internal bool IsListed { get; set; }

    /// <summary>It is certain to draw nothing just now, and need not be sorted.</summary>
    internal virtual bool IsBlank => false;

    /// <param name="opacity">What the canvas groups above it leave of its alpha.</param>
    public abstract void Draw(DrawList list, float opacity);

    private protected override void OnEnlisted(World world) => world.Painter.Enlist(this);
}
