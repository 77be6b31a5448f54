using System.Runtime.CompilerServices;

namespace Redoubt.Tests;

/// <summary>Waits for another process. The limit only ends a hang; it is no measure of speed.</summary>
static class Patience
{
    public static void Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(100))
            Assert.True(waited.Elapsed < TimeSpan.FromMinutes(1), $"Waited in vain for {what}");
    }
}
