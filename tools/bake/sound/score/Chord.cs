namespace Redoubt.Bake;

/// <summary>A root and the semitones above it, from which an accompaniment takes its notes.</summary>
sealed record Chord(int Root, int[] Steps)
{
    public static Chord Parse(string name, Words line) => Pitch.ClassOf(name) switch
    {
        (var root, "") => new(root, [0, 4, 7]),
        (var root, "m") => new(root, [0, 3, 7]),
        (var root, "7") => new(root, [0, 4, 7, 10]),
        (var root, "m7") => new(root, [0, 3, 7, 10]),
        (var root, "sus") => new(root, [0, 5, 7]),
        (var root, "dim") => new(root, [0, 3, 6]),
        _ => throw line.Fault($"\"{name}\" is not a chord"),
    };

    /// <summary>The keys that a word of an accompaniment stands for, or null when it is no such word.</summary>
    public int[]? Keys(string word, int low)
    {
        var root = Pitch.From(low, Root);
        return word switch
        {
            // Folding every chord into the same octave moves each voice by the shortest way.
            "*" => [.. Steps.Select(step => Pitch.From(low, Root + step))],
            "_5" => [root + Steps[2] - Pitch.Octave],
            "1" => [root],
            "3" => [root + Steps[1]],
            "5" => [root + Steps[2]],
            "8" => [root + Pitch.Octave],
            "10" => [root + Steps[1] + Pitch.Octave],
            "12" => [root + Steps[2] + Pitch.Octave],
            _ => null,
        };
    }
}
