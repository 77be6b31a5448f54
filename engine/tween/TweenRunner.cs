namespace Redoubt.Engine;

/// <summary>Advances a world's tweens, oldest first.</summary>
sealed class TweenRunner
{
    readonly List<Tween> _tweens = [];

    public int Count => _tweens.Count(IsOnTheClock);

    public T Add<T>(T tween) where T : Tween
    {
        _tweens.Add(tween);
        return tween;
    }

    public void ForEachOf(object target, Action<Tween> action)
    {
        for (int i = 0, count = _tweens.Count; i < count; i++)
            if (_tweens[i].Target == target && IsOnTheClock(_tweens[i])) action(_tweens[i]);
    }

    public void Run()
    {
        float delta = Time.Delta;
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            var tween = _tweens[i];
            try
            {
                if (IsOnTheClock(tween)) tween.Advance(delta);
            }
            catch (Exception e)
            {
                tween.Kill();
                Log.Exception(e, $"A tween of {tween.Target}");
            }
        }
        _tweens.RemoveAll(static tween => !IsOnTheClock(tween));
    }

    static bool IsOnTheClock(Tween tween) => tween.IsActive && !tween.IsNested;
}
