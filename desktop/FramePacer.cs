namespace Redoubt.Desktop;

/// <summary>Turns passing time into whole steps of 1/60 s, so that the game runs at one speed on every monitor.</summary>
public sealed class FramePacer(TimeSpan start)
{
    const int MostStepsAtOnce = 5;

    static readonly TimeSpan Step = TimeSpan.FromSeconds(1 / 60.0);

    TimeSpan _due = start;

    public TimeSpan UntilNextStep(TimeSpan now) => _due - now;

    /// <summary>How many steps to run now. Time lost in a long stall is let go rather than raced through.</summary>
    public int TakeSteps(TimeSpan now)
    {
        var steps = now < _due ? 0 : (now - _due).Ticks / Step.Ticks + 1;
        _due += steps * Step;
        return (int)Math.Min(steps, MostStepsAtOnce);
    }
}
