using System.Net;
using System.Net.Sockets;

namespace Redoubt.Tests;

/// <summary>A server that a test scripts by hand, on a loopback address of its own so the fixed ports never collide.</summary>
sealed class LoopbackServer : IDisposable
{
    readonly Action _step;
    readonly TcpListener _listener;
    readonly List<Peer> _accepted = [];

    /// <param name="step">Runs a frame of the game; every wait for it calls this.</param>
    public LoopbackServer(Action step, int port = 0, IPAddress? address = null, int backlog = 16)
    {
        _step = step;
        Address = address ?? new IPAddress([127, RandomPart(), RandomPart(), RandomPart()]);
        _listener = new TcpListener(Address, port);
        _listener.Start(backlog);
    }

    public IPAddress Address { get; }
    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;
    public bool HasCaller => _listener.Pending();

    public string Link(string path) => $"http://{Address}:{Port}/{path}";

    public Peer Accept()
    {
        RealIo.StepUntil(_step, () => HasCaller);
        _accepted.Add(new Peer(_listener.AcceptSocket(), _step));
        return _accepted[^1];
    }

    public void Dispose()
    {
        _listener.Dispose();
        _accepted.ForEach(peer => peer.Dispose());
    }

    static byte RandomPart() => (byte)Random.Shared.Next(1, 255);
}
