namespace Redoubt.Engine;

/// <summary>A named picture on an atlas page, with its pivot at the origin.</summary>
/// <param name="pixels">Where it lies on the texture, from the top left.</param>
/// <param name="box">Its rectangle around the pivot in drawn pixels, y up.</param>
public sealed class Sprite(string name, Texture texture, Rect pixels, Rect box) : IAsset<Sprite>
{
    public const float DefaultPixelsPerUnit = 75;

    public string Name => name;
    public Texture Texture => texture;
    public Rect Pixels => pixels;
    public Rect Box => box;

    /// <summary>Its place on the texture in fractions, from the top left.</summary>
    public Rect Uv { get; } = new(
        pixels.X / texture.Width, pixels.Y / texture.Height, pixels.Width / texture.Width, pixels.Height / texture.Height);

    public float PixelsPerUnit { get; init; } = DefaultPixelsPerUnit;

    /// <summary>The nine-slice cuts in drawn pixels: left, top, right, bottom.</summary>
    public Vector4 Slice { get; init; }

    public bool RepeatsEdges { get; init; }

    /// <summary>Its rectangle around the pivot in world units.</summary>
    public Rect Bounds => new(box.Min / PixelsPerUnit, box.Size / PixelsPerUnit);

    /// <summary>The same picture without colour, on a small texture of its own.</summary>
    public Sprite Grey => field ??= new Sprite(name, Desaturate(), new Rect(Vector2.Zero, pixels.Size), box)
    {
        PixelsPerUnit = PixelsPerUnit,
        Slice = Slice,
        RepeatsEdges = RepeatsEdges,
    };

    public static Sprite? Load(ContentLibrary content, string path) => Atlas.Of(content)?.Find(path);

    public override string ToString() => name;

    Texture Desaturate() => new((int)pixels.Width, (int)pixels.Height, () =>
    {
        byte[] rgba = texture.Read(pixels);
        for (int i = 0; i < rgba.Length; i += Texture.BytesPerPixel)
            rgba.AsSpan(i, 3).Fill((byte)((rgba[i] * 77 + rgba[i + 1] * 150 + rgba[i + 2] * 29) >> 8));
        return rgba;
    });
}
