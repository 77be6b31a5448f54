using System.Globalization;
using System.Text.RegularExpressions;

namespace Redoubt.Bake;

/// <summary>The words of a line in a sound file, taken from left to right; "name=value" and flags may stand anywhere.</summary>
public sealed partial class Words(string file, int line, IEnumerable<string> words)
{
    readonly List<string> _left = [.. words];

    public string File => file;
    public int Line => line;
    public bool Any => _left.Count > 0;

    /// <summary>The lines of a text that say something.</summary>
    public static IEnumerable<Words> LinesOf(string file, string text) => text.Split('\n')
        .Select((line, index) => new Words(file, index + 1, Word().Matches(line)
            .Select(match => match.Value).TakeWhile(word => word[0] != '#').Select(word => word.Trim('"'))))
        .Where(words => words.Any);

    public BakeException Fault(string problem) => new(file, line, problem);

    public string Next(string wanted)
    {
        var word = Any ? _left[0] : throw Fault($"{wanted} is missing");
        _left.RemoveAt(0);
        return word;
    }

    public float Number(string wanted) => ToNumber(Next(wanted));

    public Curve Curve(string wanted) => Bake.Curve.Parse(Next(wanted), this);

    /// <summary>Takes the name of something that was defined further up.</summary>
    public T Known<T>(IReadOnlyDictionary<string, T> known, string kind) => Find(known, kind, Next($"the {kind}"));

    public T Find<T>(IReadOnlyDictionary<string, T> known, string kind, string name) =>
        known.TryGetValue(name, out var found) ? found : throw Fault($"there is no {kind} \"{name}\"");

    public bool Flag(string name) => _left.Remove(name);

    public string? Option(string name)
    {
        var word = _left.Find(word => word.StartsWith(name + "=", StringComparison.Ordinal));
        return word is not null && _left.Remove(word) ? word[(name.Length + 1)..] : null;
    }

    public float Option(string name, float usual) => Option(name) is { } value ? ToNumber(value) : usual;

    /// <summary>A length of time that the bake must hold, which is no longer than <see cref="Signal.Longest"/>.</summary>
    public float Lasting(float seconds) => seconds <= Signal.Longest
        ? seconds
        : throw Fault(string.Create(CultureInfo.InvariantCulture, $"{seconds} s is longer than the {Signal.Longest} s that a sound may last"));

    public List<string> Rest()
    {
        List<string> rest = [.. _left];
        _left.Clear();
        return rest;
    }

    /// <summary>Takes the rest of the line, cut at each "|".</summary>
    public List<Words> Cells()
    {
        List<Words> cells = [new(file, line, [])];
        foreach (var word in Rest())
        {
            if (word == "|") cells.Add(new Words(file, line, []));
            else cells[^1]._left.Add(word);
        }
        return cells;
    }

    /// <summary>Refuses a word that nobody took, which is how a misspelt option comes to light.</summary>
    public void End()
    {
        if (Any) throw Fault($"\"{_left[0]}\" means nothing here");
    }

    public float ToNumber(string word) =>
        float.TryParse(word, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw Fault($"\"{word}\" is not a number");

    [GeneratedRegex("""
        "[^"]+"|[|\[\]]|[^\s|\[\]]+
        """)]
    private static partial Regex Word();
}
