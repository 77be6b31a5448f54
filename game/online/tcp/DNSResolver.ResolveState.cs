using System.Net;

namespace Redoubt;

public partial class DNSResolver
{
    /// <summary>One lookup, shared by the main thread and the I/O thread that ends it.</summary>
    public sealed class ResolveState(string hostName, float timeout, ResolveCallback? callback)
    {
        readonly Lock m_MutexLock = new();
        readonly float m_Timeout = timeout;
        ResolveCallback? m_Callback = callback;
        float m_BeginTimestamp;

        public string pHostName { get; set; } = hostName;
        public IPHostEntry? pResolvedIPs { get; set; }
        public bool pIsAsyncFinish { get; set; }
        public IAsyncResult? pIAsyncResult { get; set; }
        public ResolveCallback? pCallback { set => m_Callback = value; }

        public void BeginResolve() => m_BeginTimestamp = Time.RealNow;

        public bool IsTimeover() => Time.RealNow - m_BeginTimestamp > m_Timeout;

        public void Finish(IPHostEntry? entry)
        {
            lock (m_MutexLock)
                (pResolvedIPs, pIsAsyncFinish) = (entry, true);
        }

        public void InvokeCallback()
        {
            IPHostEntry? entry;
            lock (m_MutexLock)
                entry = pResolvedIPs;
            m_Callback?.Invoke(pHostName, entry);
        }

        public void Lock() => m_MutexLock.Enter();

        public void Unlock() => m_MutexLock.Exit();
    }
}
