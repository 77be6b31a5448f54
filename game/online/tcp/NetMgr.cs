namespace Redoubt;

/// <summary>The one TCP client: it owns the connections and brings their events from I/O threads to the main thread.</summary>
/// <remarks>The socket lock guards the connection table and all that is in it, and is taken before the event lock.</remarks>
public partial class NetMgr : Singleton<NetMgr>, INotifyNetEvent, IDisposable
{
    public const float DEFAULT_CONNECTING_TIMEOUT = 30f;
    const float TICK_PERIOD = 0.03f;

    /// <summary>The network carries IPv6 only; IPv4 addresses are then reached behind <see cref="m_Ipv6Pre"/>.</summary>
    public bool m_IsIpv6;
    public string m_Ipv6Pre = "";

    readonly Lock m_MutexObjectSocket = new();
    readonly Lock m_MutexObjectEvent = new();
    readonly Dictionary<uint, Conn> m_ConnDic = [];
    readonly List<INotifyNetEvent> m_INotifyList = [];
    readonly DNSResolver m_DNSResolver = new();

    // Fetched once for the I/O threads, which can't reach the world's singletons and settings.
    readonly NetMessageBuilder m_Builder = NetMessageBuilder.instance;
    readonly byte m_ProtocolMask = OnlineSettings.pProtocolMask;

    Action<bool>? m_NotifynetworkReachableEvent;
    float m_NormalCheckTi;
    uint m_ConnIdSeed;
    uint m_SendIdSeed;
    /// <summary>Once the client has closed everything, what its operations still end with is only the close itself.</summary>
    volatile bool m_IsDestroyed;

    public DNSResolver pDNSResolver => m_DNSResolver;
    public bool pIsNetworkReachable => Device.IsOnline;

    /// <summary>For listeners to a change of reachability. The client itself only polls it, and never raises this.</summary>
    public event Action<bool> pNotifynetworkReachableEvent
    {
        add => m_NotifynetworkReachableEvent += value;
        remove => m_NotifynetworkReachableEvent -= value;
    }

    public void DoInit()
    {
        m_ConnIdSeed = 0;
        m_SendIdSeed = 0;
        RegINotifyNetEvent(this);
        World.Current.Own(this);
    }

    /// <param name="deltaTime">Unscaled seconds.</param>
    public void DoUpdate(float deltaTime)
    {
        m_NormalCheckTi -= deltaTime;
        if (m_NormalCheckTi >= 0)
            return;
        m_NormalCheckTi = TICK_PERIOD;

        if (pIsNetworkReachable)
            m_DNSResolver.TickNotify();
        TendConnections();
        NotifyEvent();
        if (m_EventList.Count == 0)
            SwitchEvent();
    }

    /// <summary>Closes every connection without telling the listeners.</summary>
    public void DoDestroy()
    {
        lock (m_MutexObjectSocket)
        {
            m_IsDestroyed = true;
            foreach (var conn in m_ConnDic.Values)
                conn.Close();
            m_ConnDic.Clear();
        }
    }

    public void CheckNetworkReachable() { }

    public void LockSocket() => m_MutexObjectSocket.Enter();
    public void UnlockSocket() => m_MutexObjectSocket.Exit();
    public void LockEvent() => m_MutexObjectEvent.Enter();
    public void UnlockEvent() => m_MutexObjectEvent.Exit();

    public void OnConnect(uint connId, bool success) { }
    public void OnSend(uint connId, uint sendId, int size) { }
    public void OnRecv(uint connId, NetMessage msg, PacketHead? head) { }
    public void OnDiscon(uint connId, string reason) { }

    void IDisposable.Dispose() => DoDestroy();

    // A frame never waits for an I/O thread that is busy with a flood: the next tick will do.
    void TendConnections()
    {
        if (!m_MutexObjectSocket.TryEnter())
            return;
        try
        {
            if (pIsNetworkReachable)
                TimeOutOneConnect();
            ResumeHeldReceives();
        }
        finally
        {
            m_MutexObjectSocket.Exit();
        }
    }

    /// <summary>Starts a socket operation whose end runs the handler on an I/O thread, under the socket lock.</summary>
    /// <returns>False, after a warning that begins with <paramref name="failure"/>, when it could not start.</returns>
    bool TryBegin<TTask>(string failure, Func<TTask> operation, Action<TTask> handler) where TTask : Task
    {
        try
        {
            var pending = operation();
            // Always queued, never run in place: a peer that is always ready must not keep the lock or deepen the stack.
            pending.ContinueWith(_ =>
            {
                lock (m_MutexObjectSocket)
                    handler(pending);
            }, TaskScheduler.Default);
            return true;
        }
        catch (Exception error)
        {
            Log.Warning(failure + error.Message);
            return false;
        }
    }

    /// <returns>Whether the operation succeeded; if not, a warning begins with <paramref name="failure"/>, unless null or
    /// the client has been destroyed.</returns>
    bool TryEnd(Task ended, string? failure)
    {
        if (ended.IsCompletedSuccessfully)
            return true;
        var error = ended.Exception?.GetBaseException().Message ?? "The operation was cancelled.";
        if (failure != null && !m_IsDestroyed)
            Log.Warning(failure + error);
        return false;
    }
}
