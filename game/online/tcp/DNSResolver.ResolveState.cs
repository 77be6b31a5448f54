/*
 * Carries one host lookup from its start to its answer. The resolver stamps the start with
 * BeginResolve, an I/O thread hands the result over through Finish, and the main thread calls
 * InvokeCallback once the lookup has ended or IsTimeover turns true.
 */
using System.Net;

namespace Redoubt;

public partial class DNSResolver
{
    /// <summary>One lookup, shared by the main thread and the I/O thread that ends it.</summary>
    public sealed class ResolveState(string hostName, float timeout, ResolveCallback? callback)
    {
        readonly Lock m_MutexLock = new();
        readonly float m_Timeout = timeout;
        string m_HostName = hostName;
        double m_BeginTimestamp;
        bool m_AsyncFinish;
        IAsyncResult? m_IAsyncResult;
        IPHostEntry? m_ResolvedIPs;
        ResolveCallback? m_Callback = callback;

        public string pHostName { get => m_HostName; set => m_HostName = value; }
        public IPHostEntry? pResolvedIPs { get => m_ResolvedIPs; set => m_ResolvedIPs = value; }
        public bool pIsAsyncFinish { get => m_AsyncFinish; set => m_AsyncFinish = value; }
        public IAsyncResult? pIAsyncResult { get => m_IAsyncResult; set => m_IAsyncResult = value; }
        public ResolveCallback? pCallback { set => m_Callback = value; }

        public void BeginResolve() => m_BeginTimestamp = Time.RealNow;

        public bool IsTimeover() => Time.RealNow - m_BeginTimestamp > m_Timeout;

        public void Finish(IPHostEntry? entry)
        {
            // Result and flag change together, so a thread holding the lock can't see one without
            // the other.
            lock (m_MutexLock)
                (m_ResolvedIPs, m_AsyncFinish) = (entry, true);
        }

        public void InvokeCallback()
        {
            IPHostEntry? entry;
            lock (m_MutexLock)
                entry = m_ResolvedIPs;
            // Called after the lock is released, so a slow callback can't hold up Finish. The
            // entry is null if time ran out first.
            m_Callback?.Invoke(m_HostName, entry);
        }

        public void Lock() => m_MutexLock.Enter();

        public void Unlock() => m_MutexLock.Exit();
    }
}
