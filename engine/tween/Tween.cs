namespace Redoubt.Engine;

public enum LoopMode { Restart, Yoyo }

/// <summary>A change over time. It runs on while its target is inactive, and dies silently with it.</summary>
public abstract class Tween
{
    // Sums of 1/60 fall a hair short of round durations, which must not cost a frame.
    private protected const double Tolerance = 1e-5;

    // What the tween dies with, by its own type: asking through an interface showed in the profile.
    readonly SceneObject? _object;
    readonly Component? _component;

    float _delay;
    int _loops = 1;
    LoopMode _loopMode;
    bool _isRealTime;
    bool _hasBegun;
    bool _isKilled;
    double _elapsed;
    long _loop;
    Action? _onUpdate;
    Action? _onComplete;

    private protected Tween(object? target, float duration) =>
        (Target, _object, _component, Duration) =
            (target, target as SceneObject ?? (target as Placement)?.Owner, target as Component, Math.Max(0, duration));

    public object? Target { get; }

    /// <summary>Of one loop, in seconds.</summary>
    public float Duration { get; private protected set; }

    public float Speed { get; set; } = 1;
    public bool IsPaused { get; set; }
    public bool IsActive => !_isKilled && _object is not { IsDestroyed: true } && _component is not { IsDestroyed: true };

    /// <summary>Driven by a sequence instead of the clock.</summary>
    internal bool IsNested { get; set; }

    internal double TotalDuration => _loops < 0 ? double.PositiveInfinity : _delay + Duration * _loops;

    private protected Ease Easing { get; set; } = Engine.Ease.OutQuad;

    public Tween Ease(Ease ease)
    {
        Easing = ease;
        return this;
    }

    public Tween Delay(float seconds)
    {
        _delay = seconds;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> times in all, or for ever when it is negative.</summary>
    public Tween Loops(int count, LoopMode mode = LoopMode.Restart)
    {
        (_loops, _loopMode) = (count == 0 ? 1 : count, mode);
        return this;
    }

    public Tween RealTime(bool isRealTime = true)
    {
        _isRealTime = isRealTime;
        return this;
    }

    public Tween OnUpdate(Action? callback)
    {
        _onUpdate = callback;
        return this;
    }

    public Tween OnComplete(Action? callback)
    {
        _onComplete = callback;
        return this;
    }

    /// <summary>Stops where it is or, with <paramref name="complete"/>, at its end and with its completion callback.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && IsActive && _loops > 0) Seek(TotalDuration);
        _isKilled = true;
    }

    internal void Advance(float scaledDelta)
    {
        float delta = (_isRealTime ? World.StepSeconds : scaledDelta) * Speed;
        if (!IsPaused && delta > 0) Seek(_elapsed + delta);
    }

    /// <summary>Shows the state at a time since creation; callbacks fire only on the way forward.</summary>
    internal void Seek(double time)
    {
        bool isForward = time >= _elapsed;
        _elapsed = time;
        if ((!_hasBegun && time < _delay - Tolerance) || !IsActive) return;
        if (!_hasBegun)
        {
            _hasBegun = true;
            Begin();
        }

        bool isOver = time >= TotalDuration - Tolerance;
        double played = Math.Max(0, time - _delay);
        long loop = isOver ? _loops - 1 : Duration > 0 ? (long)(played / Duration) : 0;
        if (loop > _loop) Turn();
        _loop = loop;

        float within = isOver ? Duration : (float)(played - loop * (double)Duration);
        Show(IsOnWayBack ? Duration - within : within);
        if (!isForward || !IsActive) return;

        Log.Guard(_onUpdate);
        if (!isOver) return;
        _isKilled = !IsNested;
        Log.Guard(_onComplete);
    }

    /// <summary>Reads the start values.</summary>
    private protected virtual void Begin() { }

    /// <summary>Shows the state at a time within one loop.</summary>
    private protected abstract void Show(float time);

    bool IsOnWayBack => _loopMode == LoopMode.Yoyo && _loop % 2 == 1;

    /// <summary>Plays a loop to its very end before the next begins, so that a sequence skips none of its last steps.</summary>
    void Turn()
    {
        Show(IsOnWayBack ? 0 : Duration);
        if (_loopMode == LoopMode.Restart) Rewind();
    }

    private protected virtual void Rewind() { }
}
