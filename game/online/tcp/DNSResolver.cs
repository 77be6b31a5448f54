using System.Net;
using System.Net.Sockets;

namespace Redoubt;

/// <summary>Looks host names up off the main thread, and answers each request exactly once, on the main thread.</summary>
/// <param name="lookUp">The system's lookup; its result is awaited on an I/O thread.</param>
public partial class DNSResolver(Func<string, Task<IPHostEntry>> lookUp)
{
    public const float RESOLVER_TIMEOUT = 30f;

    /// <param name="entry">Null when the name could not be resolved in time.</param>
    public delegate void ResolveCallback(string hostName, IPHostEntry? entry);

    static readonly WorldLocal<int> s_CurrFrame = new(() => -1);

    readonly Lock m_MutexLock_DNSCache = new();
    readonly Dictionary<string, IPHostEntry> m_DNSCacheDict = [];
    readonly Lock m_MutexLock_Notify = new();
    readonly Queue<ResolveState> m_NotifyList = new();
    /// <summary>The lookups not answered yet, oldest first. Main thread only.</summary>
    readonly List<ResolveState> m_Unanswered = [];

    public DNSResolver() : this(LookUpWithSystem) { }

    /// <summary>The frame in which the last lookup was started, by any resolver.</summary>
    static ref int CURR_FRAME => ref s_CurrFrame.Value;

    /// <returns>False when a lookup has already been started in this frame.</returns>
    public bool BeginResolveDNS(string hostName, ResolveCallback? callback)
    {
        if (Time.Frame == CURR_FRAME)
            return false;
        CURR_FRAME = Time.Frame;

        var state = new ResolveState(hostName, RESOLVER_TIMEOUT, callback);
        state.BeginResolve();
        m_Unanswered.Add(state);
        var lookup = Task.Run(() => lookUp(hostName));
        state.pIAsyncResult = lookup;
        lookup.ContinueWith(GetHostEntryCallback, state, TaskScheduler.Default);
        return true;
    }

    /// <summary>Answers the lookups that have ended, then those that have run out of time.</summary>
    public void TickNotify()
    {
        while (TakeFinished() is { } state)
            Answer(state);
        while (m_Unanswered is [var oldest, ..] && oldest.IsTimeover())
            Answer(oldest);
    }

    public void DoUpdate(float deltaTime) => TickNotify();

    /// <summary>The first address of the first answer that the host got.</summary>
    public IPAddress? GetIPAddressByName(string? hostName)
    {
        if (string.IsNullOrEmpty(hostName))
            return null;
        lock (m_MutexLock_DNSCache)
            return m_DNSCacheDict.GetValueOrDefault(hostName)?.AddressList.FirstOrDefault();
    }

    /// <summary>The address to call: IPv4 if any, as the servers listen there and "localhost" may list IPv6 first.</summary>
    public static IPAddress? PickAddress(IPHostEntry? entry) =>
        entry?.AddressList.OrderBy(address => address.AddressFamily != AddressFamily.InterNetwork).FirstOrDefault();

    /// <summary>Forgets the cache and the answers that wait for delivery.</summary>
    public void Clear()
    {
        lock (m_MutexLock_DNSCache)
            m_DNSCacheDict.Clear();
        while (TakeFinished() is { } state)
            m_Unanswered.Remove(state);
    }

    // Given an address, the system would ask the network for its name, which nobody needs.
    static Task<IPHostEntry> LookUpWithSystem(string hostName) =>
        IPAddress.TryParse(hostName, out var address)
            ? Task.FromResult(new IPHostEntry { HostName = hostName, Aliases = [], AddressList = [address] })
            : Dns.GetHostEntryAsync(hostName);

    void GetHostEntryCallback(Task<IPHostEntry> ended, object? carried)
    {
        if (carried is not ResolveState state)
        {
            Log.Error("GetHostEntryCallback is error");
            return;
        }

        var entry = ended.IsCompletedSuccessfully ? ended.Result : null;
        state.Finish(entry);
        if (entry == null)
        {
            Log.Info($"Can't resolve {state.pHostName}: {ended.Exception?.GetBaseException().Message}");
        }
        else
        {
            lock (m_MutexLock_DNSCache)
                m_DNSCacheDict.TryAdd(state.pHostName, entry);
        }
        lock (m_MutexLock_Notify)
            m_NotifyList.Enqueue(state);
    }

    ResolveState? TakeFinished()
    {
        lock (m_MutexLock_Notify)
            return m_NotifyList.TryDequeue(out var state) ? state : null;
    }

    void Answer(ResolveState state)
    {
        // A lookup that ends after its time-out has had its answer.
        if (!m_Unanswered.Remove(state))
            return;
        try
        {
            state.InvokeCallback();
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }
}
