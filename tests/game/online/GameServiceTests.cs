/*
 * Plays the game's conversations with its game and ad servers over loopback connections and checks
 * both the bytes sent and the state left behind. An OnlineGame supplies the running game and the
 * listening directories; a test accepts the caller, reads a request by its id and sends a framed
 * reply. The order is fixed: the directory is asked first (5001 for the game, 6503 for ads), and
 * only its reply lets the server's requests follow (5002 and 5003, or 6501). A directory reply
 * that names no server makes the directory's own connection serve as the server. Game time passes
 * only while the game is stepped, so tests wait with RunSeconds or Await.
 */
using System.Net;
using static Redoubt.ESwitchValueType;
using static Redoubt.Tests.Wire;

namespace Redoubt.Tests;

public sealed class GameServiceTests
{
    /// <summary>Store channel 20010001, language 0, version code 1.</summary>
    const string Build = "11543101 00 01000000";

    /// <summary>
    /// With true the reply names no server and the talk goes on over the directory's line; with
    /// false it names a second server, which the game has to call.
    /// </summary>
    [Theory]
    [InlineData(true), InlineData(false)]
    public void The_game_finds_its_server_fetches_switches_and_reports(bool handedOver)
    {
        using var online = new OnlineGame(new Setup { Save = Saves.MidGame }.WithPref("PLAYER_ID", "5"));
        var gameServer = handedOver ? null : online.NewServer();
        var directory = online.GameDirectory.Accept();
        // Numbers are little-endian: 89130000 is 0x1389, request 5001, and 05000000 is the player
        // id 5 from the preferences.
        Assert.Equal(Hex($"89130000 05000000 00000000 {Build}"), directory.Receive());

        // The report that follows the start-up now waits for a server, and can't come between the later ones.
        online.Game.RunSeconds(3);
        directory.Send(GameServerAddr(gameServer));
        var server = gameServer?.Accept() ?? directory;
        // The first four bytes are the request id. The waiting report goes out ahead of the
        // request for switches.
        Assert.Equal(5003, BitConverter.ToInt32(server.Receive()));
        Assert.Equal(Hex($"8A130000 05000000 00000000 {Build}"), server.Receive(5002));

        // Four different bytes make a wrong byte order visible: the id has to come back as
        // 04030201 in the next report.
        server.Send(Switches(playerId: 0x01020304));
        // The report's head carries the player id, so the new one must be stored before the report
        // is made.
        online.Await(() => LocalStorgeConst.GetPlayerId() == 0x01020304);
        // With a different value in each counter, two fields written in the wrong order can't pass
        // unnoticed.
        GiveEachCounterItsOwnValue();
        KZGame.instance.BeginUploadPlayerStatus(true);
        // The coins, 0x80000000, stand as 00000080, a value that doesn't fit a signed int. The
        // counters 0x21 to 0x29 follow in the order of their assignment below, four bytes each,
        // and the achievement count 0x2A closes the message in two bytes.
        Assert.Equal(
            Hex($"""
                8B130000 04030201 00000000 {Build} 0900 486561646C657373 00 0000 FFFF
                00000080 11000000 55000000 12000000
                21000000 22000000 23000000 24000000 25000000 26000000 27000000 28000000 29000000 01000000
                0400 0100 0200 0300 0400 0C00 0300 0F00 2A00
                """),
            server.Receive(5003));
        // Once a server has taken over, the directory must not be called again.
        Assert.False(online.GameDirectory.HasCaller);

        static void GiveEachCounterItsOwnValue()
        {
            var p = PlayerMgr.instance;
            (p.m_Rate, p.m_CoinNum, p.m_CoinAcc, p.m_DiamondAcc) = (2, 0x80000000, 0x11, 0x12);
            (p.m_ReviveAdCount, p.m_ReviveCount, p.m_DoubleRewardCount, p.m_GameOverShowAdCnt) = (0x21, 0x22, 0x23, 0x24);
            (p.m_AdNetShowCount, p.m_VidNetShowCount, p.m_AuxNetAdShowCount) = (0x25, 0x26, 0x27);
            (p.m_PlayCount, p.m_WinCount, AchievementMgr.instance.m_FinishAchievementCnt) = (0x28, 0x29, 0x2A);
        }
    }

