using System.Runtime.InteropServices;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Redoubt.Bake;

/// <summary>A sprite as premultiplied RGBA pixels, with the rectangle that they cover.</summary>
sealed record PaintedSprite(SpriteMarkup Markup, Box Box, SKBitmap Pixels) : IDisposable
{
    /// <summary>Where paint is looked for when a sprite has no box.</summary>
    static readonly Box Surroundings = new(-2048, -2048, 4096, 4096);

    const float GlanceDensity = 0.25f;

    /// <summary>Pixels on a side of the largest picture painted to look for a sprite's paint: a sprite on the largest page, with
    /// room to spare.</summary>
    const int LargestLook = 8 * PagePacker.PageSize;

    public static PaintedSprite Paint(Sheet sheet, XElement element)
    {
        var markup = SpriteMarkup.Of(element);
        var window = markup.Box ?? Surroundings;
        using var svg = new SKSvg();
        var picture = Parse(svg, sheet.Isolate(element, window), element);

        // A coarse glance finds roughly where the paint is; only that much is then looked at closely.
        var box = markup.Box ?? Painted(Grown(Glance(), 4 / GlanceDensity), markup.Density);
        if (MathF.Max(box.Width, box.Height) * markup.Density > PagePacker.PageSize - 2 * BakedSprite.Padding) throw TooLarge();
        if (markup.Slice.X + markup.Slice.Z > box.Width || markup.Slice.Y + markup.Slice.W > box.Height)
            throw new BakeException(element, $"the cuts of \"{markup.Name}\" cross each other");
        return new(markup, box, Render(box, markup.Density));

        SKBitmap Render(Box area, float density)
        {
            // The close look for the paint is as dense as the sprite, and at a density far beyond reason would be no bitmap.
            if (MathF.Max(area.Width, area.Height) * density > LargestLook) throw TooLarge();
            var (width, height) = (PixelsIn(area.Width, density), PixelsIn(area.Height, density));
            var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear();
            canvas.Scale(width / area.Width, height / area.Height);
            canvas.Translate(window.X - area.X, window.Y - area.Y);
            canvas.DrawPicture(picture);
            return bitmap;
        }

        // Paint that reaches the edge of where it is looked for goes on beyond it, and would be cut off there.
        Box Glance()
        {
            var seen = Painted(window, GlanceDensity);
            bool isCut = seen.X <= window.X || seen.Y <= window.Y
                || seen.X + seen.Width >= window.X + window.Width || seen.Y + seen.Height >= window.Y + window.Height;
            return isCut
                ? throw new BakeException(element, $"\"{markup.Name}\" paints {window.Width / 2} px or more from its origin: give it a data-box")
                : seen;
        }

        BakeException TooLarge() => new(element, $"\"{markup.Name}\" is larger than a page: lower its data-density");

        Box Painted(Box area, float density)
        {
            using var bitmap = Render(area, density);
            var paint = PaintIn(bitmap)
                ?? throw new BakeException(element, $"\"{markup.Name}\" paints nothing and has no data-box");
            var (left, top) = (MathF.Floor(paint.Left / density), MathF.Floor(paint.Top / density));
            var (right, bottom) = (MathF.Ceiling(paint.Right / density), MathF.Ceiling(paint.Bottom / density));
            return new Box(area.X + left, area.Y + top, right - left, bottom - top);
        }
    }

    public void Dispose() => Pixels.Dispose();

    static SKPicture Parse(SKSvg svg, string document, XElement element)
    {
        try
        {
            return svg.FromSvg(document) ?? throw new FormatException("it gives no picture");
        }
        catch (Exception e)
        {
            throw new BakeException(element, $"the sprite can't be drawn: {e.Message}");
        }
    }

    static int PixelsIn(float length, float density) => Math.Max(1, (int)MathF.Round(length * density));

    static Box Grown(Box box, float by) => new(box.X - by, box.Y - by, box.Width + 2 * by, box.Height + 2 * by);

    static SKRectI? PaintIn(SKBitmap bitmap)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        SKRectI? paint = null;
        for (int y = 0, width = bitmap.Width, height = bitmap.Height; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            if (row.IndexOfAnyExcept(0u) is not (>= 0 and var left))
                continue;
            var run = new SKRectI(left, y, row.LastIndexOfAnyExcept(0u) + 1, y + 1);
            paint = SKRectI.Union(paint ?? run, run);
        }
        return paint;
    }
}
