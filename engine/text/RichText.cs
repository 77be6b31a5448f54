using System.Text;

namespace Redoubt.Engine;

/// <summary>Turns a text with colour tags into letters; what is not a sound tag is shown as written.</summary>
static class RichText
{
    const string Open = "<color=";
    const string Close = "</color>";

    // A tag's value is at most a quoted "#rrggbbaa": looking no further for its end keeps a text of many opened tags from
    // being read again from each of them.
    const int LongestTag = 19;

    public static void Read(ReadOnlySpan<char> text, Fonts fonts, List<Letter> letters)
    {
        letters.Clear();
        // A stack of the tags still open rather than a call for each, as a text may open any number of them.
        List<Color>? tints = null;
        while (!text.IsEmpty)
        {
            if (tints is { Count: > 0 } && text.StartsWith(Close))
            {
                text = text[Close.Length..];
                tints.RemoveAt(tints.Count - 1);
                continue;
            }

            if (text.StartsWith(Open) && text[..Math.Min(text.Length, LongestTag)].IndexOf('>') is > 0 and int end
                && ColorOf(text[Open.Length..end]) is { } inner)
            {
                text = text[(end + 1)..];
                (tints ??= []).Add(inner);
                continue;
            }

            Rune.DecodeFromUtf16(text, out Rune rune, out int length);
            text = text[length..];
            Append(rune.Value == '\t' ? ' ' : rune.Value, tints is { Count: > 0 } ? tints[^1] : null, fonts, letters);
        }
    }

    static void Append(int codePoint, Color? tint, Fonts fonts, List<Letter> letters)
    {
        if (codePoint == '\n') letters.Add(new Letter(codePoint, default, tint, 0));
        if (codePoint < ' ') return;

        var glyph = fonts.GlyphOf(codePoint);
        var before = letters.Count > 0 ? letters[^1].Glyph : default;
        letters.Add(new Letter(codePoint, glyph, tint, before.Face == glyph.Face ? glyph.Face.Kerning(before.Id, glyph.Id) : 0));
    }

    static Color? ColorOf(ReadOnlySpan<char> value)
    {
        ReadOnlySpan<char> hex = value.Trim('"') switch
        {
            "lime" => "#00ff00",
            "green" => "#008000",
            "red" => "#ff0000",
            "orange" => "#ffa500",
            "yellow" => "#ffff00",
            "cyan" => "#00ffff",
            "blue" => "#0000ff",
            "white" => "#ffffff",
            "grey" => "#808080",
            "black" => "#000000",
            var other => other,
        };
        return Color.TryParse(hex, out var color) ? color : null;
    }
}
