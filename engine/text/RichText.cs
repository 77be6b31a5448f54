using System.Text;

namespace Redoubt.Engine;

/// <summary>Turns a text with colour tags into letters; what is not a sound tag is shown as written.</summary>
static class RichText
{
    const string Open = "<color=";
    const string Close = "</color>";

    public static void Read(ReadOnlySpan<char> text, Fonts fonts, List<Letter> letters)
    {
        letters.Clear();
        ReadUntilClosed(ref text, null, fonts, letters);
    }

    static void ReadUntilClosed(ref ReadOnlySpan<char> text, Color? tint, Fonts fonts, List<Letter> letters)
    {
        while (!text.IsEmpty)
        {
            if (tint is not null && text.StartsWith(Close))
            {
                text = text[Close.Length..];
                return;
            }

            if (text.StartsWith(Open) && text.IndexOf('>') is > 0 and int end && ColorOf(text[Open.Length..end]) is { } inner)
            {
                text = text[(end + 1)..];
                ReadUntilClosed(ref text, inner, fonts, letters);
                continue;
            }

            Rune.DecodeFromUtf16(text, out Rune rune, out int length);
            text = text[length..];
            Append(rune.Value == '\t' ? ' ' : rune.Value, tint, fonts, letters);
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
