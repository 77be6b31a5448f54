using System.Collections.Concurrent;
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
        var lists = Plugins.All<IShotList>().ToList();
        var source = new PrefabSource(inspection.Content);
        var takes = from language in Enum.GetValues<ELangType>().Where(language => StartsCleanly(inspection, language))
                    from size in Sizes
                    from list in lists
                    from shot in list.Shots
                    select (list, shot, setup: inspection.Setup with { Language = language, ScreenSize = size });

        // A small label is said once for each language and size, at the place that made it, as the shot that showed it smallest
        // saw it; a lone character, once for each text.
        var found = new ConcurrentDictionary<(string File, int Line, string Where, string Path, string? Orphan), (float Pixels, string Problem)>();
        Parallel.ForEach(takes, new ParallelOptions { MaxDegreeOfParallelism = 4 }, take =>
        {
            string where = $"{take.setup.Language} at {take.setup.ScreenSize.X}x{take.setup.ScreenSize.Y}";
            string shotFile = FileOf(take.shot, take.list, source);
            inspection.Try(shotFile, () =>
            {
                using var game = take.shot.Stage(take.setup);
                foreach (var (text, orphan, problem) in Findings(game.DrawnTexts()))
                {
                    var (file, line) = source.Of(text.Label.Placement) ?? (shotFile, 0);
                    var seen = (text.LetterPixels, $"{where}: {problem} (shot {take.shot.Name})");
                    found.AddOrUpdate((file, line, where, PathOf(text.Label.Placement), orphan ? Shown(text.Label) : null), seen,
                        (_, known) => seen.LetterPixels < known.Pixels ? seen : known);
                }
            });
        });

        foreach (var (at, (_, problem)) in found) inspection.Fault(at.File, at.Line, problem);
    }

    /// <summary>
    /// Whether the game starts in a language without a fault. A missing or broken table or text file is said by the checks that
    /// read it; each shot would only say it again.
    /// </summary>
    static bool StartsCleanly(Inspection inspection, ELangType language)
    {
        try
        {
            using var game = Headless.Services(inspection.Setup with { Language = language });
            return game.TakeErrors().Length == 0;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>The prefab that a shot's name begins with, as "UIPWeapon-coins" does, or else the list that stages it.</summary>
    static string FileOf(Shot shot, IShotList list, PrefabSource source) =>
        source.FileNamed(shot.Name.Split('-')[0]) ?? $"tools/playtest/shots/{list.GetType().Name}.cs";

    /// <summary>What is hard to read among the texts of a frame.</summary>
    public static IEnumerable<string> Problems(IEnumerable<DrawnText> texts) => Findings(texts).Select(finding => finding.Problem);

    static IEnumerable<(DrawnText Text, bool Orphan, string Problem)> Findings(IEnumerable<DrawnText> texts)
    {
        foreach (var text in texts)
        {
            if (text.Label.Text.Length == 0 || IsForDevelopers(text.Label)) continue;
            if (text.LetterPixels < SmallestLetters - 0.05f)
                yield return (text, false, $"\"{Shown(text.Label)}\" in {PathOf(text.Label.Placement)} is {text.LetterPixels:0.#} px high");
            if (IsOrphan(text.Label))
                yield return (text, true, $"\"{Shown(text.Label)}\" in {PathOf(text.Label.Placement)} leaves {(IsLoneCharacter(text.Label.Lines[^1]) ? "a character" : "a word")} alone on its last line");
        }
    }

    /// <summary>The debug page and the texts of the debug buttons, which only a game in debug mode shows.</summary>
    static bool IsForDevelopers(Label label) =>
        label.Owner.GetInParents<UIPDebug>() is not null
            || label.Owner.Get<Localize>() is { } text && text.m_Key.StartsWith("Debug.", StringComparison.Ordinal);

    /// <summary>
    /// A wrapped last line of one Chinese character, with or without the stop after it, or of one word that the box could have
    /// set beside the last word of a line of three or more.
    /// </summary>
    public static bool IsOrphan(Label label) =>
        label.Lines is [.., var before, var last] && !label.Text.Contains('\n' + last, StringComparison.Ordinal)
            && (IsLoneCharacter(last) || IsLoneWord(label, before, last));

    static bool IsLoneCharacter(string last) =>
        last.TrimEnd(Stops).Length == 1 && char.GetUnicodeCategory(last[0]) == UnicodeCategory.OtherLetter;

    // Kerning only ever narrows a pair, so adding up advances errs toward finding no room.
    static bool IsLoneWord(Label label, string before, string last)
    {
        if (last.Contains(' ') || before.Split(' ') is not { Length: > 2 } words) return false;
        float width = 0;
        foreach (char character in $"{words[^1]} {last}") width += label.Advance(character);
        return width * label.FitScale <= label.UI.Size.X;
    }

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
