/*
 * Draws the sprites of one sheet into a single PNG, without packing or caching them. Parse folds
 * the options into a record; Write then loads the sheet, paints the sprites whose names begin with
 * Prefix, lays out a cell for each and draws them. Cells and sprites are separate lists matched by
 * position, so both must keep the same order.
 */
using System.Globalization;
using SkiaSharp;

namespace Redoubt.Bake;

/// <summary>A picture of a sheet's sprites as they are baked, each with its name, size, rectangle and pivot.</summary>
sealed record SheetPreview(float Zoom, SKColor Ground, string Prefix)
{
    const float RowWidth = 1600, Gap = 12, CaptionHeight = 16;

    /// <summary>
    /// Options come in pairs, and a later one overrides an earlier one. A flag left without its
    /// value forms a chunk of one, which fits no pattern and throws.
    /// </summary>
    public static SheetPreview Parse(string[] options) =>
        options.Chunk(2).Aggregate(new SheetPreview(2, SKColor.Parse("#cba46c"), ""), (preview, option) => option switch
        {
            ["--zoom", var zoom] => preview with { Zoom = float.Parse(zoom, CultureInfo.InvariantCulture) },
            ["--ground", var colour] => preview with { Ground = SKColor.Parse(colour) },
            ["--only", var prefix] => preview with { Prefix = prefix },
            _ => throw new ArgumentException($"unknown option: {string.Join(' ', option)}"),
        });

    public void Write(string sheetFile, string pictureFile, Faults faults)
    {
        if (faults.Try(() => new Sheet(sheetFile)) is not { } sheet)
            return;
        var sprites = sheet.Sprites.Where(element => element.Attribute("data-sprite")!.Value.StartsWith(Prefix))
            .AsParallel().AsOrdered()
            .Select(element => faults.Try(() => PaintedSprite.Paint(sheet, element))).OfType<PaintedSprite>().ToList();
        // When faults are already noted, an empty list may mean that the matching sprites failed
        // to paint, so the prefix isn't blamed.
        if (sprites.Count == 0 && !faults.Any)
            faults.Add(new BakeException(sheetFile, 1, $"no sprite's name begins with \"{Prefix}\""));
        // Without this, Max would throw on an empty list of cells.
        if (sprites.Count == 0)
            return;

        using var font = new SKFont(SKTypeface.FromFamilyName("sans-serif"), 11);
        var cells = LayOut(sprites, font);
        using var surface = SKSurface.Create(
            new SKImageInfo((int)(cells.Max(cell => cell.Right) + Gap), (int)(cells.Max(cell => cell.Bottom) + Gap)));
        surface.Canvas.Clear(Ground);
        foreach (var (sprite, cell) in sprites.Zip(cells))
            Draw(surface.Canvas, sprite, cell, font);

        using var png = surface.Snapshot().Encode();
        BakeFolders.Write(Path.GetFullPath(pictureFile), writer => writer.Write(png.AsSpan()));
        Console.WriteLine($"{sprites.Count} sprites");
    }

    static string Caption(PaintedSprite sprite) => $"{sprite.Markup.Name} {sprite.Box.Width}x{sprite.Box.Height}";

    List<SKRect> LayOut(List<PaintedSprite> sprites, SKFont font)
    {
        var cells = new List<SKRect>();
        var (x, y, bottom) = (Gap, Gap, 0f);
        foreach (var sprite in sprites)
        {
            var width = MathF.Ceiling(MathF.Max(sprite.Box.Width * Zoom, font.MeasureText(Caption(sprite))));
            // The first test keeps a cell wider than a row from leaving an empty row before it.
            if (x > Gap && x + width > RowWidth)
                (x, y) = (Gap, bottom + Gap);
            cells.Add(SKRect.Create(x, y, width, MathF.Ceiling(sprite.Box.Height * Zoom) + CaptionHeight));
            (x, bottom) = (x + width + Gap, MathF.Max(bottom, cells[^1].Bottom));
        }
        return cells;
    }

    void Draw(SKCanvas canvas, PaintedSprite sprite, SKRect cell, SKFont font)
    {
        // The bitmap is as dense as data-density says and is stretched here to Zoom; with both at
        // 2 it is drawn one to one.
        var area = SKRect.Create(cell.Left, cell.Top + CaptionHeight, sprite.Box.Width * Zoom, sprite.Box.Height * Zoom);
        Ground.ToHsl(out _, out _, out var lightness);
        using var ink = new SKPaint { Color = lightness > 45 ? SKColors.Black : SKColors.White };
        // DrawText takes the baseline, so the text is moved down by its size to stay inside the
        // cell.
        canvas.DrawText(Caption(sprite), cell.Left, cell.Top + font.Size, SKTextAlign.Left, font, ink);

        // The pivot is marked on the frame, where it covers nothing of the drawing.
        var pivot = new SKPoint(area.Left - sprite.Box.X * Zoom, area.Top - sprite.Box.Y * Zoom);
        // With Box.X at -20 and a zoom of 2, the pivot is 40 to the right of the frame's left
        // edge. It lies beyond the frame if the box leaves out the origin.
        canvas.DrawLine(pivot.X, area.Bottom, pivot.X, area.Bottom + 5, ink);
        canvas.DrawLine(area.Left - 5, pivot.Y, area.Left, pivot.Y, ink);
        using var frame = new SKPaint { Color = ink.Color.WithAlpha(40), IsStroke = true };
        canvas.DrawRect(SKRect.Inflate(area, 0.5f, 0.5f), frame);

        using var image = SKImage.FromBitmap(sprite.Pixels);
        canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear));
    }
}
