namespace Redoubt.Engine;

/// <summary>An ink line round the graphic on the same object; round a label it is a true stroke.</summary>
public sealed class Outline : Component
{
    public Color Color { get; set; } = new(0.17f, 0.1f, 0.07f, 1);

    /// <summary>How far the line reaches out, in canvas units.</summary>
    public float Width { get; set; } = 2;
}
