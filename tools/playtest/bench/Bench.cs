/*
 * Runs the chosen trials one after another, each in a child process that calls this same verb with
 * --here. The child prints its figures as lines, and the parent repeats them and reads each
 * verdict from the start of the line. The bench passes only if at least one figure came back and
 * none missed its bound.
 */
using System.Diagnostics;

namespace Redoubt.Tools;

/// <summary>The verb that measures the game's speed against its bounds.</summary>
static class Bench
{
    static readonly (string Name, Func<IEnumerable<Figure>> Run)[] Trials =
    [
        ("heavy", HeavyTrials.Headless),
        ("window", HeavyTrials.InWindow),
        ("idle", MemoryTrials.IdleMainPage),
        ("heap", MemoryTrials.FiftyBattles),
        ("frames-campaign", FrameTrials.WholeCampaign),
        ("frames-boss", FrameTrials.StraightToLastBoss),
        ("frames-arsenal", FrameTrials.EveryGunAndSkill),
        ("frames-pages-eng", () => FrameTrials.EveryPage(ELangType.ENG)),
        ("frames-pages-chs", () => FrameTrials.EveryPage(ELangType.CHS)),
        ("frames-pages-zht", () => FrameTrials.EveryPage(ELangType.ZHT)),
        ("start", StartTrials.ProgramAndScript),
        ("broken-table", ContentTrials.RowsLeftOpen),
        ("campaign", CampaignSpeed),
    ];

    public static bool Run(Arguments arguments)
    {
        if (arguments.Has("--here")) return RunHere(arguments.Text("--only", ""));

        using var display = Environment.GetEnvironmentVariable("DISPLAY") is null or "" ? new VirtualDisplay() : null;
        // The children inherit this variable, so one virtual display serves them all.
        if (display is not null) Environment.SetEnvironmentVariable("DISPLAY", display.Name);

        // Here --only is a prefix: "frames-pages" picks three trials, and without the option all
        // run. With --here it must be a full name.
        var chosen = Trials.Where(trial => trial.Name.StartsWith(arguments.Text("--only", "")));
        bool[] verdicts = [.. chosen.SelectMany(trial => RunApart(trial.Name))];
        Console.WriteLine($"{verdicts.Count(holds => holds)} of {verdicts.Length} bounds hold");
        return verdicts.Length > 0 && !verdicts.Contains(false);
    }

    /// <summary>In a process of its own, a trial finds nothing compiled, read or cached by the one before.</summary>
    static IEnumerable<bool> RunApart(string name)
    {
        string[] arguments = [typeof(Bench).Assembly.Location, "bench", "--only", name, "--here"];
        using var trial = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        // Reading to the end before waiting keeps the child from blocking on a full pipe.
        while (trial.StandardOutput.ReadLine() is { } line)
        {
            Console.WriteLine(line);
            yield return line.StartsWith(Figure.Held);
        }

        trial.WaitForExit();
        // A missed bound still exits with 0, since RunHere returns true, so another code means
        // that the trial didn't finish. That counts as one more missed bound.
        if (trial.ExitCode == 0) yield break;
        Console.WriteLine($"{Figure.Missed}  the trial \"{name}\" broke off");
        yield return false;
    }

    static bool RunHere(string name)
    {
        var run = Array.Find(Trials, trial => trial.Name == name).Run ?? throw new FormatException("no such trial");
        foreach (var figure in run()) Console.WriteLine(figure);
        return true;
    }

    static IEnumerable<Figure> CampaignSpeed()
    {
        var clock = Stopwatch.StartNew();
        var campaign = new Campaign(seed: 1, Campaign.Styles.Normal);
        // The quotient of two time spans is a plain factor: 100 seconds of play in half a second
        // gives 200, which holds against the floor of 100.
        yield return new("headless campaign against real time", campaign.Duration / clock.Elapsed, 100, "x") { IsFloor = true };
    }
}
