using System.Runtime.InteropServices;

namespace Redoubt.Engine;

/// <summary>A text measured and broken into lines; all lengths are in ems.</summary>
sealed class TextLayout
{
    public const float LineHeight = 1.25f;

    const float SmallestScale = 0.2f;
    const float ScaleStep = 0.02f;

    // Down to this scale, smaller letters read better than a word cut in two.
    const float SplitWordsBelow = 0.7f;

    // Sums of floats must not push the last letter out of a box that was sized to hold it.
    const float Slack = 0.001f;

    readonly List<Letter> _letters = [];
    readonly List<Line> _lines = [];
    string _text = "";

    /// <summary>The letters from Start up to End, without the spaces that trail them.</summary>
    public readonly record struct Line(int Start, int End, float Width);

    public readonly record struct Extent(float Width, int Lines, bool SplitsWord);

    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(_letters);

    /// <summary>The lines as the last <see cref="Fit"/> broke them.</summary>
    public ReadOnlySpan<Line> Lines => CollectionsMarshal.AsSpan(_lines);

    public void SetText(string text)
    {
        if (text == _text) return;
        _text = text;
        RichText.Read(text, Fonts.Current, _letters);
    }

    public Extent Measure(float maxWidth = float.PositiveInfinity) => Break(maxWidth, null);

    /// <summary>Breaks the text for the box and returns the scale, at most 1, at which it fits.</summary>
    public float Fit(Vector2 box, bool wrap, float lineSpacing)
    {
        if (!wrap)
        {
            var whole = Break(float.PositiveInfinity, _lines);
            float room = MathF.Min((box.X + Slack) / whole.Width, (box.Y + Slack) / InkHeight(whole.Lines, lineSpacing));
            return Math.Clamp(room, SmallestScale, 1);
        }

        for (float scale = 1; ; scale -= ScaleStep)
        {
            var extent = Break(box.X / scale, _lines);
            bool fits = InkHeight(extent.Lines, lineSpacing) * scale <= box.Y + Slack;
            if ((fits && (!extent.SplitsWord || scale < SplitWordsBelow)) || scale <= SmallestScale) return scale;
        }
    }

    public float WidthBefore(int index)
    {
        float width = 0;
        foreach (var letter in Letters[..Math.Min(index, _letters.Count)]) width += letter.Kerning + letter.Glyph.Advance;
        return width;
    }

    public List<string> LineTexts() =>
        _lines.ConvertAll(line => string.Concat(_letters[line.Start..line.End].Select(l => char.ConvertFromUtf32(l.CodePoint))));

    public static float Height(int lines, float lineSpacing) => lines == 0 ? 0 : LineHeight * (1 + (lines - 1) * lineSpacing);

    // The air above the first line and below the last may hang out of the box.
    static float InkHeight(int lines, float lineSpacing) => MathF.Max(0, Height(lines, lineSpacing) - (LineHeight - 1));

    Extent Break(float maxWidth, List<Line>? lines)
    {
        lines?.Clear();
        Extent extent = default;
        for (int start = 0; start < _letters.Count;)
        {
            var line = NextLine(ref start, maxWidth, out bool splitsWord);
            lines?.Add(line);
            extent = new Extent(MathF.Max(extent.Width, line.Width), extent.Lines + 1, extent.SplitsWord || splitsWord);
        }
        return extent;
    }

    Line NextLine(ref int next, float maxWidth, out bool splitsWord)
    {
        var letters = Letters;
        int start = next;
        Line line = new(start, start, 0);
        (Line Line, int Next)? lastBreak = null;
        float x = 0;
        splitsWord = false;

        for (; next < letters.Length; next++)
        {
            ref readonly Letter letter = ref letters[next];
            if (letter.IsNewline)
            {
                next++;
                break;
            }

            if (line.End > start && LineBreaks.Allowed(letters[next - 1], letter)) lastBreak = (line, next);
            x += letter.Glyph.Advance + (next > start ? letter.Kerning : 0);
            if (letter.IsSpace) continue;

            if (x > maxWidth + Slack && line.End > start)
            {
                splitsWord = lastBreak is null;
                (line, next) = lastBreak ?? (line, next);
                break;
            }
            line = new Line(start, next + 1, x);
        }
        return line;
    }
}
