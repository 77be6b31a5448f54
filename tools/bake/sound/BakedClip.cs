namespace Redoubt.Bake;

/// <summary>A line of the index of clips: where one came from, and a stamp that stands for all that went into it.</summary>
public sealed record BakedClip(string Path, string Group, ClipKind Kind, string Source, int Line, string Stamp)
{
    public const string IndexFile = "Audio/clips.txt";

    public static string Index(IEnumerable<BakedClip> clips) => string.Concat(clips
        .Select(clip => string.Join('\t', clip.Path, clip.Group, clip.Kind, clip.Source, clip.Line, clip.Stamp) + '\n')
        .Order(StringComparer.Ordinal));

    /// <summary>The clips of the index; a line that can't be read, which the bake takes for a clip not yet baked, is handed to
    /// <paramref name="unreadable"/> by its number.</summary>
    public static List<BakedClip> ReadIndex(string text, Action<int>? unreadable = null)
    {
        List<BakedClip> clips = [];
        foreach (var (i, line) in text.Split('\n').Index())
        {
            if (line.Length == 0) continue;
            if (line.Split('\t') is [var path, var group, var kind, var source, var number, var stamp]
                && Enum.TryParse<ClipKind>(kind, out var isKind) && int.TryParse(number, out int at))
                clips.Add(new BakedClip(path, group, isKind, source, at, stamp));
            else unreadable?.Invoke(i + 1);
        }
        return clips;
    }
}
