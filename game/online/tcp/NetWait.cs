namespace Redoubt;

/// <summary>The waits that both service clients put before a request; all are in scaled time.</summary>
static class NetWait
{
    /// <summary>What to yield for a delay; without one it is a single frame.</summary>
    public static Wait? SecondsOrFrame(float delay) => delay > 0 ? Wait.Seconds(delay) : null;

    /// <summary>Ends at once when the network is reachable. Offline it runs all game long, so it allocates nothing.</summary>
    public static IEnumerator UntilReachable(float retrySeconds)
    {
        var retry = Wait.Seconds(retrySeconds);
        while (!NetMgr.instance.pIsNetworkReachable)
            yield return retry;
    }
}
