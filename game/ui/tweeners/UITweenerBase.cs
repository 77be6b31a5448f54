using Pane.Tween;

namespace Pane;

/// <summary>Runs a factor between 0 and 1 for as long as it is enabled, and lets its subclass write a property from it.</summary>
public abstract partial class UITweenerBase : Component
{
    public enum Style
    {
        Once,
        Loop,
        PingPong,
    }

    public sealed class PlayTweenFinishEvent : FinishEvent<UITweenerBase>;

    const float INSTANT_STEP = 1000;

    static readonly WorldLocal<UITweenerBase?> s_Current = new();

    public Method method = Method.Linear;
    public Style style = Style.Once;
    public bool withoutCurve;
    public Curve? animationCurve = Curve.Linear;
    public bool ignoreTimeScale = true;
    public float delay;
    public float duration = 1;
    public bool steeperCurves;
    public int tweenGroup;
    public string tweenName = "";

    readonly PlayTweenFinishEvent mOnFinish = new();
    bool mStarted;
    double mStartTime;
    float mDuration;
    float mAmountPerDelta = INSTANT_STEP;
    float mFactor;

    /// <summary>The tweener whose finish is being reported at this moment.</summary>
    public static ref UITweenerBase? current => ref s_Current.Value;

    /// <summary>The factor's change in a second; negative in reverse.</summary>
    public float amountPerDelta
    {
        get
        {
            if (SetPropertyUtility.SetStruct(ref mDuration, duration))
                mAmountPerDelta = MathF.CopySign(duration > 0 ? 1 / duration : INSTANT_STEP, mAmountPerDelta);
            return mAmountPerDelta;
        }
    }

    public float tweenFactor { get => mFactor; set => mFactor = Maths.Clamp01(value); }

    public Direction direction => amountPerDelta < 0 ? Direction.Reverse : Direction.Forward;

    double Now => ignoreTimeScale ? Time.RealNow : Time.Now;

    /// <summary>Restarts the object's group-0 tweener of the class, or a new one, as a single run over the duration.</summary>
    public static T Begin<T>(SceneObject go, float duration) where T : UITweenerBase, new()
    {
        var tweener = Prepare<T>(go, duration);
        tweener.FinishIfInstant();
        return tweener;
    }

    /// <summary>
    /// <see cref="Begin{T}"/> without its instant finish, for kinds that set their ends first: finishing on the old ends
    /// would write the old end over the present value.
    /// </summary>
    protected static T Prepare<T>(SceneObject go, float duration) where T : UITweenerBase, new()
    {
        var tweener = GetTween<T>(go.Placement, 0) ?? go.Add<T>();
        tweener.Restart(duration);
        return tweener;
    }

    /// <summary>Goes on from where the tweener stands.</summary>
    public void Play(bool forward = true)
    {
        SetDirection(forward);
        Enabled = true;
        FirstUpdate();
    }

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    public void Toggle()
    {
        SetDirection(forward: mFactor <= 0 || amountPerDelta < 0);
        Enabled = true;
    }

    public void ResetToBeginning() => ResetToBeginning(forward: amountPerDelta >= 0);

    public void ResetToBeginning(bool forward)
    {
        mStarted = false;
        mFactor = forward ? 0 : 1;
        Sample(mFactor, false);
    }

    public void Sample(float factor, bool isFinished)
    {
        var shaped = Eased(Maths.Clamp01(factor));
        // A curve is level beyond its keys, so even the straight one would cut the overshoot off.
        if (!withoutCurve && animationCurve != null && animationCurve != Curve.Linear)
            shaped = animationCurve.Evaluate(shaped);
        OnUpdate(shaped, isFinished);
    }

    public void InitState() => ChildInit();

    public void AddOnFinished(Action<UITweenerBase> listener) => mOnFinish.AddListener(listener);

    public void RemoveOnFinished(Action<UITweenerBase> listener) => mOnFinish.RemoveListener(listener);

    public void RemoveAllOnFinished() => mOnFinish.RemoveAllListeners();

    /// <summary>For editing tools: a tweener that has not started takes the present value as both of its ends.</summary>
    public void Reset()
    {
        if (mStarted)
            return;
        SetStartToCurrentValue();
        SetEndToCurrentValue();
    }

    public virtual void SetStartToCurrentValue() { }

    public virtual void SetEndToCurrentValue() { }

    /// <summary>The factor overshoots 0 and 1 with the back and elastic methods.</summary>
    protected abstract void OnUpdate(float factor, bool isFinished);

    protected virtual void ChildInit() { }

    protected override void FirstFrame()
    {
        ChildInit();
        FirstUpdate();
    }

    protected override void Update() => Atom_Update(Now, ignoreTimeScale ? Time.RealDelta : Time.Delta);

    protected override void OnDisable() => mStarted = false;

    protected void FinishIfInstant()
    {
        if (duration > 0)
            return;
        Sample(1, true);
        Enabled = false;
    }

    void Restart(float seconds)
    {
        (mStarted, duration, mFactor) = (false, seconds, 0);
        (style, withoutCurve, animationCurve) = (Style.Once, false, Curve.Linear);
        SetDirection(forward: true);
        Enabled = true;
    }

    void SetDirection(bool forward) => mAmountPerDelta = MathF.CopySign(amountPerDelta, forward ? 1 : -1);

    void FirstUpdate() => Atom_Update(Now, 0);

    void Atom_Update(double time, float delta)
    {
        if (!mStarted)
            (mStarted, mStartTime) = (true, time + delay);
        if (time < mStartTime)
            return;

        mFactor += amountPerDelta * delta;
        var pastAnEnd = mFactor is > 1 or < 0;
        switch (style)
        {
            case Style.Loop when pastAnEnd:
                mFactor = Math.Wrap01(mFactor);
                break;
            case Style.PingPong when pastAnEnd:
                mFactor = mFactor > 1 ? 1 - Math.Wrap01(mFactor) : Math.Wrap01(-mFactor);
                mAmountPerDelta = -mAmountPerDelta;
                break;
            case Style.Once when pastAnEnd || duration == 0:
                Finish();
                return;
        }
        Sample(mFactor, false);
    }

    void Finish()
    {
        mFactor = Maths.Clamp01(mFactor);
        Sample(mFactor, true);
        if (duration == 0 || mFactor == (mAmountPerDelta > 0 ? 1 : 0))
            Enabled = false;
        if (current != null)
            return;

        current = this;
        try
        {
            mOnFinish.Invoke(this);
        }
        finally
        {
            // Left set by a listener that throws, it would silence every later finish.
            current = null;
        }
    }
}
