/*
 * Plays a stage's story line by line, with PlotMgr holding the list and the current index.
 * ShowSpeakDialog hands one line to the inherited GiveWordTo, and the CorShow overrides say how
 * each kind of speaker delivers it. A click on the screen area runs NextLine, which shows the
 * following line or, after the last, folds the bars, closes the page and passes on to
 * PlotMgr.FollowStory.
 */
namespace Redoubt;

/// <summary>Tells a stage's story between letterbox bars, a line a click, and then lets the battle begin.</summary>
public sealed class UIPPlot : SpeechPage
{
    const float BAR_TIME = 0.6f, HOP_TIME = 0.1f, HEAD_Y = 175, HEAD_HOP_Y = 190;

    /// <summary>How long each line holds taps, the first as well: a tap as the story opens would pass it over unwritten.</summary>
    const float LINE_BLOCK_SECONDS = 0.7f;

    public Image m_ImgClickRect = null!, m_Up_BG = null!, m_Down_BG = null!;

    Routine? m_CorBars;

    protected override string pAsideTextPath => "SpeakBG/Text";

    public void ShowUpDownBG() => MoveBars(0, 1);

    public void HideUpDownBG() => MoveBars(1, 0);

    public void ShowSpeakDialog(PlotUnit plotUnit)
    {
        Log.Info("1 ShowSpeakDialog");
        Pages.BlockInput(LINE_BLOCK_SECONDS);
        GiveWordTo(plotUnit.m_PosType, plotUnit.m_IconName, plotUnit.m_Text);
    }

    protected override void OnCreateChild()
    {
        base.OnCreateChild();
        m_ImgClickRect = Bind<Image>("ClickRect", NextLine);
        m_Up_BG = GetChildCtrl<Image>("UpLight");
        m_Down_BG = GetChildCtrl<Image>("DownLight");
    }

    protected override void OnShow()
    {
        base.OnShow();
        InitUI();
    }

    protected override IEnumerator CorShowAside(string text) => m_Aside.CorSay(text);

    protected override IEnumerator CorShowLeft(string? headIconName, string text) => CorHopAndSay(m_Left, headIconName, text);

    protected override IEnumerator CorShowRight(string? headIconName, string text) => CorHopAndSay(m_Right, headIconName, text);

    static IEnumerator CorHopAndSay(Speaker speaker, string? headIconName, string text)
    {
        var head = speaker.m_Head!;
        head.SetSprite(headIconName ?? "");
        // The head goes from 175 up to 190 and back, 0.1 seconds each way, and only then does the
        // text begin.
        yield return CorMoveHead(head.UI, HEAD_Y, HEAD_HOP_Y);
        yield return CorMoveHead(head.UI, HEAD_HOP_Y, HEAD_Y);
        yield return speaker.CorSay(text);
    }

    static IEnumerator CorMoveHead(UIPlacement head, float from, float to) =>
        Ramp.RealTime(HOP_TIME, k => head.AnchoredPosition = head.AnchoredPosition with { Y = Maths.Lerp(from, to, k) });

    void InitUI()
    {
        SetBars(0);
        SilenceAll();
    }

    void NextLine()
    {
        GameConfig.PlayGameSound("click2");
        var plot = PlotMgr.instance;
        // The index moves before the test: in a story of three lines, the click on index 2 makes
        // it 3 and ends the story.
        if (++plot.m_CurStrIdx < plot.m_PlotUnitList.Count)
        {
            ShowSpeakDialog(plot.m_PlotUnitList[plot.m_CurStrIdx]);
            return;
        }

        HideUpDownBG();
        Close();
        PlotMgr.FollowStory();
    }

    void MoveBars(float from, float to)
    {
        // Two ramps at once would both write the bars' height on each frame, so the earlier one is
        // stopped first.
        StopRoutine(m_CorBars);
        m_CorBars = StartRoutine(Ramp.RealTime(BAR_TIME, k => SetBars(Maths.Lerp(from, to, k))));
    }

    void SetBars(float height)
    {
        m_Up_BG.Placement.LocalScale = m_Down_BG.Placement.LocalScale = new Vector3(1, height, 1);
        // At height 0 the bars are switched off, so the last step of a fold also hides them.
        m_Up_BG.SetActive(height > 0);
        m_Down_BG.SetActive(height > 0);
    }
}
