namespace Redoubt.Tools;

// Getting into a battle.
public sealed partial class Headless
{
    /// <summary>The whole game, on the first frame of play of a stage; the tutorial waits for its guide.</summary>
    public static Headless InBattle(int stage, Setup? setup = null)
    {
        var game = Boot(setup);
        ForgetStory(stage);
        game.EnterStage(stage);
        game.SkipStory();
        return game;
    }

    public static Headless InBattle(Setup fixture) => InBattle(stage: 1, fixture);

    /// <summary>Starts a stage from the main page, locked or not, and runs until its story or its play begins.</summary>
    public void EnterStage(int stage)
    {
        Page<UIPMain>().OnClickStage(stage);
        if (!IsShown<UIPLoading>()) throw Fault($"Stage {stage} doesn't start.");
        RunUntil(() => !IsShown<UIPLoading>());
    }

    /// <summary>Clicks through the lines of the story, if one is being told, until input is free again.</summary>
    public void SkipStory()
    {
        while (IsShown<UIPPlot>())
        {
            var page = Page<UIPPlot>();
            ClickWhenReady(page.m_ImgClickRect.Owner);
            if (PlotMgr.instance.m_CurStrIdx >= PlotMgr.instance.m_PlotUnitList.Count)
                RunUntil(() => !page.IsAlive() && !UISystem.pUIBlockOP.pIsBlocking);
        }
    }

    public int StarsOf(int stage) => GameMgr.instance.GetStageUnitById(stage)?.m_StarCnt ?? 0;

    /// <summary>Play begins under a story page that is still fading out, so with a story there is no clean first frame.</summary>
    static void ForgetStory(int stage)
    {
        var texts = TextSystem.instance.pGameText.GetTextDict();
        foreach (string id in texts.Keys.Where(id => id.StartsWith($"stage_{stage}.")).ToList()) texts.Remove(id);
    }
}
