/*
 * Runs the game's TCP client against real sockets on the loopback and checks what is sent, what
 * arrives and how connections end. A NetWorld steps the client and records its events as text such
 * as "1 sent #2 7", which is connection 1, send 2 and 7 bytes; a LoopbackServer hands out the Peer
 * at the other end. Nothing in the client moves unless the world is stepped, so each wait takes a
 * step function and calls it until its condition holds. Replacing Net.pSocketSend lets a test cut,
 * fail or stall the writes.
 */
using System.Net;
using System.Net.Sockets;
using static Redoubt.Tests.Wire;

namespace Redoubt.Tests;

public sealed class TcpClientTests : IDisposable
{
    /// <summary>
    /// Counts the four bytes of the length too, so the largest payload is 131068.
    /// </summary>
    const int LargestFrame = 131072;

    readonly NetWorld _world = new();
    readonly LoopbackServer _server;

    /// <summary>
    /// A field initializer can't refer to another instance field, so the server, which needs the
    /// world's Step, is made here.
    /// </summary>
    public TcpClientTests() => _server = new LoopbackServer(_world.Step);

    NetMgr Net => _world.Net;

    public void Dispose()
    {
        _server.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void Messages_go_out_whole_and_in_order()
    {
        var peer = Connect();
        byte[][] payloads = [Noise(3_000_000), [1, 2, 3], []];

        // Sends a copy, so the payload kept for the comparison stays as it was whatever happens to
        // the message's array.
        foreach (byte[] payload in payloads) Assert.True(Net.SendTcp(1, new NetMessage([.. payload])));

        Assert.All(payloads, payload => Assert.True(payload.SequenceEqual(peer.Receive())));
        _world.Await("1 sent #3 4");
        // Sizes include the length: 3 + 4 = 7, and an empty payload still takes 4. The large first
        // message may be reported in several pieces, so only the last two events are compared.
        Assert.Equal(["1 sent #2 7", "1 sent #3 4"], _world.Events.TakeLast(2));
    }

    [Fact]
    public void A_frame_that_is_written_in_pieces_keeps_its_id_and_its_place()
    {
        var peer = Connect();
        // Writes at most 10 bytes per call and reports that count, so the client has to send the
        // rest itself. The 25 bytes of the first frame go as 10, 10 and 5 under one id, before the
        // second frame starts.
        Net.pSocketSend = (socket, data) => socket.SendAsync(data.Take(10).ToArray());

        Net.SendTcp(1, new NetMessage(Noise(21)));
        Net.SendTcp(1, new NetMessage([7]));

        Assert.Equal(Noise(21), peer.Receive());
        Assert.Equal([7], peer.Receive());
        _world.Await("1 sent #2 5");
        Assert.Equal(["1 connect True", "1 sent #1 10", "1 sent #1 10", "1 sent #1 5", "1 sent #2 5"], _world.Events);
    }

    [Theory]
    [InlineData(1, 40), InlineData(7, 300), InlineData(40_000, LargestFrame - 4), InlineData(int.MaxValue, LargestFrame - 4)]
    public void Every_frame_arrives_however_the_stream_is_cut(int chunkSize, int largestPayload)
    {
        var peer = Connect();
        byte[][] payloads = [Noise(12), Noise(largestPayload), [], Noise(largestPayload - 1), Noise(largestPayload), Noise(1)];

        // The frames are joined before they are cut, so a chunk may end inside a length or hold
        // several frames.
        peer.SendRaw([.. payloads.SelectMany(Frame)], chunkSize);

        _world.Await(() => _world.Received.Count == payloads.Length);
        Assert.Equal(payloads, _world.Received);
        Assert.Equal(ConnState.CONNECTED, Net.GetConnState(1));
    }

    [Theory]
    [InlineData(0), InlineData(-1), InlineData(LargestFrame + 1), InlineData(int.MaxValue)]
    public void An_impossible_length_closes_the_connection_after_the_frames_before_it(int length)
    {
        var peer = Connect();

        peer.SendRaw([.. Frame([9]), .. Length(length)]);

        _world.Await("1 gone OnRecv");
        peer.AwaitClosed();
        Assert.Equal([9], Assert.Single(_world.Received));
    }

    [Fact]
    public void A_flood_is_delivered_in_bounded_portions_and_nothing_is_lost()
    {
        const int frames = 40_000;
        // This server's waits run a hundred steps at a time, so that 40,000 frames don't take as
        // many rounds of waiting.
        using var server = new LoopbackServer(DeliverWhatWaits);
        Net.CreateTcpConnect(server.Address, server.Port);
        // At the pace of the delivery below, the connect's thirty seconds would be over in a moment.
        _world.Await("1 connect True");

        server.Accept().SendRaw([.. Enumerable.Repeat(Frame([]), frames).SelectMany(frame => frame)]);
        RealIo.StepUntil(DeliverWhatWaits, () => _world.Received.Count == frames);

        void DeliverWhatWaits()
        {
            for (int i = 0; i < 100; i++)
            {
                int before = _world.Received.Count;
                _world.Step();
                // Checked after each single step, since the bound is per update and not per round
                // of a hundred.
                Assert.InRange(_world.Received.Count - before, 0, NetMgr.MAX_EVENTS_PER_TICK);
            }
        }
    }

    [Theory]
    [InlineData("close", "OnRecv"), InlineData("reset", "OnRecv"), InlineData("hang up", "DisConn")]
    public void A_connection_ends_once_with_its_reason(string ending, string reason)
    {
        var peer = Connect();

        if (ending == "close") peer.Dispose();
        else if (ending == "reset") peer.Reset();
        else Net.DisConn(1);

        _world.Await($"1 gone {reason}");
        // Another second of steps would bring out a second ending, if there were one.
        _world.RunSeconds(1);
        Assert.Equal(["1 connect True", $"1 gone {reason}"], _world.Events);
        Assert.False(Net.SendTcp(1, new NetMessage()));
    }

    [Theory]
    [InlineData("cannot begin", "SendTcp BeginSend "), InlineData("cannot finish", "OnSendCallback EndSend ")]
    [InlineData("broken pipe", "OnSendCallback EndSend ")]
    public void A_send_that_fails_closes_the_connection(string fault, string warning)
    {
        var peer = Connect();
        // The first fault throws in the call, the second gives back a task that has already
        // failed, and the third shuts the socket down for sending so that a real send fails.
        Net.pSocketSend = (socket, data) =>
        {
            if (fault == "cannot begin") throw new SocketException();
            if (fault == "cannot finish") return Task.FromException<int>(new SocketException());
            socket.Shutdown(SocketShutdown.Send);
            return socket.SendAsync(data);
        };

        // The send is accepted even when it fails at once; the failure comes later as an event.
        Assert.True(Net.SendTcp(1, new NetMessage()));

        _world.Await("1 gone SendTcp");
        peer.AwaitClosed();
        Assert.Equal(ConnState.NONE, Net.GetConnState(1));
        Assert.StartsWith(warning, _world.Host.Warnings.First());
    }

    [Fact]
    public void A_peer_that_stops_reading_is_dropped_before_what_waits_for_it_passes_the_bound()
    {
        Connect();
        // A task that never completes stands for a peer that has stopped reading, so all that is
        // sent keeps counting as unsent.
        Net.pSocketSend = (socket, data) => new TaskCompletionSource<int>().Task;
        byte[] payload = new byte[60_000];

        int accepted = 0;
        while (accepted < 1000 && Net.SendTcp(1, new NetMessage([.. payload]))) accepted++;

        // Each message takes 60,004 bytes with its length. What was accepted must come within one
        // payload of the bound but not pass it.
        Assert.InRange(accepted * (payload.Length + 4), NetMgr.MAX_UNSENT_BYTES - payload.Length, NetMgr.MAX_UNSENT_BYTES);
        _world.Await("1 gone SendTcp");
        Assert.Equal(ConnState.NONE, Net.GetConnState(1));
    }

    [Fact]
    public void Connects_that_cannot_begin_get_no_id_and_refused_ones_one_event()
    {
        Assert.Equal(0u, Net.CreateTcpConnect(null, 80));
        Assert.Equal(0u, Net.CreateTcpConnect(_server.Address, 0));
        Assert.Equal(0u, Net.CreateTcpConnect("", 80, AddressFamily.InterNetwork));
        Assert.Equal(0u, Net.CreateTcpConnect("localhost", 80, AddressFamily.Unix));

        // The port has no listener, so this connect begins and is then refused. Its id is 1
        // because the failed calls above used none up.
        Assert.Equal(1u, Net.CreateTcpConnect(_server.Address, 1));
        Assert.Equal(0u, Net.CreateTcpConnect(_server.Address, 70000));

        _world.Await("1 connect False");
        _world.RunSeconds(1);
        Assert.Single(_world.Events);
        Assert.Equal(ConnState.NONE, Net.GetConnState(1));
    }

    [Fact]
    public void A_host_name_reaches_a_server_on_ipv4()
    {
        using var server = new LoopbackServer(_world.Step, address: IPAddress.Loopback);

        Net.CreateTcpConnect("localhost", server.Port, AddressFamily.InterNetwork);

        _world.Await("1 connect True");
    }

    [Fact]
    public void A_hanging_connect_ends_after_thirty_seconds_online_or_with_the_first_send()
    {
        // A server whose backlog is full leaves further callers unanswered.
        using var full = new LoopbackServer(_world.Step, backlog: 0);
        using var filler = new TcpClient();
        filler.Connect(full.Address, full.Port);
        // The filler has to be waiting in the queue before the game calls, or the game might get
        // its place.
        _world.Await(() => full.HasCaller);
        Net.CreateTcpConnect(full.Address, full.Port);
        Net.CreateTcpConnect(full.Address, full.Port);

        // A send on a connection that is still being made is refused and also ends it, which is
        // the first event below.
        Assert.False(Net.SendTcp(2, new NetMessage()));
        _world.RunSeconds(29.5f);
        _world.Host.IsOnline = false;
        _world.RunSeconds(5);
        // 34.5 seconds have passed, but the connect isn't given up while the host is offline. Back
        // online 0.2 seconds are enough, although only 29.7 were run online, so the time offline
        // has counted too.
        Assert.Equal(ConnState.CONNNECTING, Net.GetConnState(1));

        _world.Host.IsOnline = true;
        _world.RunSeconds(0.2f);
        Assert.Equal(["2 gone SendTcp", "1 connect False"], _world.Events);
    }

    [Fact]
    public void A_listener_that_throws_costs_the_later_listeners_that_one_event()
    {
        // The world registered itself when it was made. It is taken out and put back so that the
        // Choker hears each event first.
        Net.UnregINotifyEvent(_world);
        Net.RegINotifyNetEvent(new Choker());
        Net.RegINotifyNetEvent(_world);
        Net.RegINotifyNetEvent(_world);
        var peer = Connect();

        peer.SendRaw([.. Frame([1]), .. Frame([2])]);

        _world.Await(() => _world.Received.Count > 0);
        // The world was registered twice but hears the message once. The payload [1] never reached
        // it, because the Choker threw first.
        Assert.Equal([2], Assert.Single(_world.Received));
        Assert.Contains("choked", Assert.Single(_world.Host.Errors));
    }

    [Fact]
    public void Sockets_end_with_their_world_and_leave_nothing_in_the_log()
    {
        // The step does nothing because the world is gone by the time the peer waits for the
        // close.
        using var server = new LoopbackServer(() => { });
        Net.CreateTcpConnect(server.Address, server.Port);
        var peer = server.Accept();
        _world.Await(() => Net.GetConnState(1) == ConnState.CONNECTED);

        _world.World.Dispose();

        peer.AwaitClosed();
        // The receive that was waiting ends on an I/O thread some time after the socket has closed.
        SpinWait.SpinUntil(() => _world.Host.LogLines.Count > 0, TimeSpan.FromSeconds(1));
        Assert.Empty(_world.Host.LogLines);
    }

    /// <summary>
    /// The length is also the seed, so a second call with the same length gives the same bytes to
    /// compare with.
    /// </summary>
    static byte[] Noise(int length)
    {
        byte[] bytes = new byte[length];
        new Random(length).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Waits for id 1, so it fits only the first connection of a test.
    /// </summary>
    Peer Connect()
    {
        Net.CreateTcpConnect(_server.Address, _server.Port);
        _world.Await("1 connect True");
        return _server.Accept();
    }

    sealed class Choker : INotifyNetEvent
    {
        public void OnConnect(uint connId, bool success) { }
        public void OnSend(uint connId, uint sendId, int size) { }
        public void OnDiscon(uint connId, string reason) { }

        public void OnRecv(uint connId, NetMessage msg, PacketHead? head)
        {
            // Matches just the payload that is a single byte 1, so the frame after it passes.
            if (msg.pBackData is [1]) throw new InvalidOperationException("choked");
        }
    }
}
