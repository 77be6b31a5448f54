using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Redoubt.Tools;

/// <summary>Steps a headless world while it waits for sockets, files or processes, which run on real time.</summary>
public static class RealIo
{
    const int HurriedSteps = 120;
    const int SpareThreads = 32;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // Waiting tests block threads of the pool, which the callbacks that they wait for need as well.
    static RealIo() => ThreadPool.SetMinThreads(Environment.ProcessorCount + SpareThreads, SpareThreads);

    /// <summary>Slows down to real time before long, so that on a busy machine the game's own time-outs don't strike.</summary>
    public static void StepUntil(
        Action step, Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var waited = Stopwatch.StartNew();
        for (int steps = 0; !condition(); steps++)
        {
            if (waited.Elapsed > Patience) throw new TimeoutException($"Waited in vain for {what}");
            Thread.Sleep(steps < HurriedSteps ? 1 : 1000 / World.StepsPerSecond);
            step();
        }
    }
}
