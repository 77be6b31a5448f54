using System.Collections.Concurrent;
using SkiaSharp;

namespace Redoubt.Engine;

/// <summary>One installed typeface, measured in ems; safe on any thread.</summary>
sealed class FontFace(SKTypeface typeface)
{
    /// <summary>The size at which shapes are measured and handed out.</summary>
    public const float Em = 128;

    readonly ConcurrentDictionary<(ushort, ushort), float> _kerning = new();
    readonly Dictionary<ushort, SKPath?> _shapes = [];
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

    /// <summary>The height of the glyph's ink in ems; 0 for a blank.</summary>
    public float InkHeight(ushort id) => Shape(id) is { } shape ? shape.Bounds.Height / Em : 0;

    /// <summary>What to add to the advance between two neighbours, as in "AV".</summary>
    public float Kerning(ushort left, ushort right) =>
        _kerns ? _kerning.GetOrAdd((left, right), static (pair, face) => face.ReadKerning(pair), this) : 0;

    /// <summary>The glyph's shape at size <see cref="Em"/>, y down from the baseline; null for a blank. It is shared.</summary>
    public SKPath? Shape(ushort id)
    {
        lock (_inUse)
        {
            if (!_shapes.TryGetValue(id, out var shape))
                _shapes[id] = shape = _font.GetGlyphPath(id) is { Bounds.IsEmpty: false } path ? path : null;
            return shape;
        }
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
