/*
 * Starts each lesson by hand over a battle or the map, and each speaker's line over the story of a
 * new game. InBattle and OnMap differ only in the screen they prepare; Lesson then begins the
 * part, clicks on to the wanted line and waits before the picture. Story takes its lines from the
 * plot list.
 */
namespace Redoubt.Tools;

/// <summary>Each lesson of the guide over the screen that it explains, and the story's three speakers.</summary>
sealed class GuideShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        InBattle(ENewBiePartId.NewBie_1_1, line: 4),
        InBattle(ENewBiePartId.NewBie_1_2),
        InBattle(ENewBiePartId.NewBie_1_3),
        OnMap(ENewBiePartId.NewBie_1_4),
        OnMap(ENewBiePartId.NewBie_1_5, main => main.ShowReadyBG(1)),
        InBattle(ENewBiePartId.NewBie_1_6),
        OnMap(ENewBiePartId.NewBie_1_7_1),
        OnMap(ENewBiePartId.NewBie_1_8_1, main => main.ShowMainBG()),
        InBattle(ENewBiePartId.NewBie_1_9_1),
        .. Enum.GetValues<EHeadIconPosType>().Select(Story),
    ];

    /// <summary>
    /// Each line costs one click, so 0 stays at the lesson's first.
    /// </summary>
    static Shot InBattle(ENewBiePartId part, int line = 0) => Lesson(part, line, StageShots.Backdrop);

    static Shot OnMap(ENewBiePartId part, Action<UIPMain>? prepare = null) => Lesson(part, line: 0, setup =>
    {
        var game = Headless.Boot(setup);
        game.Page<UIPMain>().HideMainBG();
        // Comes after the main background is hidden, so that a lesson can open the ready panel or
        // bring that background back.
        prepare?.Invoke(game.Page<UIPMain>());
        return game;
    });

    static Shot Lesson(ENewBiePartId part, int line, Func<Setup, Headless> start) => new($"UIPGuideNPC-{(int)part}", setup =>
    {
        var game = start(setup);
        UIPGuideNPC.Begin(part);
        for (int i = 0; i < line; i++) game.Click<UIPGuideNPC>("BtnClick");
        game.RunSeconds(1.7f);
        return game;
    });

    /// <summary>The longest line that the tutorial's opening gives to one side.</summary>
    static Shot Story(EHeadIconPosType side) => new($"UIPPlot-{side.ToString().ToLowerInvariant()}", setup =>
    {
        // A fresh save makes the story open by itself, which the next line waits for.
        var game = Headless.Boot(setup with { Save = Saves.Fresh });
        game.RunUntil(game.IsShown<UIPPlot>);
        game.RunSeconds(1);
        var lines = PlotMgr.instance.m_PlotUnitList.Where(line => line.m_PosType == side);
        // If the side has no line, the dialogue stays as the story left it.
        if (lines.MaxBy(line => line.m_Text.Length) is { } longest) game.Page<UIPPlot>().ShowSpeakDialog(longest);
        game.RunSeconds(1);
        return game;
    });
}
