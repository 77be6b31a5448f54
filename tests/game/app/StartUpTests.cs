/*
 * Starts the game through a headless host and checks what a start settles: language, build
 * settings, service hosts, delayed calls, state and scene switches, prefab loading and saving.
 * xUnit builds the class anew for each case, so the bare game in the field is fresh each time and
 * disposed afterwards. Tests that need altered files or settings build a game of their own from a
 * Setup and leave that one idle. Results are read mostly through the static instances, after the
 * services have been restarted, launched or stepped.
 */
namespace Redoubt.Tests;

public sealed class StartUpTests : IDisposable
{
    readonly Headless _game = Headless.Bare();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A script in the locale outranks its region, so zh-Hans-HK is CHS although the region alone
    /// would suggest ZHT. The zh_TW.UTF-8 row covers the form with an underscore and an encoding,
    /// and an empty locale ends in ENG like a language without texts.
    /// </summary>
    [Theory]
    [InlineData("zh", ELangType.CHS), InlineData("zh-Hans-HK", ELangType.CHS), InlineData("zh_TW.UTF-8", ELangType.ZHT)]
    [InlineData("zh-Hant", ELangType.ZHT), InlineData("zh-MO", ELangType.ZHT), InlineData("fr-FR", ELangType.ENG)]
    [InlineData("", ELangType.ENG)]
    public void Texts_and_tables_follow_the_locale_whatever_the_last_start_had(string locale, ELangType language)
    {
        // The first start runs under another locale, so a language, text or table kept from it
        // would show after the second.
        _game.Host.Locale = "zh-HK";
        _game.RestartServices();
        PlayerMgr.instance.pMusicSwitch = false;
        _game.Host.Locale = locale;

        _game.RestartServices();

        var player = PlayerMgr.instance;
        // The switch and the count outlive the restart while the language is worked out again:
        // each of the two RestartServices calls adds one to the count.
        Assert.Equal((language, false, 2), (player.pLanguage, player.pMusicSwitch, player.pEnterGameCount));
        Assert.EndsWith($"{language}", TextSystem.instance.GAME_TEXT_CONFIG_PATH);
        // A gun's name is copied from the texts of one language, so this fails if the gun table
        // was not rebuilt along with them.
        Assert.Equal(TextSystem.instance.pGameText.GetTextDict()["gun_1_name"], GunConfigMgr.GetGunConfigUnit(1)!.m_Name);
    }

    [Theory]
    [InlineData("DEBUG_MODE", "yes", "false", "true or false: false")]
    [InlineData("DEBUG_MODE", " True ", "true", null)]
    [InlineData("KZ_ADS_GAME_ID", "seven", "0", "whole number: 0")]
    [InlineData("KZ_ADS_GAME_ID", "0x1F", "31", null)]
    [InlineData("PROTOCOL_MASK", "300", "90", "byte: 90")]
    [InlineData("PROTOCOL_MASK", "0x3c", "60", null)]
    [InlineData("FALLBACK_ADDRESS", "10.0.0.300", "127.0.0.1", "IP address: 127.0.0.1")]
    [InlineData("FALLBACK_ADDRESS", "010.0.0.1", "127.0.0.1", "IP address: 127.0.0.1")]
    [InlineData("FALLBACK_ADDRESS", "10.1", "127.0.0.1", "IP address: 127.0.0.1")]
    [InlineData("FALLBACK_ADDRESS", "10.0.0.1", "10.0.0.1", null), InlineData("FALLBACK_ADDRESS", "fd00:0::2", "fd00::2", null)]
    public void A_setting_that_can_t_be_read_is_named_once_and_its_default_stands_in(
        string key, string value, string read, string? expected)
    {
        using var game = Headless.Services(new Setup().WithSetting(key, value));

        string ReadNow() => key switch
        {
            "DEBUG_MODE" => MainObj.instance.DEBUG_MODE ? "true" : "false",
            "KZ_ADS_GAME_ID" => $"{MainObj.KZ_ADS_GAME_ID}",
            "PROTOCOL_MASK" => $"{OnlineSettings.pProtocolMask}",
            _ => $"{OnlineSettings.pFallbackAddress}",
        };

        // The setting is read twice so that a warning repeated on each read would break the Single
        // below.
        Assert.Equal([read, read], [ReadNow(), ReadNow()]);
        string[] named = [.. game.Host.Warnings.Where(line => line.Contains(key))];
        if (expected is null) Assert.Empty(named);
        else Assert.Equal($"{key} is \"{value}\" in the build's settings, which is no {expected} stands in.", Assert.Single(named));
    }

