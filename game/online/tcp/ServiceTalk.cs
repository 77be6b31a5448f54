namespace Redoubt;

/// <summary>
/// A service client's two lines and its opening exchange, in which each request waits for its reply on one line. When the
/// exchange fails in any way (no line, a line that closes, a reply that is malformed or doesn't come), that line is hung up,
/// and the exchange begins again after a pause that doubles with each failure.
/// </summary>
public sealed class ServiceTalk(string serviceName, float firstPause)
{
    /// <summary>Real seconds that a reply may take once its line is open, or could not be opened.</summary>
    public const float REPLY_TIMEOUT = 10f;
    public const float LONGEST_PAUSE = 60f;

    public readonly ServiceConn m_Directory = new();
    public readonly ServiceConn m_Server = new();

    readonly string m_ServiceName = serviceName;
    readonly float m_FirstPause = firstPause;
    ServiceConn? m_Awaited;
    float m_Waited;
    bool m_Failed;
    float m_Pause = firstPause;

    /// <summary>A request is going out on this line, and the exchange waits for its reply there.</summary>
    public void Await(ServiceConn line) => (m_Awaited, m_Waited, m_Failed) = (line, 0, false);

    public bool IsAwaiting(ServiceConn line) => m_Awaited == line && !m_Failed;

    /// <summary>The exchange is over, done or given up for good; a later failure pauses briefly again.</summary>
    public void End() => (m_Awaited, m_Failed, m_Pause) = (null, false, m_FirstPause);

    /// <summary>Reads a reply; a malformed one fails the exchange, and gives null.</summary>
    public T? Read<T>(NetMessage message) where T : NetReply, new()
    {
        try
        {
            return NetReply.From<T>(message);
        }
        catch (InvalidDataException error)
        {
            Fail($"a malformed {typeof(T).Name}: {error.Message}");
            return null;
        }
    }

    public void OnConnect(uint connId, bool success)
    {
        if (!success && IsAwaitedOn(connId))
            Fail("the line could not be opened");
        m_Directory.OnConnect(connId, success);
        m_Server.OnConnect(connId, success);
    }

    public void OnDiscon(uint connId, string reason)
    {
        if (IsAwaitedOn(connId))
            Fail($"the line closed before the reply ({reason})");
        m_Directory.OnDiscon(connId);
        m_Server.OnDiscon(connId);
    }

    /// <param name="realDelta">Real seconds since the last call.</param>
    /// <returns>The scaled seconds to wait before beginning again, once the exchange has failed and been hung up.</returns>
    public float? Tick(float realDelta)
    {
        if (m_Awaited == null)
            return null;
        // A connect that hangs ends by the client's own time-out, with a failure; offline, a request waits to be made.
        if (m_Awaited.pState != ConnState.CONNNECTING && NetMgr.instance.pIsNetworkReachable)
            m_Waited += realDelta;
        if (!m_Failed && m_Waited < REPLY_TIMEOUT)
            return null;
        if (!m_Failed)
            Fail("no reply in time");

        m_Awaited.HangUp();
        m_Awaited = null;
        m_Failed = false;
        var pause = m_Pause;
        m_Pause = Math.Min(2 * m_Pause, LONGEST_PAUSE);
        return pause;
    }

    bool IsAwaitedOn(uint connId) => m_Awaited?.Is(connId) == true;

    void Fail(string why)
    {
        if (m_Failed)
            return;
        m_Failed = m_Awaited != null;
        Log.Warning(m_Failed ? $"{m_ServiceName}: {why}; it begins again." : $"{m_ServiceName}: {why}.");
    }
}
