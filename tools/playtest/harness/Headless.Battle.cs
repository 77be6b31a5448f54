namespace Redoubt.Tools;

// Getting into a battle.
public sealed partial class Headless
{
    /// <summary>The whole game, on the first frame of play of a stage.</summary>
    public static Headless InBattle(int stage, Setup? setup = null)
    {
        var game = Boot(setup);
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

    /// <summary>Clicks through the lines of the story, if one is being told.</summary>
    public void SkipStory()
    {
        while (IsShown<UIPPlot>())
        {
            var page = Page<UIPPlot>();
            ClickWhenReady(page.m_ImgClickRect.Owner);
            if (PlotMgr.instance.m_CurStrIdx >= PlotMgr.instance.m_PlotUnitList.Count) RunUntil(() => !IsShown<UIPPlot>());
        }
    }

    public int StarsOf(int stage) => GameMgr.instance.GetStageUnitById(stage)?.m_StarCnt ?? 0;
}
