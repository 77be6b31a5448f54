using System.Collections.Immutable;

namespace Redoubt.Tools;

/// <summary>The main and battle pages as a player in the middle of the game meets it.</summary>
sealed class PageShots : IShotList
{
    /// <summary>Long enough for a page to come in and its counters and lines to run out.</summary>
    const float SettleSeconds = 2.5f;

    public IEnumerable<Shot> Shots =>
    [
        OnMain(nameof(UIPMain), _ => { }),
        new("UIPMain-rich", setup => MainPage(setup, _ => { }, save: Saves.Rich)),
        .. Chapter.ALL.Select(chapter => OnMain($"UIPMain-map-{chapter.Number}", game => SlideTo(game, chapter))),
        OnMain("UIPMain-map-between", HoldBetween),
        OnMain("UIPMain-ready", game => Brief(game, stage: 1)),
        OnMain("UIPMain-ready-pierce", game => Brief(game, stage: 14)),

        // Each chapter tells its own story on the briefing; the first two are above.
        .. new[] { 19, 28 }.Select(stage => OnMain($"UIPMain-ready-{Chapter.OfStage(stage)!.Number}", game => Brief(game, stage))),
        Popup<UIPLoading>(),
        OnMain(nameof(UIPGuideNPC), _ => UIPGuideNPC.Begin(ENewBiePartId.NewBie_1_7_2)),
        OnMain(nameof(UIPTopBlank), _ => UICoinFlyEffect.Create(500, Vector3.Zero, null), seconds: 0.6f),
        OnMain(nameof(UIPPlot), game => game.EnterStage(StageConfigMgr.TUTORIAL_STAGE_ID)),
        InBattle(nameof(UIPGame), _ => { }, seconds: 0),
        InBattle(nameof(UIPBattlePause), game => game.Click(game.Page<UIPGame>().pBtnPause)),
        InBattle(nameof(UIPRevive), _ => GameMgr.instance.OnHurt(GameMgr.instance.m_HP), seconds: 4),
        InBattle(nameof(UIPBattleFinish), _ => UIPBattleFinish.ShowWithData(2, killCnt: 48, getCoin: 860, firstCoin: 500)),
        InBattle("UIPBattleFinish-defeat", _ => UIPBattleFinish.ShowWithData(0, killCnt: 17, getCoin: 0, firstCoin: 0)),
    ];

    public static Shot Popup<T>(Action<T>? fill = null) where T : UIPageCore, new() => OnMain(typeof(T).Name, _ =>
    {
        var page = Pages.Open<T>();
        fill?.Invoke(page);
    });

    public static Shot OnMain(string name, Action<Headless> open, float seconds = SettleSeconds) =>
        new(name, setup => MainPage(setup, open, seconds));

    public static Headless MainPage(Setup setup, Action<Headless> open, float seconds = SettleSeconds,
        ImmutableDictionary<string, object>? save = null)
    {
        // The ad buttons appear once the ads are loaded.
        var game = Headless.Boot(setup with { Save = save ?? Saves.MidGame });
        game.RunSeconds(SettleSeconds);
        open(game);
        game.RunSeconds(seconds);
        return game;
    }

    static void Brief(Headless game, int stage)
    {
        game.Page<UIPMain>().HideMainBG();
        game.Page<UIPMain>().ShowReadyBG(stage);
    }

    static void SlideTo(Headless game, Chapter chapter)
    {
        var page = game.Page<UIPMain>();
        page.HideMainBG();
        for (int shown = 1; shown < chapter.Number; shown++)
        {
            game.Click(page.m_Map.m_ImgRightArrow);
            game.RunUntil(() => !page.m_Map.m_Moving);
        }
    }

    /// <summary>A finger holds the map halfway from the snow to the harbour: each picture has its own weather.</summary>
    static void HoldBetween(Headless game)
    {
        SlideTo(game, Chapter.ALL[1]);
        var from = Screen.Size * new Vector2(0.75f, 0.5f);
        game.Press(from);
        for (int step = 1; step <= 10; step++)
            game.Move(from - new Vector2(Screen.Size.X / 2 * step / 10, 0));
    }

    static Shot InBattle(string name, Action<Headless> open, float seconds = SettleSeconds) => new(name, setup =>
    {
        var game = StageShots.Backdrop(setup);
        open(game);
        game.RunSeconds(seconds);
        return game;
    });
}
