using System.Buffers;
using System.Runtime.InteropServices;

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

    public float PixelsPerUnit { get; init => (field, Bounds) = (value, InUnits(box, value)); } = DefaultPixelsPerUnit;

    /// <summary>The nine-slice cuts in drawn pixels: left, top, right, bottom.</summary>
    public Vector4 Slice { get; init; }

    public bool RepeatsEdges { get; init; }

    /// <summary>Its rectangle around the pivot in world units.</summary>
    public Rect Bounds { get; private init; } = InUnits(box, DefaultPixelsPerUnit);

    /// <summary>The same picture without colour, on a small texture of its own.</summary>
    public Sprite Grey => field ??= new Sprite(name, Desaturate(), new Rect(Vector2.Zero, pixels.Size), box)
    {
        PixelsPerUnit = PixelsPerUnit,
        Slice = Slice,
        RepeatsEdges = RepeatsEdges,
    };

    bool CanBeHalved => MathF.Min(pixels.Width, pixels.Height) > SmallestHalved;

    /// <summary>The same picture with half the pixels each way, on a texture of its own.</summary>
    Sprite Halved => field ??= Halve((int)pixels.Width / 2, (int)pixels.Height / 2);

    public static Sprite? Load(ContentLibrary content, string path) => Atlas.Of(content)?.Find(path);

    /// <summary>A copy fit to be shown this wide: a large picture that is simply drawn small comes out ragged.</summary>
    public Sprite ReducedFor(float width) =>
        CanBeHalved && pixels.Width > width * MostPixelsPerDrawn ? Halved.ReducedFor(width) : this;

    /// <summary>The textures of the copies that <see cref="ReducedFor"/> can give, for a host to paint and upload ahead: the
    /// first frame to show a copy would otherwise do both.</summary>
    public IEnumerable<Texture> Reductions
    {
        get
        {
            if (Slice != Vector4.Zero) yield break;
            for (var sprite = this; sprite.CanBeHalved; sprite = sprite.Halved) yield return sprite.Halved.Texture;
        }
    }

    public override string ToString() => name;

    static Rect InUnits(Rect box, float pixelsPerUnit) => new(box.Min / pixelsPerUnit, box.Size / pixelsPerUnit);

    Sprite Halve(int width, int height)
    {
        var halved = new Texture(width, height, () =>
        {
            byte[] whole = ArrayPool<byte>.Shared.Rent((int)pixels.Width * (int)pixels.Height * Texture.BytesPerPixel);
            texture.Read(pixels, whole);
            byte[] to = new byte[width * height * Texture.BytesPerPixel];
            var large = MemoryMarshal.Cast<byte, uint>(whole.AsSpan());
            var small = MemoryMarshal.Cast<byte, uint>(to.AsSpan());
            for (int y = 0, row = (int)pixels.Width; y < height; y++)
            {
                for (int x = 0, at = 2 * y * row; x < width; x++, at += 2)
                    small[y * width + x] = Average(large[at], large[at + 1], large[at + row], large[at + row + 1]);
            }
            ArrayPool<byte>.Shared.Return(whole);
            return to;
        });
        return new Sprite(name, halved, new Rect(0, 0, width, height), box) { PixelsPerUnit = PixelsPerUnit };
    }

    /// <summary>Of four pixels, two channels at a time: every other byte is masked out to make room for the sums.</summary>
    static uint Average(uint a, uint b, uint c, uint d)
    {
        const uint Mask = 0x00ff00ff, Rounding = 0x00020002;
        uint even = (a & Mask) + (b & Mask) + (c & Mask) + (d & Mask) + Rounding;
        uint odd = (a >> 8 & Mask) + (b >> 8 & Mask) + (c >> 8 & Mask) + (d >> 8 & Mask) + Rounding;
        return even >> 2 & Mask | (odd >> 2 & Mask) << 8;
    }

    Texture Desaturate() => new((int)pixels.Width, (int)pixels.Height, () =>
    {
        byte[] rgba = texture.Read(pixels);
        foreach (ref uint pixel in MemoryMarshal.Cast<byte, uint>(rgba.AsSpan()))
        {
            uint grey = ((pixel & 0xff) * 77 + (pixel >> 8 & 0xff) * 150 + (pixel >> 16 & 0xff) * 29) >> 8;
            pixel = pixel & 0xff000000 | grey * 0x010101;
        }
        return rgba;
    });
}
