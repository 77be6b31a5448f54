namespace Redoubt.Engine;

/// <summary>
/// Game time in seconds. Scaled time follows <see cref="Scale"/>; real time doesn't. Moments are doubles, as a float can't tell
/// one step from the next once the game has run for days.
/// </summary>
public static class Time
{
    public static int Frame => World.Current.Clock.Frame;
    public static float Delta => World.Current.Clock.Delta;
    public static double Now => World.Current.Clock.Now;
    public static float RealDelta => World.StepSeconds;
    public static double RealNow => World.Current.Clock.RealNow;

    /// <summary>
    /// Whether so many real seconds have gone by since a moment read from <see cref="RealNow"/>. It counts to the nearest step,
    /// or rounding would decide about what comes exactly on time.
    /// </summary>
    public static bool HasRealTimePassed(double since, float seconds) => RealNow - since + RealDelta / 2 >= seconds;

    /// <summary>Takes effect with the next frame.</summary>
    public static float Scale
    {
        get => World.Current.Clock.Scale;
        set => World.Current.Clock.Scale = Math.Max(0, value);
    }
}
