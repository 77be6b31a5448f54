using System.Collections.Concurrent;
using System.Globalization;
using SkiaSharp;

namespace Redoubt.Engine;

/// <summary>The installed fonts as one locale prefers them, shared by all worlds and safe on any thread.</summary>
public sealed class Fonts
{
    static readonly string[] Latin = ["DejaVu Sans", "Verdana", "Noto Sans", "Segoe UI", "Helvetica Neue", "Liberation Sans"];

    static readonly Fonts Simplified = new("zh-CN", ["Noto Sans CJK SC", "Source Han Sans SC", "Microsoft YaHei", "PingFang SC"]);
    static readonly Fonts Traditional =
        new("zh-TW", ["Noto Sans CJK TC", "Source Han Sans TC", "Microsoft JhengHei", "PingFang TC"]);

    readonly ConcurrentDictionary<int, Glyph> _glyphs = new();
    readonly string _language;
    readonly string[] _families;
    readonly List<FontFace> _faces = [];
    readonly Lock _searching = new();
    int _familiesTried;

    Fonts(string language, string[] chineseFamilies)
    {
        _language = language;
        _families = [.. Latin, .. chineseFamilies];
    }

    /// <summary>The fonts of the running world's locale.</summary>
    public static Fonts Current => For(Device.Locale);

    /// <summary>The same character is drawn differently on the mainland and in Taiwan, so the locale picks the font.</summary>
    public static Fonts For(string locale)
    {
        bool Says(string part) => locale.Contains(part, StringComparison.OrdinalIgnoreCase);
        return Says("Hant") || (!Says("Hans") && (Says("TW") || Says("HK") || Says("MO"))) ? Traditional : Simplified;
    }

    /// <summary>Whether any installed font has the character.</summary>
    public bool CanDraw(int codePoint) => codePoint < ' ' || !GlyphOf(codePoint).IsMissing;

    /// <summary>Has the system list its fonts now, which the first letter would otherwise wait for.</summary>
    public void OpenFirst() => GlyphOf(' ');

    /// <summary>
    /// How tall a reader sees a text's letters, in ems: its tallest Chinese character, since a flat one such as "一" says
    /// nothing of the size of the rest, or else the capitals.
    /// </summary>
    public float LetterHeight(string text)
    {
        float tallest = 0;
        foreach (char character in text)
        {
            if (char.GetUnicodeCategory(character) == UnicodeCategory.OtherLetter)
                tallest = MathF.Max(tallest, GlyphOf(character).InkHeight);
        }
        return tallest > 0 ? tallest : GlyphOf('H').InkHeight;
    }

    internal Glyph GlyphOf(int codePoint) => _glyphs.GetOrAdd(codePoint, static (point, fonts) => fonts.Search(point), this);

    Glyph Search(int codePoint)
    {
        lock (_searching)
        {
            // Families are opened only as far as needed: an English game never loads a Chinese font.
            for (int i = 0; i < _faces.Count || OpenNextFamily(); i++)
            {
                if (_faces[i].GlyphOf(codePoint) is { IsMissing: false } glyph) return glyph;
            }

            if (SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, [_language], codePoint) is { } fallback)
                _faces.Add(new FontFace(fallback));
            else if (_faces.Count > 0) return _faces[0].GlyphOf(codePoint);
            else _faces.Add(new FontFace(SKTypeface.Default));
            return _faces[^1].GlyphOf(codePoint);
        }
    }

    bool OpenNextFamily()
    {
        while (_familiesTried < _families.Length)
        {
            string family = _families[_familiesTried++];

            // Some systems answer an unknown name with a substitute.
            if (SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold) is { } typeface && typeface.FamilyName == family)
            {
                _faces.Add(new FontFace(typeface));
                return true;
            }
        }
        return false;
    }
}
