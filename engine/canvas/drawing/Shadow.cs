namespace Redoubt.Engine;

/// <summary>A shifted copy behind the graphic on the same object.</summary>
public sealed class Shadow : Component
{
    public Color Color { get; set; } = new(0, 0, 0, 0.5f);
    public Vector2 Distance { get; set; } = new(0, -2);
}
