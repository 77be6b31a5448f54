/*
 * Opens, times out and closes the client's TCP connections. Open starts a connect and enters it in
 * the table as CONNNECTING; OnConnectCallback then makes it CONNECTED with a receive running, or
 * fails it. FailConnect and Drop both take the connection out through Close and raise the one
 * event that tells listeners of its end. The table is touched only under the socket lock, which
 * TryBegin also takes around the callbacks.
 */
using System.Net;
using System.Net.Sockets;

namespace Redoubt;

// Opening and closing connections.
public partial class NetMgr
{
    const int RECEIVE_BUFF_SIZE = 65536;

    /// <returns>The connection's id, for which one <c>OnConnect</c> follows, or 0 when it could not begin.</returns>
    public uint CreateTcpConnect(IPAddress? ipaddr, int port)
    {
        if (ipaddr == null || port <= 0)
            return 0;
        var needsPrefix = m_IsIpv6 && ipaddr.AddressFamily == AddressFamily.InterNetwork;
        return Open(() => new IPEndPoint(needsPrefix ? BehindIpv6Prefix(ipaddr) : ipaddr, port));
    }

    /// <inheritdoc cref="CreateTcpConnect(IPAddress, int)"/>
    public uint CreateTcpConnect(string? host, int port, AddressFamily af)
    {
        if (string.IsNullOrEmpty(host) || port <= 0 || af is not (AddressFamily.InterNetwork or AddressFamily.InterNetworkV6))
            return 0;
        return Open(() => new DnsEndPoint(host, port, af));
    }

    public ConnState GetConnState(uint connId)
    {
        lock (m_MutexObjectSocket)
            return m_ConnDic.TryGetValue(connId, out var conn) ? conn.m_State : ConnState.NONE;
    }

    /// <summary>Closes a connected connection gracefully.</summary>
    public void DisConn(uint connId)
    {
        lock (m_MutexObjectSocket)
        {
            if (!m_ConnDic.TryGetValue(connId, out var conn) || conn.m_State != ConnState.CONNECTED || !conn.m_Socket.Connected)
                return;
            conn.m_State = ConnState.DISCONNECTING;
            var param = new DisconnectParam(connId);
            // On success the connection stays in the table as DISCONNECTING until OnDisconCallback
            // drops it; sends and receives that end meanwhile leave the report to that callback.
            if (!TryBegin("DisConn BeginDisconnect ", () => Disconnect(conn.m_Socket), ended => OnDisconCallback(ended, param)))
                Drop(conn, "DisConn");
        }

        static Task Disconnect(Socket socket)
        {
            socket.Shutdown(SocketShutdown.Both);
            return socket.DisconnectAsync(reuseSocket: false).AsTask();
        }
    }

    /// <summary>
    /// Ends a connection in any state: a connected one gracefully, one still connecting at once, with its failed connect.
    /// </summary>
    public void HangUp(uint connId)
    {
        // DisConn takes this lock again, which works because a Lock can be re-entered by the
        // thread that holds it.
        lock (m_MutexObjectSocket)
        {
            if (!m_ConnDic.TryGetValue(connId, out var conn))
                return;
            if (conn.m_State == ConnState.CONNNECTING)
                FailConnect(conn);
            else if (conn.m_State == ConnState.CONNECTED)
                DisConn(connId);
            // The socket had already lost its peer, so there was nothing to close gracefully.
            if (conn.m_State == ConnState.CONNECTED)
                Drop(conn, "DisConn");
        }
    }

    // The end point is made in here, as a bad port or prefix is one more way for a connect not to begin.
    uint Open(Func<EndPoint> makeEndPoint)
    {
        lock (m_MutexObjectSocket)
        {
            var id = ++m_ConnIdSeed;
            // 0 tells the caller of failure, so it can't serve as an id when the seed wraps, and
            // an id still in the table must not be overwritten.
            if (id == 0 || m_ConnDic.ContainsKey(id))
                return 0;

            Socket? socket = null;
            // A connect may end at once, but its callback waits for the lock held here, so it
            // finds both the socket and the table entry set.
            if (!TryBegin("CreateTcpConnect BeginConnect ", Connect, ended => OnConnectCallback(ended, new(id, socket!))))
            {
                socket?.Dispose();
                return 0;
            }
            m_ConnDic[id] = new Conn(id, socket!, RECEIVE_BUFF_SIZE)
            {
                m_State = ConnState.CONNNECTING,
                m_BeginConnectingTime = Time.RealNow,
            };
            return id;

            Task Connect()
            {
                var endPoint = makeEndPoint();
                socket = new Socket(endPoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
                return socket.ConnectAsync(endPoint);
            }
        }
    }

    IPAddress BehindIpv6Prefix(IPAddress ipv4)
    {
        var b = ipv4.GetAddressBytes();
        // Each byte becomes two hex digits: 192, 0, 2, 1 append c000:0201 to the prefix. A prefix
        // that makes no valid address throws, which TryBegin turns into a failed open.
        return IPAddress.Parse($"{m_Ipv6Pre}{b[0]:x2}{b[1]:x2}:{b[2]:x2}{b[3]:x2}");
    }

    void OnConnectCallback(Task ended, ConnectParam param)
    {
        if (!m_ConnDic.TryGetValue(param.m_ConnId, out var conn))
        {
            TryEnd(ended, "OnConnectCallback connIns gone");
            return;
        }
        if (conn.m_State != ConnState.CONNNECTING)
            return;

        // Success is reported only with a receive under way; if that can't start, listeners hear
        // of a failed connect instead.
        if (TryEnd(ended, "OnConnectCallback EndConnect ") && param.m_Socket.Connected
            && BeginReceive(conn, "OnConnectCallback BeginReceive "))
        {
            conn.m_State = ConnState.CONNECTED;
            RaiseConnect(conn.m_Id, true);
        }
        else
        {
            FailConnect(conn);
        }
    }

    void OnDisconCallback(Task ended, DisconnectParam param)
    {
        TryEnd(ended, "OnDisconCallback EndDisconnect ");
        // SendTcp may have dropped the connection while it was closing; then nothing is found and
        // no second event is raised.
        if (m_ConnDic.TryGetValue(param.m_ConnId, out var conn))
            Drop(conn, "DisConn");
    }

    void TimeOutOneConnect()
    {
        foreach (var conn in m_ConnDic.Values)
        {
            if (conn.m_State == ConnState.CONNNECTING
                && Time.RealNow - conn.m_BeginConnectingTime >= DEFAULT_CONNECTING_TIMEOUT)
            {
                // This removes an entry from the table being walked, so the walk ends here and
                // other expired attempts wait for later ticks.
                FailConnect(conn);
                return;
            }
        }
    }

    void FailConnect(Conn conn)
    {
        Close(conn);
        RaiseConnect(conn.m_Id, false);
    }

    void Drop(Conn conn, string reason)
    {
        Close(conn);
        RaiseDiscon(conn.m_Id, reason);
    }

    void Close(Conn conn)
    {
        conn.Close();
        // Operations still running look the id up when they end, find nothing and leave the
        // connection alone.
        m_ConnDic.Remove(conn.m_Id);
    }
}
