using System.Net;
using System.Net.Sockets;

namespace Redoubt;

/// <summary>The ways to reach one server; it has none until its directory has answered.</summary>
public readonly record struct ServerAddress(IPAddress? pAddr, int pPort, string? pHost = null, IPAddress? pIpv6Addr = null)
{
    /// <returns>The connection's id, or 0 when there is nothing to connect to.</returns>
    public uint Connect()
    {
        var net = NetMgr.instance;
        if (net.m_IsIpv6 && pIpv6Addr != null)
            return net.CreateTcpConnect(pIpv6Addr, pPort);
        if (net.m_IsIpv6 && !string.IsNullOrEmpty(pHost))
            return net.CreateTcpConnect(pHost, pPort, AddressFamily.InterNetworkV6);
        return net.CreateTcpConnect(pAddr, pPort);
    }
}
