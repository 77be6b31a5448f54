namespace Redoubt;

// A delayed call waits at least one frame, survives scene switches and is known by a handle, which is never 0.
public sealed partial class GameConfig
{
    public delegate void OnDelayDo();

    readonly Dictionary<int, Routine> m_DelayDoCor = [];
    int m_DelayDoCorSeed;

    /// <summary>Calls back after seconds of game time, which stands still in a pause.</summary>
    public int DelayDo(float delay, OnDelayDo? cb) => Schedule(delay > 0 ? Wait.Seconds(delay) : null, 1, cb);

    public int DelayRealTimeDo(float delay, OnDelayDo? cb) => Schedule(delay > 0 ? Wait.RealSeconds(delay) : null, 1, cb);

    public int DelayDo(int delayFrameCnt, OnDelayDo? cb) => Schedule(null, Math.Max(delayFrameCnt, 1), cb);

    /// <summary>Cancels a call; false when it is not pending.</summary>
    public bool StopDelayDo(int delayDoSeed)
    {
        if (!m_DelayDoCor.Remove(delayDoSeed, out var routine))
            return false;

        StopRoutine(routine);
        return true;
    }

    int Schedule(object? wait, int times, OnDelayDo? cb)
    {
        int handle = ++m_DelayDoCorSeed;
        m_DelayDoCor.Add(handle, StartRoutine(CorDelayDo(handle, wait, times, cb)));
        return handle;
    }

    IEnumerator CorDelayDo(int handle, object? wait, int times, OnDelayDo? cb)
    {
        for (int i = 0; i < times; i++)
            yield return wait;

        // First, so that a callback that throws leaves no handle behind.
        m_DelayDoCor.Remove(handle);
        cb?.Invoke();
    }
}