    [Theory]
    [InlineData(""), InlineData(" \t")]
    public void Service_hosts_left_empty_are_the_default_ones(string empty)
    {
        foreach (string key in new[] { "GAME_HOST", "AD_HOST", "ACCOUNT_HOST" }) _game.Host.Settings[key] = empty;

        Assert.Equal(["localhost", "localhost"], [KZGame.DIR_HOST_NAME, KZAdsNet.DIR_HOST_NAME]);
        Assert.StartsWith("https://localhost/", HttpMgr.GetKZResUrl(1));
    }

    [Fact]
    public void Delays_count_frames_game_time_or_real_time_and_always_wait_a_frame()
    {
        GameConfig.Init();
        var (delays, ran) = (GameConfig.instance, new List<string>());
        int frame = 0;
        // The lambda captures the variable frame, not its value, so a note carries the frame on
        // which it ran.
        GameConfig.OnDelayDo Note(string name) => () => ran.Add($"{name}@{frame}");
        Time.Scale = 0;

        // The argument's type picks the clock: an int counts frames, a float seconds of game time.
        int[] handles =
        [
            delays.DelayDo(-1f, Note("at once")), delays.DelayDo(0, Note("no frames")), delays.DelayDo(3, Note("three frames")),
            delays.DelayRealTimeDo(0.11f, Note("real")), delays.DelayDo(0.11f, Note("game")), delays.DelayDo(2, Note("stopped")),
        ];
        Assert.True(delays.StopDelayDo(handles[^1]));
        for (frame = 1; frame <= 30; frame++)
        {
            // Game time stands still through frame 20. The real delay of 0.11 s ends on frame 7,
            // and the game delay needs the same seven frames counted from 21, so it ends on 27.
            Time.Scale = frame > 20 ? 1 : 0;
            _game.Step();
        }

        Assert.Equal([1, 2, 3, 4, 5, 6], handles);
        Assert.Equal(["at once@1", "no frames@1", "three frames@3", "real@7", "game@27"], ran);
        // Handles that have run, the one already stopped and 99, which was not handed out, must
        // all give false.
        Assert.DoesNotContain(handles.Append(99), delays.StopDelayDo);
    }

    [Fact]
    public void A_state_reached_through_a_scene_switch_sees_the_state_before_the_switch()
    {
        using var game = Headless.Services(new Setup().WithFile("UIPage/UIPLoading", null).WithFile("Scenes/Far", "<Object/>"));
        var (states, calls) = (GameStateMgr.instance, new List<string>());
        // A is registered twice, yet the expected calls hold each of its changes once.
        foreach (string name in (string[])["A", "B", "A"]) states.RegisterState(new Probe(name, calls));

        states.ChangeToGameState("A");
        states.ChangeToGameState("Unknown");
        states.ChangeToGameState("B", "Far");
        float seconds = game.RunUntil(() => states.GetTopActiveGameState() is not GSBlank);

        // The scene switch passes through GSBlank, which A sees as its successor, but B must still
        // be told that it follows A. The unknown state leaves no call.
        Assert.Equal(["A from ", "A to GSBlank", "B from A"], calls);
        Assert.Equal("Far", Scenes.CurrentName);
        Assert.InRange(seconds * World.StepsPerSecond, 34, 38);
    }

    [Theory]
    [InlineData("UIPage/UIPLoading", "<Widget><NoSuchComponent/></Widget>")]
    [InlineData("Scenes/blank", null), InlineData("Scenes/Game", "<Object"), InlineData("UIPage/UIPTopBlank", null)]
    public void A_broken_prefab_ends_the_start_naming_the_file(string prefab, string? xml)
    {
        using var game = Headless.Bare(new Setup().WithFile(prefab, xml));
        game.Launch();

        // Launch stands outside the Throws, so the failure has to come from the steps after it.
        var failure = Assert.Throws<ContentException>(() => game.RunSeconds(1));

        Assert.Equal(prefab + ".xml", failure.File);
    }

    [Fact]
    public void The_save_is_flushed_on_pausing_and_quitting_only()
    {
        var store = new CountingStore();
        _game.Host.Prefs = store;
        _game.Launch();

        _game.World.SetPaused(true);
        _game.World.SetPaused(false);
        // Still 1 after resuming, which also shows that the launch itself did not flush: the store
        // was in place before it.
        Assert.Equal(1, store.Saves);
        _game.World.Quit();
        Assert.Equal(2, store.Saves);
    }

    sealed class CountingStore : PreferenceStore
    {
        public int Saves { get; private set; }

        public override void Save() => Saves++;
    }

    sealed class Probe(string stateName, List<string> calls) : GSBase(stateName)
    {
        protected override void OnActivate(string statePrev) => calls.Add($"{name} from {statePrev}");

        protected override void OnDeactivate(string stateNext) => calls.Add($"{name} to {stateNext}");
    }
}
