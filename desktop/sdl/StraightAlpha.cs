namespace Redoubt.Desktop;

/// <summary>Undoes the engine's premultiplied alpha, which neither icons nor SDL's software triangles understand.</summary>
static class StraightAlpha
{
    public static Span<byte> Convert(Span<byte> rgba)
    {
        for (int alpha = 3; alpha < rgba.Length; alpha += Texture.BytesPerPixel)
        {
            if (rgba[alpha] is 0 or 255) continue;
            for (int i = alpha - 3; i < alpha; i++) rgba[i] = (byte)Math.Min(255, rgba[i] * 255 / rgba[alpha]);
        }
        return rgba;
    }

    /// <summary>A colour that adds comes out opaque, to be drawn in the adding blend mode.</summary>
    public static Vector4 Convert(Vector4 color) =>
        color.W > 0 ? (color / color.W) with { W = color.W }
        : color == Vector4.Zero ? color
        : color with { W = 1 };

    /// <summary>A triangle that only fades out towards some corners doesn't add.</summary>
    public static bool Adds(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> triangle) =>
        vertices[triangle[0]].Color.W + vertices[triangle[1]].Color.W + vertices[triangle[2]].Color.W == 0;
}
