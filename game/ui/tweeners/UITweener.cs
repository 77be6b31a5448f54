namespace Pane;

/// <summary>A tweener that carries one property of its object from a start value to an end value.</summary>
/// <param name="blend">The value at a factor between the two, or beyond them where the tweener may overshoot.</param>
public abstract class UITweener<TValue>(TValue start, TValue end, Func<TValue, TValue, float, TValue> blend) : UITweenerBase
    where TValue : struct
{
    public TValue from = start;
    public TValue to = end;

    /// <summary>The property itself. Writing it does nothing while the component that has it is missing.</summary>
    public abstract TValue value { get; set; }

    public override void SetStartToCurrentValue() => from = value;

    public override void SetEndToCurrentValue() => to = value;

    /// <summary>Runs from the present value to the target; without a duration the target is set at once.</summary>
    protected static T BeginTo<T>(SceneObject go, float duration, TValue target, TValue? present = null)
        where T : UITweener<TValue>, new()
    {
        var tweener = Prepare<T>(go, duration);
        (tweener.from, tweener.to) = (present ?? tweener.value, target);
        tweener.FinishIfInstant();
        return tweener;
    }

    protected override void OnUpdate(float factor, bool isFinished) => value = blend(from, to, factor);

    /// <summary>The remembered component, looked up again while it is missing.</summary>
    protected T? Target<T>(ref T? cached, bool orBelow = false) where T : Component =>
        cached = cached.OrNull() ?? (orBelow ? Owner.GetInChildren<T>(includeInactive: true) : Get<T>());

    /// <summary>The wanted vector, but with the present x, y or z wherever bit 1, 2 or 4 of the mask is set.</summary>
    protected static Vector3 Keeping(int axes, Vector3 present, Vector3 wanted) => new(
        (axes & 1) != 0 ? present.X : wanted.X,
        (axes & 2) != 0 ? present.Y : wanted.Y,
        (axes & 4) != 0 ? present.Z : wanted.Z);
}
