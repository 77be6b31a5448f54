/*
 * Launches the program, directly or through the run script, and times it from process start until
 * a given line turns up in its log. Each start gets a new temporary data directory holding a
 * prepared save, and is killed once the line is seen. A figure is the median of several such
 * starts.
 */
using System.Diagnostics;
using System.Text.Json;
using Redoubt.Desktop;

namespace Redoubt.Tools;

/// <summary>How long the real program keeps a returning player waiting, told by the lines of its log.</summary>
static class StartTrials
{
    const int Starts = 5;

    static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    public static IEnumerable<Figure> ProgramAndScript()
    {
        string root = ContentFolders.Repository!;
        string[] script = [Path.Combine(root, "run")];
        // Launching the library directly builds nothing, so the script has to have run before this
        // is timed.
        string[] program = ["dotnet", Path.Combine(root, "artifacts", "compiled", "desktop", "Redoubt.dll")];

        // The first run builds whatever has changed.
        SecondsUntil(Milestones.WindowShown, script);
        RequireClicksOnFirstFrame();
        yield return Starting("process start to a main page that takes clicks", Milestones.GameShown, program, bound: 2);
        yield return Starting("an unchanged ./run to the window", Milestones.WindowShown, script, bound: 5);
    }

    /// <summary>The log only says that the page is shown.</summary>
    static void RequireClicksOnFirstFrame()
    {
        using var twin = Headless.Bare();
        twin.Launch();
        // The click follows as soon as this state is on top, with no further frames run in
        // between.
        twin.RunUntil(() => GameStateMgr.instance.GetTopActiveGameState() is GSGame);
        twin.Click(twin.Page<UIPMain>().m_BtnStart);
    }

    static Figure Starting(string what, string line, string[] command, double bound)
    {
        // The starts run one after another. The median of five is the third fastest: 1.1, 1.2,
        // 1.3, 4 and 9 s give 1.3, so two slow starts can't move it.
        double[] seconds = [.. Enumerable.Range(0, Starts).Select(_ => SecondsUntil(line, command))];
        return new(what, seconds.Median(), bound, "s") { Remark = $"median of {Starts}; slowest {seconds.Max():F2} s" };
    }

    static double SecondsUntil(string line, string[] command)
    {
        var data = Directory.CreateTempSubdirectory("redoubt-bench-");
        string log = Path.Combine(data.FullName, "redoubt.log");
        var save = Saves.MidGame.SetItem("CHECK_IN_DAYS", "7");
        File.WriteAllText(Path.Combine(data.FullName, "prefs.json"), JsonSerializer.Serialize(save));

        var start = new ProcessStartInfo(command[0], command[1..]) { Environment = { ["REDOUBT_DATA_DIR"] = data.FullName } };
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        try
        {
            // The directory is new, so a match can only come from this start. Polling adds about 5
            // ms at most, plus the time to read the log.
            for (; !File.Exists(log) || !File.ReadAllText(log).Contains(line); Thread.Sleep(5))
                if (game.HasExited || clock.Elapsed > Patience) throw new PlaytestException($"The game never logged \"{line}\"");
            return clock.Elapsed.TotalSeconds;
        }
        finally
        {
            // Runs on success and failure alike. Kill doesn't wait for the process to end, so the
            // wait must come before the directory is deleted.
            game.Kill();
            game.WaitForExit();
            data.Delete(recursive: true);
        }
    }
}
