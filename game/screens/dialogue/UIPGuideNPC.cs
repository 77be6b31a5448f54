namespace Redoubt;

/// <summary>The guide's overlay: it speaks, points at the one control that may be pressed, and then presses it.</summary>
public sealed partial class UIPGuideNPC : SpeechPage
{
    /// <summary>The click area's size as a multiple of what it covers; a gun slot is a small thing to hit.</summary>
    const float AREA_ON_CONTROL = 1.1f, AREA_ON_GUN_SLOT = 1.8f, AREA_ON_PAGE = 1.2f;

    public Button m_BtnClick = null!;
    public Image m_ImgMask = null!;
    public UIPlacement m_RectFinger_NewBie = null!, m_RectFinger_ShouLei = null!;

    GuideNpcUnit? m_Line;

    // Where the right speaker stands for a line that wants it high; and where it stands otherwise.
    UIPlacement m_RightHigh = null!;
    (Vector2 Anchor, Vector2 Position) m_RightLow;

    protected override string pAsideTextPath => "Text";

    static ENewBiePartId pPart => GuideNPCMgr.instance.m_CurGuidePartId;

    /// <summary>Makes a part of the guide the current one and starts it.</summary>
    public static void Begin(ENewBiePartId part, bool useRealTimeToDelay = true)
    {
        GuideNPCMgr.instance.m_CurGuidePartId = part;
        GuideNPCMgr.instance.BeginGuideSpeak(part, useRealTimeToDelay);
    }

    public void ShowSpeakDialog(GuideNpcUnit unit)
    {
        InitUI();
        m_Line = unit;
        StandRightSpeaker(unit.m_StandsHigh);
        GiveWordTo(unit.m_NpcPosType, headIconName: null, unit.m_Text);
        foreach (var speaker in pSpeakers)
            speaker.m_NextMark.SetActive(unit.m_ArrowBtn is null);
        Log.Info(unit.m_ArrowBtn is null ? "Have NO Btn" : "Have Btn");
        m_BtnClick.SetActive(true);
        PlaceClickArea(unit);
    }

    protected override void OnCreateChild()
    {
        base.OnCreateChild();
        m_RectFinger_NewBie = GetChildCtrl("ImgFinger_NewBie");
        m_RectFinger_ShouLei = GetChildCtrl("ImgFinger_ShouLei");
        m_ImgMask = GetChildCtrl<Image>("ImgMask");
        m_ImgArrow = GetChildCtrl<Image>("ImgArrow");
        m_RightHigh = GetChildCtrl("R_HeadHigh");
        m_RightLow = (m_Right.m_Group.UI.AnchorMin, m_Right.m_Group.UI.AnchoredPosition);
        m_BtnClick = Bind<Button>("BtnClick", NextLine);
        EventPointerDownListener.Get(m_BtnClick.Owner).onPointerDown = OnPointerDown;
        EventDragListener.Get(m_BtnClick.Owner).onDrag = OnDrag;
        EventPointerUpListener.Get(m_BtnClick.Owner).onPointerUp = OnPointerUp;
    }

    protected override void OnShow()
    {
        base.OnShow();
        InitUI();
    }

    // The target moves with the window's edges, and the player could press nothing else. An arrow put away for a grenade in
    // hand stays away.
    protected override void OnResize()
    {
        if (m_Line is not { } line || !pVisible)
            return;
        bool isPointing = m_ImgArrow.Owner.ActiveSelf;
        PlaceClickArea(line);
        if (!isPointing)
            HideArrow();
    }

    protected override IEnumerator CorShowAside(string text)
    {
        m_Aside.OpenBubble(1);
        m_RectFinger_NewBie.SetActive(pPart == ENewBiePartId.NewBie_1_1);
        yield return null;
        m_Aside.m_Text.Text = text;
    }

    protected override IEnumerator CorShowLeft(string? headIconName, string text) => m_Left.CorSay(text);

    protected override IEnumerator CorShowRight(string? headIconName, string text)
    {
        m_RectFinger_ShouLei.SetActive(pPart == ENewBiePartId.NewBie_1_6);
        yield return m_Right.CorSay(text);
    }

    // A head is drawn to stand on the screen's bottom edge: up in the air only its bubble is shown, as a note.
    void StandRightSpeaker(bool high)
    {
        var (anchor, position) = high ? (m_RightHigh.AnchorMin, m_RightHigh.AnchoredPosition) : m_RightLow;
        var group = m_Right.m_Group.UI;
        (group.AnchorMin, group.AnchorMax, group.AnchoredPosition) = (anchor, anchor, position);
        m_Right.m_Head?.SetActive(!high);
        m_Right.m_Bubble.Owner.Child("Tail").SetActive(!high);
    }

    void InitUI()
    {
        m_Line = null;
        m_BtnClick.SetActive(false);
        m_ImgMask.SetActive(false);
        m_RectFinger_NewBie.SetActive(false);
        m_RectFinger_ShouLei.SetActive(false);
        HideArrow();
        SilenceAll();
    }

    void PlaceClickArea(GuideNpcUnit line)
    {
        m_ImgMask.SetActive(line.m_ArrowBtn != null);
        if (line.m_ArrowBtn is { } target)
        {
            ArrowButton(line.m_ArrowDir, target, 0, 0);
            CoverWithClickArea(target, pPart == ENewBiePartId.NewBie_1_2 ? AREA_ON_GUN_SLOT : AREA_ON_CONTROL);
        }
        else
        {
            CoverWithClickArea(pRectTransform, AREA_ON_PAGE);
        }
    }

    void CoverWithClickArea(UIPlacement target, float margin)
    {
        var area = m_BtnClick.UI;
        area.Pivot = target.Pivot;
        area.SizeDelta = SizeOf(target) * margin;
        area.Position = target.Position;
    }

    void NextLine()
    {
        // Only a throw ends the drill: a click that threw nothing, such as a second finger's after the first was called
        // off, would close it over a paused battle.
        if (pIsGrenadeDrill)
            return;
        var guide = GuideNPCMgr.instance;
        if (++guide.m_CurStrIdx < guide.m_GuideUnitList.Count)
        {
            Pages.BlockInput(0.5f);
            ShowSpeakDialog(guide.m_GuideUnitList[guide.m_CurStrIdx]);
        }
        else
        {
            Close();
            FinishPart(pPart);
        }
    }
}
