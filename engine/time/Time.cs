namespace Redoubt.Engine;

/// <summary>Game time in seconds. Scaled time follows <see cref="Scale"/>; real time doesn't.</summary>
public static class Time
{
    public static int Frame => World.Current.Clock.Frame;
    public static float Delta => World.Current.Clock.Delta;
    public static float Now => (float)World.Current.Clock.Now;
    public static float RealDelta => World.StepSeconds;
    public static float RealNow => (float)World.Current.Clock.RealNow;

    /// <summary>
    /// Whether so many real seconds have gone by since a moment read from <see cref="RealNow"/>. It counts to the nearest step,
    /// or rounding would decide about what comes exactly on time.
    /// </summary>
    public static bool HasRealTimePassed(float since, float seconds) => RealNow - since + RealDelta / 2 >= seconds;

    /// <summary>Takes effect with the next frame.</summary>
    public static float Scale
    {
        get => World.Current.Clock.Scale;
        set => World.Current.Clock.Scale = Math.Max(0, value);
    }
}
