using SkiaSharp;

namespace Redoubt.Engine;

/// <summary>A glyph and the room that it has been given on a page; no two overlap, so any thread may paint one.</summary>
/// <param name="Area">The pixels that the room stands for, from the pen's position.</param>
readonly record struct GlyphCell(Texture Page, int X, int Y, SKRectI Area, SKPath Shape, SKMatrix ToPixels, float Stroke)
{
    public unsafe void Paint()
    {
        fixed (byte* corner = &Page.Pixels[(Y * Page.Width + X) * Texture.BytesPerPixel])
        {
            using SKBitmap bitmap = new();
            var format = new SKImageInfo(Area.Width, Area.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            bitmap.InstallPixels(format, (nint)corner, Page.Width * Texture.BytesPerPixel);
            using SKCanvas canvas = new(bitmap);
            using SKPaint paint = new() { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
            canvas.Clear();
            canvas.Translate(-Area.Left, -Area.Top);
            canvas.Concat(ToPixels);
            canvas.DrawPath(Shape, paint);
            if (Stroke <= 0) return;

            paint.IsStroke = true;
            paint.StrokeWidth = 2 * Stroke / ToPixels.ScaleX;
            canvas.DrawPath(Shape, paint);
        }
    }
}
