namespace Redoubt;

/// <summary>Tells the story that comes before a battle.</summary>
/// <remarks>Its lines are the texts "stage_3.1.A", "stage_3.2.L.portrait" or "stage_3.3.R.portrait", in file order.</remarks>
public sealed class PlotMgr : Singleton<PlotMgr>
{
    const float BLOCK_SECONDS = 0.3f, FIRST_LINE_SECONDS = 0.2f;

    public readonly List<PlotUnit> m_PlotUnitList = [];

    /// <summary>The line on screen; the story page advances it.</summary>
    public int m_CurStrIdx;

    /// <summary>Holds the battle and opens the story page, which starts the battle after the last line.</summary>
    public void BeginPlotSpeak(int stageId)
    {
        GameMgr.instance.PauseBattle(true);
        GetCurStagePlotText(stageId);
        if (m_PlotUnitList.Count > 0)
            OpenPage();
        else
            FollowStory();
    }

    /// <summary>
    /// What comes after a story, told or without lines: the battle, or in the tutorial the guide after its opening story and
    /// the main page after its closing one. A language file that lacks the tutorial's lines would otherwise hold it for good.
    /// </summary>
    public static void FollowStory()
    {
        var battle = GameMgr.instance;
        if (battle.pIsTutorial)
        {
            ContinueTutorial();
            return;
        }
        battle.PauseBattle(false);
        battle.BeginGame();
    }

    public void GetCurStagePlotText(int stageId)
    {
        m_PlotUnitList.Clear();
        string prefix = $"stage_{stageId}.";
        var texts = TextSystem.instance.pGameText;
        foreach (string id in texts.GetTextDict().Keys)
        {
            if (id.StartsWith(prefix, StringComparison.Ordinal) && ReadLine(id, texts.GetData(id)) is { } line)
                m_PlotUnitList.Add(line);
        }
    }

    static PlotUnit? ReadLine(string id, string text) => id.Split('.') switch
    {
        [_, _, "A", ..] => new(EHeadIconPosType.ASIDE, "", text),
        [_, _, "L", var icon, ..] => new(EHeadIconPosType.LEFT, icon, text),
        [_, _, "R", var icon, ..] => new(EHeadIconPosType.RIGHT, icon, text),
        _ => null,
    };

    static void ContinueTutorial()
    {
        bool opening = GuideNPCMgr.instance.m_CurGuidePartId == ENewBiePartId.NewBie_1_0;
        if (opening)
            GameConfig.PlayGameSound("It_Shall_Be_Done");
        Pages.BlockInput(1);
        GameConfig.instance.DelayRealTimeDo(0.7f, () =>
        {
            if (opening)
                UIPGuideNPC.Begin(ENewBiePartId.NewBie_1_1, useRealTimeToDelay: false);
            else
                GameMgr.instance.QuitBattle(0);
        });
    }

    void OpenPage()
    {
        UISystem.pUIBlockOP.Begin(BLOCK_SECONDS);
        Log.Info("1 BeginPlotSpeak");
        var page = Pages.Open<UIPPlot>();
        page.ShowUpDownBG();
        GameConfig.instance.DelayRealTimeDo(FIRST_LINE_SECONDS, () =>
        {
            m_CurStrIdx = 0;
            if (page.IsAlive() && m_PlotUnitList is [var first, ..])
                page.ShowSpeakDialog(first);
        });
    }
}
