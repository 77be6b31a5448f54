namespace Redoubt;

/// <summary>Starts the parts of the newbie guide; the guide page steps through their lines and acts after the last.</summary>
public sealed partial class GuideNPCMgr : Singleton<GuideNPCMgr>
{
    const float BLOCK_SECONDS = 1, FIRST_LINE_SECONDS = 0.5f;
    const int FIRST_LINE_FRAMES = 2;

    public readonly List<GuideNpcUnit> m_GuideUnitList = [];

    /// <summary>The line on screen; the guide page advances it.</summary>
    public int m_CurStrIdx;

    /// <summary>The part that is shown, or was last; set by whoever starts one.</summary>
    public ENewBiePartId m_CurGuidePartId;

    public void BeginGuideSpeak(ENewBiePartId partId, bool useRealTimeToDelay)
    {
        Log.Info($"0 BeginGuideSpeak : {partId}");
        GetCurPartGuideText(partId);
        if (m_GuideUnitList.Count == 0)
        {
            // Nothing could be tapped to go on, so nothing may be left waiting.
            Pages.Find<UIPGuideNPC>()?.Hide();
            GameMgr.instance.PauseBattle(false);
            return;
        }

        UISystem.pUIBlockOP.Begin(BLOCK_SECONDS);
        var page = Pages.Open<UIPGuideNPC>();
        if (useRealTimeToDelay)
            GameConfig.instance.DelayRealTimeDo(FIRST_LINE_SECONDS, ShowFirstLine);
        else if (Time.Scale <= 0)
            GameConfig.instance.DelayDo(FIRST_LINE_FRAMES, ShowFirstLine);
        else
            GameConfig.instance.DelayDo(FIRST_LINE_SECONDS, ShowFirstLine);

        void ShowFirstLine()
        {
            m_CurStrIdx = 0;
            if (page.IsAlive() && m_GuideUnitList is [var first, ..])
                page.ShowSpeakDialog(first);
        }
    }
}
