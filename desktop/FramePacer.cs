namespace Redoubt.Desktop;

/// <summary>Turns passing time into whole steps of 1/60 s, so that the game runs at one speed on every monitor.</summary>
public sealed class FramePacer(TimeSpan start)
{
    const int MostStepsAtOnce = 5;

    static readonly TimeSpan Step = TimeSpan.FromSeconds(1 / 60.0);

    TimeSpan _due = start;
    int _undrawnSteps;

    public TimeSpan UntilNextStep(TimeSpan now) => _due - now;

    /// <summary>How many steps to run now. Time lost in a long stall is let go rather than raced through.</summary>
    public int TakeSteps(TimeSpan now)
    {
        var steps = now < _due ? 0 : (now - _due).Ticks / Step.Ticks + 1;
        _due += steps * Step;
        int taken = (int)Math.Min(steps, MostStepsAtOnce);

        // A second's worth calls for a picture at any rate; counting on while minimised for days would overflow.
        _undrawnSteps = Math.Min(_undrawnSteps + taken, World.StepsPerSecond);
        return taken;
    }

    /// <summary>Whether the steps since the last picture call for one at so many pictures a second; if so, it is taken.</summary>
    public bool TakePicture(int picturesPerSecond)
    {
        if (_undrawnSteps * picturesPerSecond < World.StepsPerSecond) return false;
        _undrawnSteps = 0;
        return true;
    }
}
