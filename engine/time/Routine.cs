/*
 * Runs a script as a stack of enumerators, the innermost on top, so that a yielded enumerator
 * plays to its end before the one that yielded it goes on. RoutineRunner asks IsDue and then calls
 * Resume, which takes steps until Sleep records something to wait for. The routine ends when the
 * stack is empty or the owner's epoch no longer matches the one copied at the start.
 */
namespace Redoubt.Engine;

/// <summary>A running script of steps; it ends when its component's object is deactivated or destroyed.</summary>
public sealed class Routine
{
    // Sums of 1/60 fall a hair short of round durations, which must not cost a frame.
    const double Tolerance = 1e-5;

    readonly Component _owner;
    readonly int _epoch;
    readonly Stack<IEnumerator> _calls = new();
    object? _awaited;
    double _wakeTime;
    int _sleptInFrame;

    internal Routine(Component owner, IEnumerator steps)
    {
        (_owner, _epoch) = (owner, owner.RoutineEpoch);
        _calls.Push(steps);
    }

    public bool IsRunning => _calls.Count > 0 && _epoch == _owner.RoutineEpoch;

    public void Stop() => _calls.Clear();

    internal bool IsDue(FrameClock clock, bool endOfFrame)
    {
        if (_awaited == Wait.EndOfFrame) return endOfFrame;
        if (endOfFrame) return false;
        // This comes before the frame test, so a waiting routine can go on in the very frame in
        // which the other ends.
        if (_awaited is Routine other) return !other.IsRunning;
        if (clock.Frame == _sleptInFrame) return false;
        // Null, or a value with no meaning here, sleeps just until the next frame.
        return _awaited is not Wait wait || NowFor(wait, clock) >= _wakeTime - Tolerance;
    }

    internal void Resume(FrameClock clock)
    {
        try
        {
            while (IsRunning)
            {
                var steps = _calls.Peek();
                bool yielded = steps.MoveNext();
                // The step may have stopped this very routine, and Pop would throw on the emptied
                // stack.
                if (!IsRunning) return;

                if (!yielded) _calls.Pop();
                else if (steps.Current is IEnumerator inner) _calls.Push(inner);
                else if (Sleep(steps.Current, clock)) return;
            }
        }
        catch (Exception e)
        {
            Stop();
            Log.Exception(e, $"A routine of {_owner}");
        }
    }

    bool Sleep(object? awaited, FrameClock clock)
    {
        (_awaited, _sleptInFrame) = (awaited, clock.Frame);
        if (awaited is Wait wait) _wakeTime = NowFor(wait, clock) + wait.Duration;
        // A routine that is already over gives no reason to sleep, so Resume goes straight on.
        return awaited is not Routine { IsRunning: false };
    }

    static double NowFor(Wait wait, FrameClock clock) => wait.IsReal ? clock.RealNow : clock.Now;
}
