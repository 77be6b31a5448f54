/*
 * Builds a ValueTween from a read, a write and a blend function, and adds it to the current
 * world's runner, which advances it from then on. The Value overloads differ just in the blend for
 * their type. Kill, Pause and Resume find tweens by the identity of their target, and reach
 * neither steps of a sequence nor tweens started without a target.
 */
namespace Redoubt.Engine;

/// <summary>Starts tweens of any value, and steers all tweens of one target.</summary>
public static class Tweens
{
    static TweenRunner Runner => World.Current.Tweens;

    public static Sequence Sequence(object? target = null) => Runner.Add(new Sequence(target));

    public static Tween Value(object? target, Func<float> read, Action<float> write, float to, float seconds) =>
        Start(target, read, write, to, seconds, float.Lerp);

    public static Tween Value(object? target, Func<Vector2> read, Action<Vector2> write, Vector2 to, float seconds) =>
        Start(target, read, write, to, seconds, Vector2.Lerp);

    public static Tween Value(object? target, Func<Vector3> read, Action<Vector3> write, Vector3 to, float seconds) =>
        Start(target, read, write, to, seconds, Vector3.Lerp);

    public static Tween Value(object? target, Func<Color> read, Action<Color> write, Color to, float seconds) =>
        Start(target, read, write, to, seconds, Color.Lerp);

    /// <summary>
    /// Completing jumps to the end and fires the completion callback; an endless tween has no end
    /// and just stops.
    /// </summary>
    public static void Kill(object target, bool complete = false) =>
        Runner.ForEachOf(target, complete ? static tween => tween.Kill(complete: true) : static tween => tween.Kill());

    public static void Pause(object target) => Runner.ForEachOf(target, static tween => tween.IsPaused = true);

    public static void Resume(object target) => Runner.ForEachOf(target, static tween => tween.IsPaused = false);

    /// <summary>
    /// The blend gets the start, the goal and the eased share, so it may ignore the goal, as the
    /// shake does.
    /// </summary>
    internal static Tween Start<T>(
        object? target, Func<T> read, Action<T> write, T to, float seconds, Func<T, T, float, T> blend) =>
        Runner.Add(new ValueTween<T>(target, read, write, to, seconds, blend));
}
