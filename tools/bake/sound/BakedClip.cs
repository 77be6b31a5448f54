namespace Redoubt.Bake;

/// <summary>A line of the index of clips: where one came from, and a stamp that stands for all that went into it.</summary>
public sealed record BakedClip(string Path, string Group, ClipKind Kind, string Source, int Line, string Stamp)
{
    public const string IndexFile = "Audio/clips.txt";

    public static string Index(IEnumerable<BakedClip> clips) => string.Concat(clips
        .Select(clip => string.Join('\t', clip.Path, clip.Group, clip.Kind, clip.Source, clip.Line, clip.Stamp) + '\n')
        .Order(StringComparer.Ordinal));

    public static List<BakedClip> ReadIndex(string text) => [.. text.Split('\n', StringSplitOptions.RemoveEmptyEntries)
        .Select(line => line.Split('\t'))
        .Select(cell => new BakedClip(cell[0], cell[1], Enum.Parse<ClipKind>(cell[2]), cell[3], int.Parse(cell[4]), cell[5]))];
}
