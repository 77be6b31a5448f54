/*
 * Tests the random player of the game and the watchers that judge each frame. Random runs must end
 * without a fault and be repeatable from their seed. For the opposite proof, two tables pair a
 * piece of sabotage with the fault it must cause: the game is first watched unharmed, then
 * damaged, then watched again by the same watchers. Main, Battle and Player are looked up at each
 * use, so they belong to the game now running.
 */
namespace Redoubt.Tests;

/// <summary>A short run of "./dev monkey", and the proof that it notices what it is there to notice.</summary>
public class MonkeyTests
{
    static readonly Setup MidGame = new() { Save = Saves.MidGame };

    /// <summary>
    /// The key is both the name of the test case and a part of the fault's text, so it must match
    /// the watcher's wording. The action does the damage on the main page of a mid-game save.
    /// </summary>
    static readonly Dictionary<string, Action<Headless>> OnTheMainPage = new()
    {
        ["error: Broken"] = _ => Log.Error("Broken"),
        ["warning: Odd"] = _ => Log.Warning("Odd"),
        ["the picture holds"] = _ => Main.m_TxtCoinNum.Color = new Color(float.NaN, 0, 0, 1),
        ["m_CheckInTotalDays is 4 but loads back as 3"] = _ => Player.m_CheckInTotalDays++,
        ["m_AchievementDataList is"] = _ => Player.m_AchievementDataList[0].m_IsHaveGive = true,
        ["without a click"] = _ => Player.AddDiamond(-1),
        ["have grown"] = _ => new SceneObject("Litter").KeepAcrossScenes(),
        ["a closed page is kept"] = _ => UISystem.instance.CreateAndGetUIPage<UIPTask>(),
        ["a battle's page is open"] = _ => Pages.Open<UIPBattlePause>(),
        ["not just one piece of music"] = _ => Scenes.FindAll<AudioSource>().ForEach(source => source.Stop()),
        ["a page stays half open"] = _ => Main.pAlpha = 0.5f,
        ["not dimmed"] = game => OpenSettings(game).SetAlpha(0),
        ["the ready panel stays half open"] = _ => Main.m_RectReady.SetActive(true),
        ["between two entries"] = LoseTheEndOfADrag,
        ["a button stays pressed"] = _ => Main.m_BtnStart.Require<UITweenClickScale>().OnPointerDown(new PointerEvent()),
        ["the counters differ"] = _ => Main.m_TxtBigNum.Text = "0",
        ["equipped twice"] = _ => Player.SetEquipGunId(4, 2),
    };

    /// <summary>
    /// These need a running battle. Where an assignment stands inside a call, as in PauseBattle,
    /// the battle is marked as decided first and then paused.
    /// </summary>
    static readonly Dictionary<string, Action<Headless>> InABattle = new()
    {
        ["input is blocked"] = _ => UISystem.pUIBlockOP.Begin(time: 0),
        ["paused with no page to answer"] = _ => Battle.PauseBattle(true),
        ["decided and has no result"] = _ => Battle.m_BattleFinish = Battle.m_Dead = true,
        ["nothing to shoot at"] = _ => Battle.m_EnemyList.Clear(),
        ["the pause button is missing"] = _ => Battle.m_PageGame!.m_BtnPause.SetActive(false),
        ["the time scale is wrong"] = _ => Time.Scale = GameMgr.VICTORY_TIME_SCALE,
        ["runs behind a dialogue"] = _ => Pages.Open<UIPSetting>(),
        ["a decided battle is paused"] = _ => Battle.PauseBattle(Battle.m_BattleFinish = true),
        ["the gun fires after the release"] = _ => Battle.Fire(true),
        ["the gun is heard"] = _ => Battle.m_GunSound!.pLoop = true,
        ["the grenade stays"] = _ => Battle.m_PageGame!.TakeGrenade(Vector2.Zero),
        ["the main page is open in a battle"] = _ => Main.SetActive(true),
        ["two results"] = _ => Player.pPlayCount += 2,
        ["doubled twice"] = _ => Player.pDoubleRewardCount += 2,
    };

    /// <summary>
    /// Only the keys are handed to the theory, and the test finds the action again. A key must
    /// therefore not be in both tables, as the battle's table is asked first.
    /// </summary>
    public static TheoryData<string> Faults => [.. OnTheMainPage.Keys, .. InABattle.Keys];

    static UIPMain Main => Pages.Find<UIPMain>()!;
    static GameMgr Battle => GameMgr.instance;
    static PlayerMgr Player => PlayerMgr.instance;

    [Theory]
    [InlineData(1), InlineData(5), InlineData(24)]
    public void Random_play_finds_no_fault_from_each_kind_of_save_and_in_each_language(int seed)
    {
        var tally = new MonkeyTally();
        using var run = new MonkeyRun(seed, tally);

        string? fault = run.Play(frames: 40_000);

        // Passes the fault on as the message, so that a failure shows the seed and frame to
        // replay.
        Assert.True(fault is null, fault);
        // A monkey that is stuck on one page would find no fault either, so the run must also have
        // reached at least seven pages.
        Assert.True(tally.PagesReached.Count() > 6, $"The monkey got nowhere: {tally}");
    }