    [Fact]
    public void Reports_are_a_second_apart_unless_forced_and_reopen_a_closed_connection()
    {
        using var online = new OnlineGame();
        var gameServer = online.NewServer();
        online.Game.RunSeconds(4);
        online.GameDirectory.Accept().Send(GameServerAddr(gameServer));
        var first = gameServer.Accept();
        first.Receive(5002);
        // A frame length of int.MaxValue makes the game hang up, so the reports below find their
        // connection closed.
        first.SendRaw(Length(int.MaxValue));
        first.AwaitClosed();

        // The coins label the reports. The second comes 0.9 seconds after the first and is
        // dropped, the third comes at the same moment but is forced, and the fourth comes 1.1
        // seconds after the third, which is long enough.
        Report(coins: 1, force: false, after: 0);
        Report(coins: 2, force: false, after: 0.9f);
        Report(coins: 3, force: true, after: 0);
        Report(coins: 4, force: false, after: 1.1f);

        var second = gameServer.Accept();
        // The coins lie behind the 12 bytes of the head and 24 bytes of the body: 9 for the build,
        // 11 for the counted text and its end, and 4 more.
        Assert.Equal([1, 3, 4], Enumerable.Range(0, 3).Select(_ => BitConverter.ToInt32(second.Receive(), 12 + 24)));

        void Report(uint coins, bool force, float after)
        {
            // The time passes before the coins change, so each report is made with its own number.
            online.Game.RunSeconds(after);
            PlayerMgr.instance.m_CoinNum = coins;
            KZGame.instance.BeginUploadPlayerStatus(force);
        }
    }

    [Fact]
    public void Reports_for_a_server_that_is_not_known_yet_keep_only_the_latest()
    {
        using var online = new OnlineGame();
        var directory = online.GameDirectory.Accept();
        directory.Receive(5001);
        // All are forced, so the one-second rule drops none of them and only the limit of the
        // queue can.
        for (uint coins = 1; coins <= 100; coins++)
        {
            PlayerMgr.instance.m_CoinNum = coins;
            KZGame.instance.BeginUploadPlayerStatus(true);
        }

        // The reply names no server, so the waiting reports arrive on this same connection.
        directory.Send(GameServerAddr());

        const int kept = ServiceConn.MAX_WAITING_REQUESTS;
        // The oldest reports give way and the rest keep their order: a limit of 8, for example,
        // would leave the coins 93 to 100.
        Assert.Equal(Enumerable.Range(100 - kept + 1, kept), Enumerable.Range(0, kept).Select(_ => Coins(directory.Receive())));
        directory.Receive(5002);

        static int Coins(byte[] report)
        {
            Assert.Equal(5003, BitConverter.ToInt32(report));
            return BitConverter.ToInt32(report, 12 + 24);
        }
    }

    [Fact]
    public void Offline_nothing_is_called_until_the_network_is_back()
    {
        using var online = new OnlineGame();
        online.Game.Host.IsOnline = false;

        // The clock runs on while offline, so start-up delays pass and only the missing network
        // holds the calls back.
        online.Game.RunSeconds(10);
        Assert.False(online.GameDirectory.HasCaller || online.AdDirectory.HasCaller);

        online.Game.Host.IsOnline = true;
        online.GameDirectory.Accept().Receive(5001);
        online.AdDirectory.Accept().Receive(6503);
    }

