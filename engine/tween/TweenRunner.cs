/*
 * Keeps tweens in the order in which they were added and advances them by the frame's scaled
 * delta. Finished, killed and nested tweens stay listed until Run sweeps them out after its loop,
 * so indexes hold while callbacks add more.
 */
namespace Redoubt.Engine;

/// <summary>Advances a world's tweens, oldest first.</summary>
sealed class TweenRunner
{
    // The target is repeated here so that a search for it need not visit every tween.
    readonly List<(object? Target, Tween Tween)> _tweens = [];

    public int Count => _tweens.Count(entry => IsOnTheClock(entry.Tween));

    public T Add<T>(T tween) where T : Tween
    {
        _tweens.Add((tween.Target, tween));
        return tween;
    }

    /// <summary>
    /// Tweens inside a sequence are passed over; they are steered through the sequence.
    /// </summary>
    public void ForEachOf(object target, Action<Tween> action)
    {
        for (int i = 0, count = _tweens.Count; i < count; i++)
            if (_tweens[i].Target == target && IsOnTheClock(_tweens[i].Tween)) action(_tweens[i].Tween);
    }

    public void Run()
    {
        float delta = Time.Delta;
        // What a callback adds in this pass waits for the next one.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            var tween = _tweens[i].Tween;
            try
            {
                if (IsOnTheClock(tween)) tween.Advance(delta);
            }
            catch (Exception e)
            {
                // Killed so that it doesn't throw again every frame; the other tweens still run.
                tween.Kill();
                Log.Exception(e, $"A tween of {tween.Target}");
            }
        }
        _tweens.RemoveAll(static entry => !IsOnTheClock(entry.Tween));
    }

    static bool IsOnTheClock(Tween tween) => !tween.IsNested && tween.IsActive;
}
