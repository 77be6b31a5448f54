/*
 * Keeps its steps sorted by start time and drives each nested tween through Seek, never through
 * the clock. Show compares the wanted time with the one shown last: PlayTo goes forward through
 * the steps, BackTo goes backward and undoes them. Build methods extend Duration, and _lastStart
 * remembers where Join places its tween.
 */
namespace Redoubt.Engine;

/// <summary>Tweens, pauses and calls on one time line. Set a tween's delay and loops before adding it.</summary>
public sealed class Sequence : Tween
{
    readonly List<Step> _steps = [];
    float _lastStart;
    float _shownTime;

    internal Sequence(object? target) : base(target, 0) => Easing = Engine.Ease.Linear;

    /// <summary>Plays <paramref name="tween"/> after all that is there.</summary>
    public Sequence Append(Tween tween) => Insert(_lastStart = Duration, tween);

    /// <summary>Plays <paramref name="tween"/> along with the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    public Sequence Insert(float time, Tween tween)
    {
        if (double.IsInfinity(tween.TotalDuration))
            throw new ArgumentException("An endless tween can't be a step.", nameof(tween));

        // The runner skips a nested tween from now on and drops it at the end of its next pass.
        tween.IsNested = true;
        var step = new Step(time, tween);
        // Goes behind steps with the same start, so that equal times play in the order of adding.
        _steps.Insert(_steps.FindLastIndex(other => other.Start <= time) + 1, step);
        Duration = Math.Max(Duration, step.End);
        return this;
    }

    public Sequence Pause(float seconds)
    {
        // A Join after this starts along with the pause, not after it.
        _lastStart = Duration;
        Duration += seconds;
        return this;
    }

    /// <summary>
    /// An empty sequence is over as soon as it is reached, so its callback fires once on each pass
    /// forward.
    /// </summary>
    public Sequence Call(Action callback) => Append(new Sequence(null).OnComplete(callback));

    private protected override void Show(float time)
    {
        // The curve bends the whole time line: with InQuad, second 2 of 4 shows second 1. Curves
        // that overshoot can turn back, hence the comparison below.
        if (Easing != Engine.Ease.Linear && Duration > 0) time = Easing.At(time / Duration) * Duration;
        if (time >= _shownTime) PlayTo(time);
        else BackTo(time);
    }

    /// <summary>
    /// A time before all steps puts begun ones back to their start values, ready for the next loop.
    /// </summary>
    private protected override void Rewind() => BackTo(-1);

    void PlayTo(float time)
    {
        _shownTime = time;
        foreach (var step in _steps)
        {
            // A callback of an earlier step may have killed the sequence.
            if (step.Start > time + Tolerance || !IsActive) return;
            if (step.IsOver) continue;

            step.HasBegun = true;
            step.IsOver = time >= step.End - Tolerance;
            step.Tween.Seek(step.IsOver ? step.Tween.TotalDuration : Math.Max(0, time - step.Start));
        }
    }

    void BackTo(float time)
    {
        _shownTime = time;
        // Last step first, so that where two steps change one value, the earlier one's start value
        // is written last.
        for (int i = _steps.Count - 1; i >= 0; i--)
        {
            var step = _steps[i];
            if (!step.HasBegun || step.End <= time) continue;

            (step.HasBegun, step.IsOver) = (time >= step.Start, false);
            step.Tween.Seek(time - step.Start);
        }
    }

    sealed class Step(float start, Tween tween)
    {
        public float Start => start;
        public float End { get; } = start + (float)tween.TotalDuration;
        public Tween Tween => tween;
        public bool HasBegun { get; set; }
        public bool IsOver { get; set; }
    }
}
