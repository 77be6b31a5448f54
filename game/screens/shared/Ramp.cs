namespace Redoubt;

/// <summary>Routine steps that hand a fraction, from 0 to exactly 1, to an action once a frame.</summary>
public static class Ramp
{
    public static IEnumerator GameTime(float seconds, Action<float> apply) => Run(seconds, apply, realTime: false);

    public static IEnumerator RealTime(float seconds, Action<float> apply) => Run(seconds, apply, realTime: true);

    static IEnumerator Run(float seconds, Action<float> apply, bool realTime)
    {
        for (float t = 0; t < seconds; t += realTime ? Time.RealDelta : Time.Delta)
        {
            apply(t / seconds);
            yield return null;
        }
        apply(1);
    }
}
