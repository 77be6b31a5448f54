/*
 * Times a crowded scene and yields each result as a figure beside its bound. Without a window,
 * Measure steps the game and fills a draw list under its own clock, and the figures compare
 * percentiles and loads. With a window, whole frames and a bare loop given the same draw list are
 * timed in turn by wall clock, and their ratio is the figure. Both ways replenish the scene before
 * each frame, outside the timed part.
 */
using System.Diagnostics;
using Redoubt.Desktop;

namespace Redoubt.Tools;

/// <summary>What the heavy scene costs once it is in full swing.</summary>
static class HeavyTrials
{
    public static IEnumerable<Figure> Headless()
    {
        var (heavy, drawCalls) = Measure(crowding: 1);
        var (storm, _) = Measure(crowding: 1, slowBullets: false);
        yield return Cost("median", percentile: 50, bound: 0.5);
        yield return Cost("99th percentile", percentile: 99, bound: 2);
        yield return new("heavy scene, most draw calls", drawCalls, 30);

        var (fourfold, _) = Measure(crowding: 4);
        // Cost in proportion to the load would give about 4, so 6 leaves room for half as much
        // again.
        yield return new("four times the enemies and bullets", fourfold.Median() / heavy.Median(), 6, "x")
        {
            Remark = $"median {fourfold.Median():F2} ms",
        };

        // The bound applies to the run with slowed bullets; the full-speed run appears in the
        // remark alone.
        Figure Cost(string name, int percentile, double bound) =>
            new($"heavy scene, update and draw list: {name}", heavy.Percentile(percentile), bound, "ms")
            {
                Remark = $"{storm.Percentile(percentile):F2} ms with the bullets at full speed, which no gun can keep up",
            };
    }

    /// <summary>The two loops take turns frame by frame, so both meet the same vertices and the same load.</summary>
    public static IEnumerable<Figure> InWindow()
    {
        using var window = new Window();
        using var renderer = new DrawListRenderer(window);
        using var scene = new HeavyScene();
        var (events, picture) = (new EventPump(window, scene.Game.World), new DrawList());
        // Waiting for the display would count in both loops and pull their ratio towards 1.
        window.Show(vsync: false);

        List<double> game = [], bare = [];
        for (int frame = 0; frame < 5 * HeavyScene.FramesPerBomb; frame++)
        {
            scene.Replenish();
            game.Add(WallTime(() =>
            {
                events.Pump();
                scene.Game.Step();
                scene.Game.World.Draw(picture);
                renderer.Render(picture);
                renderer.Present();
            }));
            // Comes second because it needs the picture just drawn. FrameOf runs before the clock
            // starts, so only the action it returns is timed.
            bare.Add(WallTime(BareLoop.FrameOf(picture, window, renderer)));
        }
        yield return new("heavy scene in the window against a bare loop", game.Median() / bare.Median(), 1.25, "x")
        {
            Remark = $"{game.Median():F2} ms against {bare.Median():F2} ms, {window}",
        };
    }

    static (List<double> Milliseconds, int DrawCalls) Measure(int crowding, bool slowBullets = true)
    {
        using var clock = new OwnClock();
        using var scene = new HeavyScene(crowding, slowBullets);
        var picture = new DrawList();
        (List<double> times, int drawCalls) = ([], 0);
        for (int frame = 0; frame < 30 * HeavyScene.FramesPerBomb; frame++)
        {
            scene.Replenish();
            times.Add(clock.Time(() =>
            {
                scene.Game.Step();
                scene.Game.World.Draw(picture);
            }));
            // Keeps the count of the worst single frame, not a sum.
            drawCalls = Math.Max(drawCalls, picture.Batches.Length);
        }
        return (times, drawCalls);
    }

    static double WallTime(Action frame)
    {
        long start = Stopwatch.GetTimestamp();
        frame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
