namespace Redoubt;

// The chapter map: three pictures in a carousel, each with its chapter's stage cells.
public sealed partial class UIPMain : ICarouselPage
{
    static readonly WorldLocal<List<string>> s_StageBgSpriteName = new(() => []);
    static readonly WorldLocal<Dictionary<int, UIStageCell>> s_UIStageCellDic = new(() => []);

    public Carousel m_Map = null!;
    public Image m_ImgStageBg = null!;
    public Label m_TextChapter = null!, m_TextStageStarCnt = null!;

    /// <summary>The weather of each chapter, which goes with the picture that shows it.</summary>
    readonly Dictionary<Chapter, Particles> m_Weather = [];

    /// <summary>The ring of chapter pictures: left, centre, right, and one off screen.</summary>
    public static List<string> m_StageBgSpriteName => s_StageBgSpriteName.Value;

    /// <summary>The enabled stage cells by stage id.</summary>
    public static Dictionary<int, UIStageCell> m_UIStageCellDic => s_UIStageCellDic.Value;

    public Image m_ImgStageBgLeft => m_Map.m_Left;
    public Image m_ImgStageBgRight => m_Map.m_Right;

    static string pCentreEntry => m_StageBgSpriteName[1];

    public static UIStageCell? GetUIStageCellRect(int stageId) => m_UIStageCellDic.GetValueOrDefault(stageId);

    public static void OnStageCellEnable(UIStageCell cell) => m_UIStageCellDic[cell.m_StageNumber] = cell;

    public static void OnStageCellDisable(UIStageCell cell)
    {
        // A redraw makes the new cells before the old ones are gone.
        if (GetUIStageCellRect(cell.m_StageNumber) == cell)
            m_UIStageCellDic.Remove(cell.m_StageNumber);
    }

    public static void StageBgSpriteNameMove(bool left) => Carousel.Rotate(m_StageBgSpriteName, left);

    public bool CanMoveLeft() => pCentreEntry != Chapter.ALL[0].SpriteName;

    public bool CanMoveRight() => pCentreEntry != Chapter.ALL[^1].SpriteName;

    public void RefreshArrowShow() => m_Map.RefreshArrowShow();

    public void OnSlid(bool left)
    {
        StageBgSpriteNameMove(left);
        SetAllStageBgSprite();
        RefreshArrowShow();
    }

    public void SetAllStageBgSprite()
    {
        SetStageCells(m_ImgStageBgLeft, m_StageBgSpriteName[0]);
        SetStageCells(m_ImgStageBg, m_StageBgSpriteName[1]);
        SetStageCells(m_ImgStageBgRight, m_StageBgSpriteName[2]);

        // New cells under a finger that holds the map can't be pressed either.
        m_Map.Refit();

        // The chapter off the screen has no weather until it comes round again.
        foreach (var (chapter, weather) in m_Weather)
        {
            if (!m_StageBgSpriteName.Take(3).Contains(chapter.SpriteName))
                weather.SetActive(false);
        }
        if (Chapter.OfSprite(pCentreEntry) is { } centre)
            m_TextChapter.SetText(centre.TitleId);
        StartRoutine(CorShowCurUnlockStageAnim());
    }

    /// <summary>Centres the ring on the chapter of the stage just unlocked, or else just played.</summary>
    static void RebuildRing()
    {
        int stageId = pBattle.m_StageConfig?.m_Id ?? 0;
        if (stageId != 0)
        {
            Log.Info($"main show:{pBattle.m_UnLockNewStage}");
            if (pBattle.m_UnLockNewStage != 0)
                stageId = pBattle.m_UnLockNewStage;
        }

        var centre = Chapter.OfStage(stageId) ?? Chapter.ALL[0];
        m_StageBgSpriteName.Clear();
        m_StageBgSpriteName.AddRange(Chapter.ALL.Select(chapter => chapter.SpriteName));
        while (pCentreEntry != centre.SpriteName)
            StageBgSpriteNameMove(left: true);
    }

    void BindMap()
    {
        m_ImgStageBg = GetChildCtrl<Image>("ImgStageBg");
        m_Map = new Carousel(this, m_ImgStageBg, GetChildCtrl<Image>("ImgLeft"), GetChildCtrl<Image>("ImgRight"));
        m_TextChapter = GetChildCtrl<Label>("ImgBottom/Text");
        m_TextStageStarCnt = GetChildCtrl<Label>("ImgBottom/ImgStarCnt/Text");
        foreach (var chapter in Chapter.ALL)
            m_Weather[chapter] = GetChildCtrl<Particles>("EffectPS/" + chapter.Weather);
    }

    void ShowMap()
    {
        RebuildRing();
        m_Map.Rest();
        SetAllStageBgSprite();
        RefreshArrowShow();
        m_TextStageStarCnt.Text = $"×{GameConfig.FormatCount(pBattle.GetAllStageStar())}";
    }

    void SetStageCells(Image imgBg, string stageId)
    {
        imgBg.SetSprite(stageId);
        foreach (var content in imgBg.Placement.Children.ToArray())
        {
            if (!IsWeather(content))
                content.Owner.Destroy();
        }
        if (Chapter.OfSprite(stageId) is not { } chapter)
            return;

        Resources.Spawn(chapter.CellsPath, imgBg.Placement);

        // Over the cells and clipped to its own picture, so that it slides with it and never falls on a neighbour.
        var weather = m_Weather[chapter];
        weather.Placement.SetParent(imgBg.Placement);
        weather.Placement.MoveToLast();
        weather.SetActive(true);
        weather.Lifetime = chapter.WeatherLifetime;
        weather.Play();
    }

    bool IsWeather(Placement content) => content.Owner.Get<Particles>() is { } particles && m_Weather.ContainsValue(particles);

    IEnumerator CorShowCurUnlockStageAnim()
    {
        yield return Wait.Seconds(0.3f);
        GetUIStageCellRect(pBattle.GetLastUnlockStageId())?.MarkAsNewest();
    }
}
