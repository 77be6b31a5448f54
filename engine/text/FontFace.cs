using System.Collections.Concurrent;
using SkiaSharp;

namespace Redoubt.Engine;

/// <summary>One installed typeface, measured in ems; safe on any thread.</summary>
sealed class FontFace(SKTypeface typeface)
{
    /// <summary>The size at which shapes are measured and handed out.</summary>
    public const float Em = 128;

    readonly ConcurrentDictionary<(ushort, ushort), float> _kerning = new();
    readonly Lock _inUse = new();
    readonly bool _kerns = typeface.HasGetKerningPairAdjustments;
    readonly SKFont _font = new(typeface, Em)
    {
        Hinting = SKFontHinting.None,
        LinearMetrics = true,
        Subpixel = true,
        Embolden = !typeface.IsBold,
    };

    public Glyph GlyphOf(int codePoint)
    {
        lock (_inUse)
        {
            ushort id = _font.GetGlyph(codePoint);
            return new Glyph(this, id, _font.MeasureText([id]) / Em);
        }
    }

    /// <summary>What to add to the advance between two neighbours, as in "AV".</summary>
    public float Kerning(ushort left, ushort right) =>
        _kerns ? _kerning.GetOrAdd((left, right), static (pair, face) => face.ReadKerning(pair), this) : 0;

    /// <summary>The glyph's shape at size <see cref="Em"/>, y down from the baseline; the caller disposes of it.</summary>
    public SKPath? Shape(ushort id)
    {
        lock (_inUse)
            return _font.GetGlyphPath(id);
    }

    float ReadKerning((ushort Left, ushort Right) pair)
    {
        Span<int> adjustment = [0, 0];
        lock (_inUse)
        {
            return typeface.GetKerningPairAdjustments([pair.Left, pair.Right], adjustment)
                ? (float)adjustment[0] / typeface.UnitsPerEm
                : 0;
        }
    }
}
