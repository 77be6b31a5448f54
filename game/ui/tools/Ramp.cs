namespace Redoubt;

/// <summary>Routine steps that hand a fraction, from 0 to exactly 1, to an action once a frame.</summary>
public static class Ramp
{
    public static IEnumerator GameTime(float seconds, Action<float> apply) => Run(seconds, apply, realTime: false);

    public static IEnumerator RealTime(float seconds, Action<float> apply) => Run(seconds, apply, realTime: true);

    static IEnumerator Run(float seconds, Action<float> apply, bool realTime)
    {
        yield return Phase.Run(seconds, apply, realTime);
        apply(1);
    }
}
