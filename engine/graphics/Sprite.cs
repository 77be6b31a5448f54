namespace Redoubt.Engine;

/// <summary>A named picture on an atlas page, with its pivot at the origin.</summary>
/// <param name="pixels">Where it lies on the texture, from the top left.</param>
/// <param name="box">Its rectangle around the pivot in drawn pixels, y up.</param>
public sealed class Sprite(string name, Texture texture, Rect pixels, Rect box) : IAsset<Sprite>
{
    public const float DefaultPixelsPerUnit = 75;

    const float MostPixelsPerDrawn = 3;

    // Icons stay on their page, where they are drawn in one batch.
    const int SmallestHalved = 200;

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

    /// <summary>The same picture with half the pixels each way, on a texture of its own.</summary>
    Sprite Halved => field ??= Halve((int)pixels.Width / 2, (int)pixels.Height / 2);

    public static Sprite? Load(ContentLibrary content, string path) => Atlas.Of(content)?.Find(path);

    /// <summary>A copy fit to be shown this wide: a large picture that is simply drawn small comes out ragged.</summary>
    public Sprite ReducedFor(float width) =>
        MathF.Min(pixels.Width, pixels.Height) > SmallestHalved && pixels.Width > width * MostPixelsPerDrawn
            ? Halved.ReducedFor(width)
            : this;

    public override string ToString() => name;

    Sprite Halve(int width, int height)
    {
        var halved = new Texture(width, height, () =>
        {
            const int Step = Texture.BytesPerPixel;
            byte[] from = texture.Read(pixels), to = new byte[width * height * Step];
            int row = (int)pixels.Width * Step;
            for (int i = 0; i < to.Length; i++)
            {
                var (y, x) = Math.DivRem(i / Step, width);
                int at = 2 * (y * row + x * Step) + i % Step;
                to[i] = (byte)((from[at] + from[at + Step] + from[at + row] + from[at + row + Step] + 2) / 4);
            }
            return to;
        });
        return new Sprite(name, halved, new Rect(0, 0, width, height), box) { PixelsPerUnit = PixelsPerUnit };
    }

    Texture Desaturate() => new((int)pixels.Width, (int)pixels.Height, () =>
    {
        byte[] rgba = texture.Read(pixels);
        for (int i = 0; i < rgba.Length; i += Texture.BytesPerPixel)
            rgba.AsSpan(i, 3).Fill((byte)((rgba[i] * 77 + rgba[i + 1] * 150 + rgba[i + 2] * 29) >> 8));
        return rgba;
    });
}
