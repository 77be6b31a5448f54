namespace Redoubt.Bake;

/// <summary>A stretch of a score, as long as its chords: the bars of each part, which repeat until it is over.</summary>
sealed class Section(Section? model, float level)
{
    public const string Chords = "chords";

    readonly Dictionary<string, List<Bar>> _lines = [];

    /// <summary>A stroke of a part: its keys, when and for how long in bars, and how hard in decibels.</summary>
    public readonly record struct Stroke(int[] Keys, double Start, double Length, float Level);

    public int Bars => LineOf(Chords).Count;

    public void Extend(string part, IEnumerable<Bar> bars) => _lines[part] = [.. _lines.GetValueOrDefault(part, []), .. bars];

    public List<Stroke> StrokesOf(Part part)
    {
        List<Stroke> strokes = [];
        var (line, isSounding) = (LineOf(part.Name), false);
        if (line.Count == 0) return strokes;
        if (Bars == 0 || Bars % line.Count != 0)
            throw line[0].Line.Fault($"{line.Count} bars of {part.Name} don't fit {Bars} bars of chords");

        for (var number = 0; number < Bars; number++)
        {
            var bar = line[number % line.Count];
            foreach (var (word, start, length) in bar.Slots)
            {
                if (word == "-")
                {
                    if (isSounding) strokes[^1] = strokes[^1] with { Length = strokes[^1].Length + length };
                    continue;
                }
                isSounding = word != ".";
                if (!isSounding) continue;

                var accent = 3 * word.Count('!') - 5 * word.Count('?');
                var keys = part.Keys(word.TrimEnd('!', '?'), ChordAt(number, start))
                    ?? throw bar.Line.Fault($"\"{word}\" is not a note");
                strokes.Add(new Stroke(keys, number + start, length, level + accent));
            }
        }
        return strokes;
    }

    List<Bar> LineOf(string part) => _lines.GetValueOrDefault(part) ?? model?.LineOf(part) ?? [];

    Chord ChordAt(int number, double start)
    {
        var bar = LineOf(Chords)[number];
        return Chord.Parse(bar.Slots.LastOrDefault(slot => slot.Word != "-" && slot.Start < start + 1e-6).Word ?? "-", bar.Line);
    }
}
