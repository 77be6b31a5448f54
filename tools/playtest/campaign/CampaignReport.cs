/*
 * Plays a whole campaign in the style that the flags pick, prints one row per stage and judges the
 * battles by rules that depend on the style. Run gets the battles from the Campaign constructor,
 * which returns only once play is over, and hands them to Faults, which picks the rules. What
 * those find joins the game's own distinct errors, and the verb succeeds only if there is neither.
 */
using System.Diagnostics;

namespace Redoubt.Tools;

/// <summary>The verb that plays the campaign, and what it asks of each style of play.</summary>
public static class CampaignReport
{
    /// <summary>
    /// The last three are seconds. A stage whose number divides by ChapterLength, such as 9 or 18,
    /// may last up to LongestWithBoss.
    /// </summary>
    const int ChapterLength = 9, Shortest = 60, Longest = 150, LongestWithBoss = 240;

    /// <summary>The promises that a campaign's battles have broken.</summary>
    public static IEnumerable<string> Faults(Campaign.Styles style, IReadOnlyList<Outcome> battles) => style switch
    {
        Campaign.Styles.Idle => IdleFaults(battles),
        Campaign.Styles.NoSpend => FirstWins(battles).Where(win => win.Stage == 2 * ChapterLength)
            .Select(_ => "chapter 2 was won without spending"),
        _ => NormalFaults(battles),
    };

    internal static bool Run(Arguments arguments)
    {
        var style = (arguments.Has("--idle"), arguments.Has("--no-spend")) switch
        {
            (true, true) => throw new FormatException("one style at a time"),
            (true, _) => Campaign.Styles.Idle,
            (_, true) => Campaign.Styles.NoSpend,
            _ => Campaign.Styles.Normal,
        };
        // Started before the campaign is built, since the constructor plays all the battles.
        var clock = Stopwatch.StartNew();
        var campaign = new Campaign(arguments.Setup.Seed, style);

        Console.WriteLine("stage  tries  seconds       HP  stars  gun             coins");
        foreach (var stage in campaign.Battles.GroupBy(battle => battle.Stage))
        {
            // A stage never won is shown by its latest defeat.
            var shown = stage.FirstOrDefault(battle => battle.Won) ?? stage.Last();
            // Two defeats, a win and a replay count as 3 tries; three defeats without a win also
            // as 3, since the count is capped at the battles fought.
            Console.WriteLine($"{stage.Key,5}  {Tries(stage),5}  {shown.Seconds,7:F0}  {$"{shown.HP}/{shown.MaxHP}",7}  "
                + $"{new string('*', shown.Stars),-5}  {shown.Gun,-13} {shown.Coins,7}");
        }
        var played = campaign.Duration;
        Console.WriteLine($"{played.TotalMinutes:F0} minutes of play at {played / clock.Elapsed:F0} times real time");

        string[] faults = [.. campaign.Errors.Distinct(), .. Faults(style, campaign.Battles)];
        foreach (string fault in faults) Console.Error.WriteLine(fault);
        Console.WriteLine($"won {FirstWins(campaign.Battles).Count}/{GameMgr.STAGE_COUNT} in {campaign.Battles.Count} battles, "
            + $"{campaign.Errors.Length} errors");
        return faults.Length == 0;
    }

    static List<Outcome> FirstWins(IEnumerable<Outcome> battles) =>
        [.. battles.Where(battle => battle.Won).DistinctBy(win => win.Stage)];

    /// <summary>Up to the first win; coming back for coins or stars is no try.</summary>
    static int Tries(IEnumerable<Outcome> atOneStage) =>
        Math.Min(atOneStage.TakeWhile(battle => !battle.Won).Count() + 1, atOneStage.Count());

    static IEnumerable<string> NormalFaults(IReadOnlyList<Outcome> battles)
    {
        var wins = FirstWins(battles);
        if (wins.Count < GameMgr.STAGE_COUNT) yield return $"not all stages were won within {Campaign.MaxBattles} battles";
        if (wins.All(win => win.Stars == 3)) yield return "every first win had three stars";
        // This goes through all battles, not just first wins, so a defeat on a later return to
        // stages 1 to 9 counts too.
        foreach (var defeat in battles.Where(battle => battle is { Won: false, Stage: <= ChapterLength }))
            yield return $"stage {defeat.Stage} of chapter 1 was lost";
        foreach (var win in wins)
        {
            // Both bounds are allowed: 60 s passes, and 200 s passes on stage 9 but not on stage
            // 10.
            if (win.Seconds < Shortest || win.Seconds > (win.Stage % ChapterLength == 0 ? LongestWithBoss : Longest))
                yield return $"stage {win.Stage} lasted {win.Seconds:F0} s";
        }
    }

    /// <summary>
    /// The range runs from 2 to STAGE_COUNT, as stage 1 is first fought before any watching. A
    /// stage that was never watched fails just as one that was won.
    /// </summary>
    static IEnumerable<string> IdleFaults(IReadOnlyList<Outcome> battles) => Enumerable.Range(2, GameMgr.STAGE_COUNT - 1)
        .Where(stage => !battles.Any(battle => battle.Stage == stage && !battle.Won))
        .Select(stage => $"stage {stage} was not seen to be lost without firing");
}