    [Fact]
    public void Waiting_for_the_network_allocates_nothing()
    {
        using var game = Headless.Services();
        // The first ten seconds take the allocations that happen once, such as those of first use,
        // out of the measurement.
        game.RunSeconds(10);

        // This counts the current thread alone, so tests that run beside this one can't disturb
        // the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.RunSeconds(10);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void A_host_that_cannot_be_resolved_leads_to_the_fallback_address()
    {
        // The name is too long to be one, so its lookup fails without asking the network.
        using var online = new OnlineGame(new Setup
        {
            Prepare = host =>
            {
                // The working host has to be copied before the next line overwrites it.
                host.Settings["FALLBACK_ADDRESS"] = host.Settings["GAME_HOST"];
                host.Settings["GAME_HOST"] = new('x', 300);
            },
        });

        online.GameDirectory.Accept().Receive(5001);
    }

    /// <summary>
    /// Each row names the setting to change, the port where that directory is called and the first
    /// request expected there.
    /// </summary>
    [Ipv6Theory]
    [InlineData("GAME_HOST", KZGame.DIR_PORT, 5001), InlineData("AD_HOST", KZAdsNet.DIR_PORT, 6503)]
    public void A_host_written_as_an_ipv6_address_is_called_there(string setting, int port, int request)
    {
        using var online = new OnlineGame(new Setup { Prepare = host => host.Settings[setting] = "::1" });
        // The server steps the game while it waits, since the game would otherwise never get to
        // make its call.
        using var directory = new LoopbackServer(() => online.Game.Step(), port, IPAddress.IPv6Loopback);

        directory.Accept().Receive(request);
    }

    /// <summary>
    /// Only code 1 with a web link takes the close button away. With an empty link or another
    /// scheme the page stays closable even for code 1, so a player who can't follow the link isn't
    /// stuck on it.
    /// </summary>
    [Theory]
    [InlineData(1, "https://store.test/new", false, true), InlineData(2, "https://store.test/new", true, true)]
    [InlineData(1, "", true, false), InlineData(1, "javascript:alert(1)", true, false), InlineData(2, "file:///bin/sh", true, false)]
    public void An_update_shows_its_page_and_a_forced_one_ends_the_conversation(
        int resultCode, string link, bool closable, bool opened)
    {
        using var online = new OnlineGame(withPages: true);
        var game = online.Game;
        var directory = online.GameDirectory.Accept();
        directory.Receive(5001);

        directory.Send(GameServerAddr(resultCode: resultCode, upgradeUrl: link));
        online.Await(game.IsShown<UIPUpgrade>);
        // Two clicks show that the page stays usable after the first one: a good link is opened
        // twice, while a bad one is warned of only once.
        game.ClickWhenReady(game.Page<UIPUpgrade>().m_BtnUpgrade.Owner);
        game.ClickWhenReady(game.Page<UIPUpgrade>().m_BtnUpgrade.Owner);

        Assert.Equal(closable, game.Page<UIPUpgrade>().m_ImgClose.Owner.IsActive);
        Assert.Equal(opened ? [link, link] : [], game.Host.OpenedLinks);
        Assert.Equal(opened ? 0 : 1, game.Host.Warnings.Count(warning => warning.Contains("link")));
        // A forced update ends the talk whether or not its link could be opened, so request 5002
        // must not come; an optional one lets it go on.
        if (resultCode == Dir2C_GetServerAddr.RESULT_FORCED_UPGRADE) Assert.False(directory.HasUnread);
        else directory.Receive(5002);
    }

    [Fact]
    public void News_of_an_update_is_shown_once_however_often_the_directory_repeats_it()
    {
        using var online = new OnlineGame(withPages: true);
        var game = online.Game;

        var first = TellOfAnUpdate();
        online.Await(game.IsShown<UIPUpgrade>);
        game.ClickWhenReady(game.Page<UIPUpgrade>().m_ImgClose.Owner);
        online.Await(() => !game.IsShown<UIPUpgrade>());
        // Breaking the connection makes the game begin again at the directory, which then repeats
        // its news.
        first.Reset();
        TellOfAnUpdate();
        // This leaves time for a second page to appear, so that its absence means something.
        game.RunSeconds(1);

        Assert.False(game.IsShown<UIPUpgrade>());

        Peer TellOfAnUpdate()
        {
            var directory = online.GameDirectory.Accept();
            directory.Receive(5001);
            directory.Send(GameServerAddr(resultCode: Dir2C_GetServerAddr.RESULT_OPTIONAL_UPGRADE));
            // Request 5002 shows that the game has taken in the reply, news included, before this
            // returns.
            directory.Receive(5002);
            return directory;
        }
    }

    [Fact]
    public void News_of_an_update_waits_for_the_end_of_the_battle()
    {
        using var game = Lull.In(stage: 1);

        // The routine is started directly, so the test depends on no conversation, only on the
        // battle that is running.
        KZGame.instance.StartRoutine(KZGame.CorTryShowUpgradePage(Dir2C_GetServerAddr.RESULT_OPTIONAL_UPGRADE, ""));
        game.RunSeconds(1);
        Assert.False(game.IsShown<UIPUpgrade>());

        GameMgr.instance.QuitBattle(0);
        game.RunUntil(game.IsShown<UIPUpgrade>, within: 2);
    }

    [Fact]
    public void Switches_that_the_server_leaves_out_have_their_defaults()
    {
        using var online = new OnlineGame();

        // Eight numbers are served, for the switch types 1 to 8; the types after them are left
        // out.
        online.ServeSwitches(flags: 0b100, 1, 2, 3, 4, 5, 6, 0, 8);

        var service = KZGame.instance;
        // The types run from -1 to 13. Those below 1 give 0, types 1 to 8 give the served numbers,
        // types 9 to 12 fall back to 10, 30, 60 and 10, and 13 gives 0. Type 7 was served as 0 and
        // stays 0, so a served zero isn't taken for a missing number.
        Assert.Equal(
            [0, 0, 1, 2, 3, 4, 5, 6, 0, 8, 10, 30, 60, 10, 0],
            Enumerable.Range(-1, 15).Select(type => service.GetSwitchNumber((ESwitchValueType)type)));
        Assert.Equal((false, true), (service.GetSwitchBool(SHOW_SELF_VIDEO_AD), service.CanShowBannerAd()));
    }

    /// <summary>
    /// The first row meets every condition and each other row breaks one: too few wins, a needed
    /// count of 0, which turns the page off even at nine wins, a rating of -1, and a guide that
    /// stands at 7 instead of 8.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 0, "8", true), InlineData(2, 1, 0, "8", false), InlineData(0, 9, 0, "8", false)]
    [InlineData(2, 2, -1, "8", false), InlineData(2, 2, 0, "7", false)]
    public void The_rate_page_needs_enough_wins_no_rating_and_a_finished_guide(
        int needed, int wins, int rate, string guide, bool offered)
    {
        var setup = new Setup().WithPref("WIN_COUNT", wins).WithPref("RATE", rate).WithPref("NEWBIE_PART_ID", guide);
        using var online = new OnlineGame(setup);

        // The third number is the count of wins that the rate page needs.
        online.ServeSwitches(flags: 0, 0, 0, needed);

        Assert.Equal(offered, KZGame.instance.CanShowRatePage());
    }

    [Fact]
    public void After_a_win_the_switches_bring_an_interstitial_and_then_the_rate_page()
    {
        using var online = new OnlineGame(Fixture.OneSoldier.WithPref("PLAY_COUNT", 3), withPages: true);
        var game = online.Game;
        online.ServeSwitches(flags: 0, 0, 0, 1, 0, 1, 100);
        game.EnterStage(1);
        game.SkipStory();
        GameMgr.instance.PauseBattle(true);
        game.ClickWhenReady(UIPBattleFinish.ShowWithData(3, 0, 0, 0).m_BtnQuit.Owner);

        // One second before the card's time is up it must still be there, with the game's time
        // stopped.
        game.RunSeconds(AdCard.DURATION_SECONDS - 1);
        Assert.NotNull(AdPresenter.pCard);
        Assert.Equal(0, Time.Scale);

        game.RunUntil(game.IsShown<UIPRate>);
        // The end of the ad has to set time going again and count the ad once before the rate page
        // is up.
        Assert.Equal((1f, 1), (Time.Scale, PlayerMgr.instance.m_GameOverShowAdCnt));
        // Having been shown, the page isn't offered a second time.
        Assert.False(KZGame.instance.CanShowRatePage());
    }

    /// <summary>
    /// A stored id of 0 marks a new player, who is held back; any player with an id may see video
    /// ads at once.
    /// </summary>
    [Theory]
    [InlineData("0", true), InlineData("5", false)]
    public void Only_a_new_player_waits_for_the_small_window(string storedId, bool held)
    {
        using var online = new OnlineGame(new Setup().WithPref("PLAYER_ID", storedId), withPages: true);

        // Twelve zeros put the 20 in thirteenth place, the length of the wait in seconds. The
        // checks below fall at 19 and 20.1 seconds.
        online.ServeSwitches(flags: 1, [.. new int[12], 20]);

        online.Game.RunSeconds(19);
        Assert.Equal(!held, KZGame.instance.CanShowVideoAd());
        online.Game.RunSeconds(1.1f);
        Assert.True(KZGame.instance.CanShowVideoAd());
    }

    [Theory]
    [InlineData("noise"), InlineData("framed noise"), InlineData("cut replies"), InlineData("silence"), InlineData("reset")]
    public void Hostile_peers_neither_stop_the_game_nor_touch_the_save(string conduct)
    {
        // The save holds a player id and an ad, while the replies carry 666, so anything taken
        // from a spoilt reply would show as a changed value.
        var save = Saves.MidGame.SetItem("PLAYER_ID", "5").SetItem("AD", "3;").SetItem("AD3", "1;0;Old;0_3_a.mp4;old;link");
        using var online = new OnlineGame(new Setup { Save = save });
        // A fixed seed gives the same noise in every run, so a failure can be repeated.
        var random = new Random(1);

        Misbehave(online.GameDirectory.Accept(), GameServerAddr(), Switches(playerId: 666));
        Misbehave(online.AdDirectory.Accept(), AdServerAddr(), AdList(666));
        online.Game.RunSeconds(40);

        // Each saved preference must still read exactly as it was stored.
        Assert.All(save, stored => Assert.Equal(stored.Value, Prefs.GetString(stored.Key, "")));
        Assert.Equal(0ul, AdLocalStorge.GetAdInstanceId());
        Assert.True(AdsMgr.instance.TryShowRewardedAd(null));
        // Other errors fail the test; this one may be logged for frames that carry no data.
        Assert.All(online.Game.TakeErrors(), error => Assert.StartsWith("totalDataSize <= 0", error));

        void Misbehave(Peer peer, byte[] addressReply, byte[] serverReply)
        {
            peer.Receive();
            if (conduct == "silence") return;
            if (conduct == "reset")
            {
                peer.Reset();
                return;
            }

            // In the last case the address reply does arrive whole, which takes the game on to the
            // server's exchange, but the server's reply comes only in cuts, so 666 must not get
            // in.
            byte[][] frames = conduct switch
            {
                "noise" => [Noise(2000)],
                "framed noise" => [.. Enumerable.Range(0, 200).Select(length => Frame(Noise(length)))],
                _ => [.. CutsOf(addressReply), Frame(addressReply), .. CutsOf(serverReply)],
            };
            // The game hangs up on the last length, which shows that it has read all before it.
            peer.SendRaw([.. frames.SelectMany(frame => frame), .. Length(int.MaxValue)]);
            peer.AwaitClosed();
        }

        // Gives every beginning of the reply short of the whole, each with a correct length in
        // front: three bytes become frames of 0, 1 and 2 bytes. The framing is thus valid and only
        // the content is too short.
        static IEnumerable<byte[]> CutsOf(byte[] reply) =>
            Enumerable.Range(0, reply.Length).Select(length => Frame(reply[..length]));

        byte[] Noise(int length) => [.. Enumerable.Range(0, length).Select(_ => (byte)random.Next(256))];
    }

    /// <summary>
    /// The stage names the exchange that goes wrong and the conduct says how. Exchanges before that
    /// stage are answered properly.
    /// </summary>
    [Theory]
    [InlineData("game directory", "silence"), InlineData("game directory", "drip"), InlineData("game directory", "cut")]
    [InlineData("game directory", "reset"), InlineData("game directory", "malformed"), InlineData("game directory", "huge")]
    [InlineData("game server", "silence"), InlineData("game server", "drip"), InlineData("game server", "cut")]
    [InlineData("game server", "reset"), InlineData("game server", "malformed"), InlineData("game server", "huge")]
    [InlineData("ad directory", "silence"), InlineData("ad directory", "drip"), InlineData("ad directory", "cut")]
    [InlineData("ad directory", "reset"), InlineData("ad directory", "malformed"), InlineData("ad directory", "huge")]
    [InlineData("ad server", "silence"), InlineData("ad server", "drip"), InlineData("ad server", "cut")]
    [InlineData("ad server", "reset"), InlineData("ad server", "malformed"), InlineData("ad server", "huge")]
    public void An_exchange_that_fails_is_hung_up_and_begun_again_until_it_succeeds(string stage, string conduct)
    {
        using var online = new OnlineGame();
        var game = online.Game;
        bool isGame = stage.StartsWith("game");
        var directory = (isGame ? online.GameDirectory : online.AdDirectory).Accept();
        directory.Receive(isGame ? 5001 : 6503);
        byte[] reply = isGame ? GameServerAddr() : AdServerAddr();
        // The directory's reply names no server, so the same peer goes on as the server and is the
        // one that misbehaves.
        if (stage.EndsWith("server"))
        {
            directory.Send(reply);
            directory.Receive(isGame ? 5002 : 6501);
            reply = isGame ? Switches(playerId: 666) : AdList(666, Ad(1, ""));
        }

        Misbehave(directory);

        // This can succeed only if the game has given up the broken exchange and calls the
        // directory anew.
        if (isGame) online.ServeSwitches(flags: 0);
        else online.ServeAds();
        Assert.Contains(game.Host.Warnings, warning => warning.EndsWith("; it begins again."));
        Assert.Empty(game.TakeErrors());

        void Misbehave(Peer peer)
        {
            byte[] frame = Frame(reply);
            switch (conduct)
            {
                // Twelve bytes, one a second, keep the line busy without ever completing a frame.
                case "drip":
                    foreach (byte b in frame[..12])
                    {
                        peer.SendRaw([b]);
                        game.RunSeconds(1);
                    }
                    break;
                // Here and on a reset the peer itself ends the connection, so there is no hang-up
                // by the game to wait for.
                case "cut":
                    peer.SendRaw(frame[..(frame.Length / 2)]);
                    peer.Dispose();
                    return;
                case "reset":
                    peer.Reset();
                    return;
                case "malformed":
                    // The frame and the head are whole, but the body stops after three bytes.
                    peer.Send(reply[..(PacketHead.SIZE + 3)]);
                    break;
                case "huge":
                    peer.SendRaw(Length(int.MaxValue));
                    break;
            }
            // Silence has no case above and comes straight here, where the reply timeout runs out
            // and the game has to hang up.
            game.RunSeconds(ServiceTalk.REPLY_TIMEOUT);
            peer.AwaitClosed();
        }
    }

    [Fact]
    public void A_directory_that_hands_its_line_over_and_closes_it_is_asked_again_only_after_each_pause()
    {
        using var online = new OnlineGame();
        int calls = 0;
        for (int step = 0; Time.RealNow < 180; step++)
        {
            online.Game.Step();
            // Game time runs ahead of real time, so a short sleep now and then lets the sockets
            // deliver their calls.
            if (step % 10 == 0) Thread.Sleep(1);
            if (!online.AdDirectory.HasCaller) continue;
            // The peer is disposed at the end of each turn, which closes the line right after it
            // was handed over.
            using var peer = online.AdDirectory.Accept();
            peer.Receive(6503);
            peer.Send(AdServerAddr());
            calls++;
        }

        // Pauses of 3, 6, 12, 24, 48 and 60 seconds leave room for seven calls in three minutes.
        Assert.InRange(calls, 5, 7);
    }

    [Fact]
    public void Replies_that_nobody_waits_for_are_dropped_however_many_come()
    {
        using var online = new OnlineGame();
        var gameServer = online.ServeSwitches(flags: 0);
        var adServer = online.ServeAds(Ad(1, ""));

        // The stray replies carry the id 7, in place of the 99 and 1 that the proper exchanges
        // have set, and their ad list is empty, so taking any of them would show below.
        gameServer.SendRaw([.. Enumerable.Range(0, 300).SelectMany(i => Frame(i % 2 == 0 ? Switches(7) : GameServerAddr()))]);
        adServer.SendRaw([.. Enumerable.Range(0, 300).SelectMany(i => Frame(i % 2 == 0 ? AdList(7) : AdServerAddr()))]);
        online.Game.RunSeconds(2);

        Assert.Equal((99u, 1ul), (PlayerMgr.instance.m_PlayerId, KZAds.instance.pInstanceId));
        Assert.NotNull(KZAds.instance.GetAdUnit(1));
        // A stray address must not start a new round of requests either, neither on these lines
        // nor at the directories.
        Assert.DoesNotContain(5002, Asked(gameServer));
        Assert.DoesNotContain(6501, Asked(adServer));
        Assert.False(online.GameDirectory.HasCaller || online.AdDirectory.HasCaller);

        static List<int> Asked(Peer peer)
        {
            List<int> ids = [];
            while (peer.HasUnread) ids.Add(BitConverter.ToInt32(peer.Receive()));
            return ids;
        }
    }

    [Fact]
    public void Messages_without_a_head_are_ignored_by_both_clients()
    {
        using var online = new OnlineGame();
        var (gameDirectory, adDirectory) = (online.GameDirectory.Accept(), online.AdDirectory.Accept());

        // A head takes 12 bytes, so an empty frame and one of 11 bytes are both too short. The
        // good reply behind them on the same line must still be understood.
        gameDirectory.SendRaw([.. Frame([]), .. Frame(GameServerAddr()[..11]), .. Frame(GameServerAddr())]);
        adDirectory.SendRaw([.. Frame([]), .. Frame(AdServerAddr()[..11]), .. Frame(AdServerAddr())]);

        gameDirectory.Receive(5002);
        adDirectory.Receive(6501);
        Assert.Empty(online.Game.TakeErrors());
    }

    [Fact]
    public void Replies_that_come_a_byte_at_a_time_are_understood()
    {
        using var online = new OnlineGame();
        var peer = online.GameDirectory.Accept();

        // Both replies are sent in one go, so the end of one frame and the start of the next have
        // to be told apart by their lengths alone.
        peer.SendRaw([.. Frame(GameServerAddr()), .. Frame(Switches(playerId: 77))], chunkSize: 1);

        online.Await(() => PlayerMgr.instance.m_PlayerId == 77);
    }
}
