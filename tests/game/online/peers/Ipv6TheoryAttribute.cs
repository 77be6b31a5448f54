using System.Net;
using System.Net.Sockets;

namespace Redoubt.Tests;

/// <summary>A test that calls this machine by its IPv6 address, reported as skipped where the loopback has none, as in
/// many containers.</summary>
sealed class Ipv6TheoryAttribute : TheoryAttribute
{
    static readonly Lazy<bool> s_hasIpv6Loopback = new(() =>
    {
        try
        {
            using var socket = new Socket(AddressFamily.InterNetworkV6, SocketType.Stream, ProtocolType.Tcp);
            socket.Bind(new IPEndPoint(IPAddress.IPv6Loopback, 0));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    });

    public Ipv6TheoryAttribute()
    {
        if (!s_hasIpv6Loopback.Value) Skip = "This machine's loopback has no IPv6 address.";
    }
}
