/*
 * Sets up the TCP client on a headless host and steps both by hand, so that time passes only when
 * a test asks for it. The constructor registers the world as a listener, and the callbacks turn
 * what the client reports into lines in Events and payloads in Received. Await steps until a
 * condition holds, or until a given line has been heard.
 */
using System.Runtime.CompilerServices;

namespace Redoubt.Tests;

/// <summary>An online world with nothing in it but the TCP client, and a listener that writes down what it hears.</summary>
sealed class NetWorld : INotifyNetEvent, IDisposable
{
    /// <summary>
    /// The host already exists here, since property initializers run before the constructor's body.
    /// </summary>
    public NetWorld()
    {
        World = new World(Host, new ContentLibrary(), seed: 1);
        Net = NetMgr.instance;
        Net.DoInit();
        Net.RegINotifyNetEvent(this);
    }

    public HeadlessHost Host { get; } = new() { IsOnline = true };
    public World World { get; }
    public NetMgr Net { get; }
    public List<string> Events { get; } = [];
    public List<byte[]> Received { get; } = [];

    public void Step()
    {
        Host.Step(World);
        Net.DoUpdate(Time.RealDelta);
    }

    public void RunSeconds(float seconds)
    {
        for (int i = 0; i < seconds * World.StepsPerSecond; i++) Step();
    }

    public void Await(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        RealIo.StepUntil(Step, condition, what);

    public void Await(string heard) => Await(() => Events.Contains(heard), heard);

    public void OnConnect(uint connId, bool success) => Events.Add($"{connId} connect {success}");

    public void OnSend(uint connId, uint sendId, int size) => Events.Add($"{connId} sent #{sendId} {size}");

    /// <summary>
    /// A message without a payload is recorded as an empty array, so it still counts as received.
    /// </summary>
    public void OnRecv(uint connId, NetMessage msg, PacketHead? head) => Received.Add(msg.pBackData ?? []);

    public void OnDiscon(uint connId, string reason) => Events.Add($"{connId} gone {reason}");

    public void Dispose()
    {
        World.Dispose();
        Host.Dispose();
    }
}
