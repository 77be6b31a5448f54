namespace Pane;

/// <summary>The timed loop that the press effects and the pages' own movements are made of.</summary>
static class Phase
{
    /// <summary>Steps once a frame with the share of the time that has passed; the share 1 is left to the caller.</summary>
    public static IEnumerator Run(float seconds, Action<float> step, bool realTime = false)
    {
        for (var t = 0f; t < seconds;)
        {
            step(t / seconds);
            t += realTime ? Time.RealDelta : Time.Delta;
            yield return null;
        }
    }
}
