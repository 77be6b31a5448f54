namespace Redoubt.Tools;

/// <summary>One of the monkey's pointers. A gesture is a script that yields the frames to wait between its events.</summary>
sealed class Finger(Headless game, int pointer, Random dice)
{
    IEnumerator<int>? _gesture;
    int _wait;
    Vector2? _release;

    public bool IsFree => _gesture is null;

    public void Begin(IEnumerable<int> gesture) => (_gesture, _wait) = (gesture.GetEnumerator(), 0);

    /// <summary>Posts this frame's events, and says where the finger let go if it did.</summary>
    public Vector2? Act()
    {
        _release = null;
        for (_wait--; _wait <= 0 && _gesture is not null; _wait = _gesture?.Current ?? 0)
        {
            if (!_gesture.MoveNext()) _gesture = null;
        }
        return _release;
    }

    /// <summary>Held for no frames, it is a touchpad's click: down and up between two steps.</summary>
    public IEnumerable<int> Tap(Vector2 point, int held)
    {
        Post(InputKind.PointerDown, point);
        yield return held;
        Post(InputKind.PointerUp, point);
        yield return 1;
    }

    public IEnumerable<int> Drum(Vector2 point, int taps) =>
        Enumerable.Range(0, taps).SelectMany(_ => Tap(point, dice.Next(4)).Append(dice.Next(8)));

    public IEnumerable<int> Drag(Vector2 from, Vector2 to, int frames)
    {
        Post(InputKind.PointerDown, from);
        for (int i = 1; i <= frames; i++)
        {
            yield return 1;
            Post(InputKind.PointerMove, Vector2.Lerp(from, to, (float)i / frames));
        }
        Post(InputKind.PointerUp, to);
        yield return 1;
    }

    /// <summary>Holds the trigger for so many frames and follows the aim.</summary>
    public IEnumerable<int> Shoot(Func<Vector2> aim, int frames)
    {
        Post(InputKind.PointerDown, Screen.Size / 2);
        for (int i = 0; i < frames; i += 3)
        {
            Post(InputKind.PointerMove, aim());
            yield return 3;
        }
        Post(InputKind.PointerUp, aim());
        yield return 1;
    }

    public IEnumerable<int> Wheel(Vector2 point, int notches)
    {
        game.World.Post(new InputEvent(InputKind.Wheel, point, Wheel: new Vector2(0, notches)));
        yield return 1;
    }

    public IEnumerable<int> Key(InputKey key)
    {
        game.World.Post(new InputEvent(InputKind.Key, Key: key));
        yield return 1;
    }

    void Post(InputKind kind, Vector2 point)
    {
        game.World.Post(new InputEvent(kind, point, pointer));
        if (kind == InputKind.PointerUp) _release = point;
    }
}
