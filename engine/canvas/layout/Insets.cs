namespace Redoubt.Engine;

/// <summary>Room left free inside the four edges of a rectangle; "left,top,right,bottom" in a prefab.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    /// <summary>The room before the content: to its left and above it.</summary>
    public Vector2 Lead => new(Left, Top);

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static Insets From(Vector4 edges) => new(edges.X, edges.Y, edges.Z, edges.W);

    public static Insets Parse(string text) => From(ValueParser.ParseVector4(text));
}
