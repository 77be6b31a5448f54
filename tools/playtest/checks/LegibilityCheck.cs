using System.Globalization;

namespace Redoubt.Tools;

/// <summary>
/// Every text that the pictures of "./dev shots" show a player is big enough to read and leaves no Chinese character alone on
/// its last line, in each language, in a narrow window and a wide one.
/// </summary>
public sealed class LegibilityCheck : ICheck
{
    /// <summary>The least height of letters, in pixels, that a player is asked to read.</summary>
    public const float SmallestLetters = 13;

    /// <summary>The narrowest window the game is played in, and the one it is drawn for.</summary>
    public static readonly Vector2[] Sizes = [new(960, 720), new(1200, 720)];

    public void Run(Inspection inspection)
    {
        var shots = Plugins.All<IShotList>().SelectMany(list => list.Shots).ToList();
        var takes = from language in Enum.GetValues<ELangType>()
                    from size in Sizes
                    from shot in shots
                    select (shot, setup: inspection.Setup with { Language = language, ScreenSize = size });

        Parallel.ForEach(takes, new ParallelOptions { MaxDegreeOfParallelism = 4 }, take => inspection.Try(take.shot.Name, () =>
        {
            using var game = take.shot.Stage(take.setup);
            foreach (string problem in Problems(game.DrawnTexts()))
                inspection.Fault(take.shot.Name, 0, $"{take.setup.Language} at {take.setup.ScreenSize.X}x{take.setup.ScreenSize.Y}: {problem}");
        }));
    }

    /// <summary>What is hard to read among the texts of a frame.</summary>
    public static IEnumerable<string> Problems(IEnumerable<DrawnText> texts)
    {
        foreach (var text in texts)
        {
            if (text.Label.Text.Length == 0) continue;
            if (text.LetterPixels < SmallestLetters - 0.05f)
                yield return $"\"{Shown(text.Label)}\" in {PathOf(text.Label.Placement)} is {text.LetterPixels:0.#} px high";
            if (IsOrphan(text.Label))
                yield return $"\"{Shown(text.Label)}\" in {PathOf(text.Label.Placement)} leaves a character alone on its last line";
        }
    }

    // A wrapped last line of one Chinese character, with or without the stop after it.
    public static bool IsOrphan(Label label) =>
        label.Lines is [.., _, var last] && last.TrimEnd(Stops).Length == 1 && char.GetUnicodeCategory(last[0]) == UnicodeCategory.OtherLetter
            && !label.Text.Contains('\n' + last, StringComparison.Ordinal);

    static readonly char[] Stops = [.. "。，、；：！？…）」』”’"];

    static string Shown(Label label) => string.Join(" / ", label.Lines);

    static string PathOf(Placement placement)
    {
        var names = new List<string>();
        for (var at = placement; at is not null && at.Owner.Get<Canvas>() is null; at = at.Parent) names.Add(at.Owner.Name);
        names.Reverse();
        return string.Join('/', names);
    }
}
