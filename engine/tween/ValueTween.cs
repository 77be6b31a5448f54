namespace Redoubt.Engine;

/// <summary>Moves one value from where it stands when the tween begins to a goal.</summary>
sealed class ValueTween<T>(object? target, Func<T> read, Action<T> write, T goal, float duration, Func<T, T, float, T> blend)
    : Tween(target, duration)
{
    T _start = default!;

    private protected override void Begin() => _start = read();

    private protected override void Show(float time) => write(blend(_start, goal, Duration > 0 ? Easing.At(time / Duration) : 1));
}
