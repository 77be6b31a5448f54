/*
 * Gathers the pictures of all the lists, stages and checks them four at a time, and succeeds only
 * if each one passes.
 */
namespace Redoubt.Tools;

/// <summary>The verb that takes every listed picture, each from a game of its own.</summary>
static class Shots
{
    public static bool Run(Arguments arguments)
    {
        var (folder, prefix, setup) = (arguments[0], arguments.Text("--only", ""), arguments.Setup);
        // An empty prefix keeps every picture; "UIPCheckIn" also keeps "UIPCheckIn-claimed" and
        // "UIPCheckIn-gun".
        var shots = Plugins.All<IShotList>().SelectMany(list => list.Shots).Where(shot => shot.Name.StartsWith(prefix)).ToList();
        int failed = shots.AsParallel().WithDegreeOfParallelism(4).Count(shot => !Take(shot, setup, folder));
        Console.WriteLine($"{shots.Count} shots, {failed} failed");
        // A prefix that matches nothing fails the run too.
        return shots.Count > 0 && failed == 0;
    }

    static bool Take(Shot shot, Setup setup, string folder)
    {
        try
        {
            using var game = shot.Stage(setup);
            var problems = LegibilityCheck.Problems(game.Screenshot(Path.Combine(folder, shot.Name + ".png"))).ToList();
            foreach (string problem in problems) Console.Error.WriteLine($"{shot.Name}: {problem}");
            return problems.Count == 0;
        }
        catch (Exception e)
        {
            // Expected errors print only their message, others their stack trace as well; either
            // way the remaining pictures go on.
            Console.Error.WriteLine($"{shot.Name}: {(e is PlaytestException or ContentException ? e.Message : e)}");
            return false;
        }
    }
}
