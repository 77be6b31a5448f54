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

    // In ems: how near the narrowest width for a paragraph's lines is found.
    const float BalanceTolerance = 0.02f;

    readonly List<Letter> _letters = [];
    readonly List<Line> _lines = [];
    string _text = "";

    // Set while a paragraph that mixes Chinese with spaces is broken at its spaces alone.
    bool _atSpacesOnly;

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
            if ((fits && (!extent.SplitsWord || scale < SplitWordsBelow)) || scale <= SmallestScale)
            {
                Break(box.X / scale, _lines, balanced: true);
                return scale;
            }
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

    /// <param name="balanced">
    /// Whether each paragraph is broken as narrow as its number of lines allows, and keeps a word from standing alone on its last line.
    /// </param>
    Extent Break(float maxWidth, List<Line>? lines, bool balanced = false)
    {
        lines?.Clear();
        Extent extent = default;
        for (int start = 0; start < _letters.Count;)
        {
            int first = lines?.Count ?? 0;
            _atSpacesOnly = balanced && BreaksBetterAtSpaces(start, maxWidth);
            int end = BreakParagraph(start, balanced ? BalancedWidth(start, maxWidth) : maxWidth, lines, ref extent);
            if (balanced && lines is not null) KeepLastWordCompany(lines, first, end, maxWidth);
            _atSpacesOnly = false;
            start = end;
        }
        return extent;
    }

    // "超级炸弹 ×10" is a name and a count: where Chinese is parted by spaces, breaking at the spaces alone is preferred
    // whenever that needs no more lines and cuts nothing that has no space in it.
    bool BreaksBetterAtSpaces(int start, float maxWidth)
    {
        if (!MixesWideLettersAndSpaces(start)) return false;
        Extent anywhere = default, atSpaces = default;
        BreakParagraph(start, maxWidth, null, ref anywhere);
        _atSpacesOnly = true;
        BreakParagraph(start, maxWidth, null, ref atSpaces);
        _atSpacesOnly = false;
        return atSpaces.Lines <= anywhere.Lines && !atSpaces.SplitsWord;
    }

    bool MixesWideLettersAndSpaces(int start)
    {
        bool wide = false, space = false;
        foreach (ref readonly var letter in Letters[start..])
        {
            if (letter.IsNewline) break;
            wide |= LineBreaks.IsWide(letter);
            space |= letter.IsSpace;
        }
        return wide && space;
    }

    bool MayBreak(in Letter before, in Letter after) => LineBreaks.Allowed(before, after) && (!_atSpacesOnly || before.IsSpace);

    /// <summary>Adds the lines up to the next newline, and returns where the next paragraph begins.</summary>
    int BreakParagraph(int start, float maxWidth, List<Line>? lines, ref Extent extent)
    {
        do
        {
            var line = NextLine(ref start, maxWidth, out bool splitsWord);
            lines?.Add(line);
            extent = new Extent(MathF.Max(extent.Width, line.Width), extent.Lines + 1, extent.SplitsWord || splitsWord);
        } while (start < _letters.Count && !_letters[start - 1].IsNewline);
        return start;
    }

    // Filling each line in turn can leave a word, a character, or one and its stop, alone on the last.
    // The narrowest width that needs no more lines evens them out instead.
    float BalancedWidth(int start, float maxWidth)
    {
        Extent greedy = default;
        BreakParagraph(start, maxWidth, null, ref greedy);
        if (greedy.Lines < 2) return maxWidth;

        float narrow = 0, wide = maxWidth;
        while (wide - narrow > BalanceTolerance)
        {
            float width = (narrow + wide) / 2;
            Extent trial = default;
            BreakParagraph(start, width, null, ref trial);
            if (trial.Lines <= greedy.Lines && (greedy.SplitsWord || !trial.SplitsWord)) wide = width;
            else narrow = width;
        }
        return wide;
    }

    // Even lines can still end on one word when the words are long for the box: the line before hands its last word down,
    // so long as the box holds both and that line keeps two words of its own.
    void KeepLastWordCompany(List<Line> lines, int first, int end, float maxWidth)
    {
        if (lines.Count - first < 2 || CanBreakWithin(lines[^1])) return;

        var before = lines[^2];
        int next = before.Start;
        var shortened = NextLine(ref next, before.Width - 2 * Slack, out bool splits);
        if (splits || !CanBreakWithin(shortened)) return;
        var joined = NextLine(ref next, maxWidth, out splits);
        if (splits || next != end) return;

        lines[^2] = shortened;
        lines[^1] = joined;
    }

    bool CanBreakWithin(in Line line)
    {
        var letters = Letters;
        for (int i = line.Start + 1; i < line.End; i++)
        {
            if (MayBreak(letters[i - 1], letters[i])) return true;
        }
        return false;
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

            if (line.End > start && MayBreak(letters[next - 1], letter)) lastBreak = (line, next);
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
