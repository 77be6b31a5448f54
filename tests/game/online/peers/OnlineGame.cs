using System.Runtime.CompilerServices;
using static Redoubt.Tests.Wire;

namespace Redoubt.Tests;

/// <summary>The real game, online, with both of its directories played by the test.</summary>
sealed class OnlineGame : IDisposable
{
    readonly List<LoopbackServer> _servers = [];

    /// <param name="withPages">Boots to the main page; otherwise only the services run.</param>
    public OnlineGame(Setup? setup = null, bool withPages = false)
    {
        GameDirectory = NewServer(13950);
        AdDirectory = NewServer(13801);
        setup ??= new Setup();
        setup = (setup with { Prepare = setup.Prepare + (host => host.IsOnline = true) })
            .WithSetting("GAME_HOST", $"{GameDirectory.Address}")
            .WithSetting("AD_HOST", $"{AdDirectory.Address}")
            .WithSetting("KZ_ADS_GAME_ID", "7");
        Game = withPages ? Headless.Boot(setup) : Headless.Services(setup);
    }

    public Headless Game { get; }
    public LoopbackServer GameDirectory { get; }
    public LoopbackServer AdDirectory { get; }

    public LoopbackServer NewServer(int port = 0)
    {
        _servers.Add(new LoopbackServer(Step, port));
        return _servers[^1];
    }

    public void Await(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        RealIo.StepUntil(Step, condition, what);

    /// <summary>Plays the game service until the game has taken these switches.</summary>
    public Peer ServeSwitches(ulong flags, params int[] numbers)
    {
        var peer = GameDirectory.Accept();
        peer.Receive(5001);
        peer.Send(GameServerAddr());
        peer.Receive(5002);
        peer.Send(Switches(playerId: 99, flags, numbers));
        Await(() => PlayerMgr.instance.m_PlayerId == 99);
        return peer;
    }

    /// <summary>Plays the ad service until the game has taken this list.</summary>
    public Peer ServeAds(params byte[][] ads)
    {
        ulong instanceId = KZAds.instance.pInstanceId + 1;
        var peer = AdDirectory.Accept();
        peer.Receive(6503);
        peer.Send(AdServerAddr());
        peer.Receive(6501);
        peer.Send(AdList(instanceId, ads));
        Await(() => KZAds.instance.pInstanceId == instanceId);
        return peer;
    }

    public void Dispose()
    {
        _servers.ForEach(server => server.Dispose());
        Game.Dispose();
    }

    void Step() => Game.Step();
}
