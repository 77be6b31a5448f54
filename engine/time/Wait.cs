namespace Redoubt.Engine;

/// <summary>What a routine yields to sleep for longer than a frame.</summary>
public sealed class Wait
{
    /// <summary>Resumes after layout: in this frame if that is still to come, else in the next.</summary>
    public static readonly Wait EndOfFrame = new(0, isReal: true);

    Wait(float duration, bool isReal) => (Duration, IsReal) = (duration, isReal);

    internal float Duration { get; }
    internal bool IsReal { get; }

    public static Wait Seconds(float seconds) => new(seconds, isReal: false);

    public static Wait RealSeconds(float seconds) => new(seconds, isReal: true);
}