    [Fact]
    public void A_fault_names_its_seed_and_frame_and_the_same_seed_plays_the_same()
    {
        string? first = FaultAfter(3000);

        // The error is logged after 3000 frames and noticed in the next one. The comparison below
        // covers the whole text, so the second run must agree in seed, frame and fault.
        Assert.StartsWith("seed 2, frame 3001: error: Broken", first);
        Assert.Equal(first, FaultAfter(3000));

        static string? FaultAfter(int frames)
        {
            using var run = new MonkeyRun(seed: 2, new MonkeyTally());
            run.Play(frames);
            Log.Error("Broken");
            return run.Play(frames);
        }
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void Sabotage_is_a_fault(string fault)
    {
        using var game = InABattle.ContainsKey(fault) ? InAnEndlessBattle() : Headless.Boot(MidGame);
        var watchers = new Watchers();
        // Seven quiet seconds prove that the unharmed game raises no fault, so what comes later is
        // due to the sabotage.
        Assert.Null(Watch(game, watchers, seconds: 7));

        (InABattle.GetValueOrDefault(fault) ?? OnTheMainPage[fault])(game);

        // Watch returns at the first fault, so only slow ones use up the 60 seconds. If none is
        // found it gives null, and the test fails.
        Assert.Contains(fault, Watch(game, watchers, seconds: 60));
    }

    /// <summary>
    /// Payments at frames 1 and 11 count as one double click, while those at 1 and 31 are two
    /// separate clicks. A release elsewhere at frame 5 also parts the two, even when they are 10
    /// frames apart.
    /// </summary>
    [Theory]
    [InlineData(10, false, true), InlineData(30, false, false), InlineData(10, true, false)]
    public void Money_that_moves_twice_in_a_double_click_is_a_fault(int framesApart, bool clicksElsewhereBetween, bool isFault)
    {
        using var game = Headless.Boot(MidGame);
        var watch = new PurseWatch();

        Assert.Null(PayOnClick(frame: 1));
        if (clicksElsewhereBetween) Assert.Null(watch.Look(new Moment(game, 5) { Releases = [Vector2.Zero] }));
        Assert.Equal(isFault, PayOnClick(frame: 1 + framesApart) is not null);

        // Takes a coin and shows the watch a release at one fixed point. No frame of the game
        // runs; the frame number is simply given.
        string? PayOnClick(int frame)
        {
            Player.AddCoin(-1);
            return watch.Look(new Moment(game, frame) { Releases = [Vector2.One] });
        }
    }

    /// <summary>
    /// A stun of 6 seconds outlasts the 5 seconds until the next, so the boss is never free to come
    /// out. With 3 seconds it has 2 free in each round, and with 0 it is free all along, yet a path
    /// of five equal points keeps it in the wings.
    /// </summary>
    [Theory]
    [InlineData(false, 6, null)]
    [InlineData(true, 0, "nothing to shoot at")]
    [InlineData(true, 3, "nothing to shoot at")]
    public void A_boss_out_of_sight_is_a_fault_unless_the_player_keeps_it_stunned_there(
        bool pathInTheWings, float stunSeconds, string? fault)
    {
        var setup = Fixture.HeldBoss(MidGame);
        if (pathInTheWings)
            setup = setup.WithFile("EnemyPath/Boss4Path1", $"""<Path points="{string.Join(' ', Enumerable.Repeat("0,5.4,0.4", 5))}"/>""");
        using var game = Headless.InBattle(setup);
        game.Step();
        var boss = Battle.m_BossList[0];
        var wings = boss.pPosition;
        var watchers = new Watchers();

        Battle.m_Blockhouse!.OnSkillBig(Fixture.TurretHP);
        string? seen = null;
        // Twelve rounds of 5 seconds make up a minute, cut short by the first fault.
        for (int stun = 0; stun < 12 && seen is null; stun++)
        {
            if (stunSeconds > 0) Battle.OnSkillDizzy(stunSeconds);
            seen = Watch(game, watchers, seconds: 5);
        }

        // Makes sure that the scene was as intended: the boss was still hidden and had not moved,
        // so the verdict is about a boss out of sight.
        Assert.False(boss.pIsExposed);
        Assert.False(boss.m_HoldOn);
        Assert.Equal(wings, boss.pPosition);
        if (fault is null) Assert.Null(seen);
        else Assert.Contains(fault, seen);
    }

    /// <summary>A drum is a target that neither leaves nor fights back.</summary>
    static Headless InAnEndlessBattle() => Headless.InBattle(MidGame
        .WithFile("EnemyPath/Spot", """<Path points="0,2 0,2"/>""")
        .WithWaves(stage: 1, """<spawn wave="1" time="0" enemy="Youtong" coin="1" traces="Spot"/>"""));

    /// <summary>
    /// Looks after each step and returns the first fault, or null when the time runs out. The
    /// caller keeps the watchers, so a later call goes on with the same ones.
    /// </summary>
    static string? Watch(Headless game, Watchers watchers, int seconds)
    {
        for (int i = 0; i < seconds * World.StepsPerSecond; i++)
        {
            game.Step();
            if (watchers.Look(new Moment(game, Time.Frame)) is { } fault) return fault;
        }
        return null;
    }

    /// <summary>
    /// Waits a second for the page to open before it returns the block behind it, which the
    /// sabotage then makes invisible.
    /// </summary>
    static UIFullScreenBlock OpenSettings(Headless game)
    {
        game.Click(Main.m_BtnSettings);
        game.RunSeconds(1);
        return UISystem.pPageController.pFullScreenBlock!;
    }

    /// <summary>
    /// The handler is removed before the drag, so the map follows the pointer for 200 px but never
    /// learns that it was let go, and stays between two entries.
    /// </summary>
    static void LoseTheEndOfADrag(Headless game)
    {
        Main.HideMainBG();
        EventEndDragListener.Get(Main.m_Map.m_Centre.Owner).onEndDrag = null;
        game.Drag(new Vector2(900, 600), new Vector2(700, 600));
    }
}
