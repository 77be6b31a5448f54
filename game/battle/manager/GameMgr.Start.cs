namespace Redoubt;

public sealed partial class GameMgr
{
    const int STAGES_PER_CHAPTER = 9;

    /// <summary>The guide step after which the stages give their skill lessons.</summary>
    const int TUTORIAL_LAST_PART = 3;

    /// <summary>A stage plays one of these at random; a chapter's boss stage has its own.</summary>
    public static readonly IReadOnlyList<string> BATTLE_MUSIC = ["Tribal Chase LOOP_CUT", "Desperate Battle LOOP_CUT", "March to the north_CUT"];

    public const string BOSS_MUSIC = "Tense Combat LOOP";

    public bool m_Loading;

    public bool pIsTutorial => m_StageConfig?.m_Id == StageConfigMgr.TUTORIAL_STAGE_ID;

    /// <summary>Starts a stage; false when there is no such stage or it has no waves.</summary>
    public bool StartBattle(int stageId)
    {
        m_StageConfig = StageConfigMgr.GetStageConfigUnit(stageId);
        if (m_StageConfig == null)
            return false;

        m_EnemyWaveList = m_StageConfig.GetCopyWaveList();
        if (m_EnemyWaveList.Count == 0 || !CanBuildField(m_StageConfig))
            return false;

        m_EnemyLoopWaveList = [];
        m_BossLeftOut = false;
        MeasurePlayfield();
        UISystem.pFloatTips.PopAllTips();
        StartRoutine(CorStartBattle(m_StageConfig));
        return true;
    }

    // Spread over several frames, so that the loading page keeps turning.
    IEnumerator CorStartBattle(StageConfigUnit stage)
    {
        if (m_Loading)
            yield break;

        m_Loading = true;
        UIPLoading loading = ShowLoadingPage();
        yield return null;

        SkillMgr.instance.CheckSkillUnlockByStage();
        m_BattleFinish = m_Dead = m_Pause = m_Gaming = m_Loading = LAST_GAME_IS_WIN = false;
        // Double fire is the skill of one battle; its rage banner went with the last stage.
        m_DoubleFireTime = 0;
        RestoreHP();
        m_Stage = BattleEffect.Instantiate(stage.m_MapRes, null).Placement;
        m_Stage.Position = Vector3.Zero;
        StageBGFitScreen();
        yield return null;

        m_Player = FindTagged("Player");
        yield return null;
        m_Gun = FindTagged("GunUse");
        yield return null;
        m_FireFlame = FindTagged("GunFlame");
        yield return null;
        m_HomeHit = FindTagged("HomeHit");
        m_HomeHit.LocalScale = Vector3.Zero;
        yield return null;

        m_PlayerSpriteRenderer = m_Player.Owner.Require<SpriteRenderer>();
        m_PageGame = UISystem.instance.CreateAndGetUIPage<UIPGame>();
        m_PageGame.Show();
        yield return null;

        m_Blockhouse = string.IsNullOrEmpty(stage.m_BlockhouseRes) ? null : CreateBlockhouse(stage);
        TakeSavedGun();
        yield return Wait.Seconds(0.5f);

        BeginStory(stage.m_Id, m_PageGame);
        PlayStageMusic(stage.m_Id);
        UISystem.instance.DeleteUIPage(loading);
    }

    /// <summary>A field, fortification or battle page that can't be built would hold the loading page up for ever; the fault
    /// is logged, and the player stays where the stage was chosen.</summary>
    static bool CanBuildField(StageConfigUnit stage) =>
        Resources.CanBuild(stage.m_MapRes) && Resources.CanBuild(stage.m_BlockhouseRes)
        && Resources.CanBuild(UISystem.PAGE_PATH + nameof(UIPGame));

    static UIPLoading ShowLoadingPage()
    {
        var loading = UISystem.instance.CreateAndGetUIPage<UIPLoading>();
        loading.Show();
        return loading;
    }

    static Placement FindTagged(string tag) =>
        Scenes.FindWithTag(tag)?.Placement ?? throw new InvalidOperationException($"The stage has no object tagged \"{tag}\".");

    static Blockhouse CreateBlockhouse(StageConfigUnit stage)
    {
        var blockhouse = BattleEffect.Spawn(stage.m_BlockhouseRes).Require<Blockhouse>();
        blockhouse.SetHP(stage.m_BlockhouseHP);
        blockhouse.SetCoin(stage.m_BlockhouseCoin);
        blockhouse.SetBulletHPAndDamageAndSpeed(
            stage.m_BlockhouseBulletHP, stage.m_BlockhouseBulletDamage, stage.m_BlockhouseBulletSpeed);
        blockhouse.SetVisibleGun(stage.m_BlockhouseVisibleGun);
        blockhouse.m_PlayGoneAnimation = stage.m_BlockhousePlayGoneAnimation;
        blockhouse.m_NeedSendBossOut = stage.m_BlockhouseNeedSendBossOut;
        return blockhouse;
    }

    void BeginStory(int stageId, UIPGame hud)
    {
        if (stageId == StageConfigMgr.TUTORIAL_STAGE_ID)
        {
            GuideNPCMgr.instance.m_CurGuidePartId = ENewBiePartId.NewBie_1_0;
            PlotMgr.instance.BeginPlotSpeak(0);
            hud.pImgSkillBig.Owner.SetActive(false);
            hud.pBtnPause.Owner.SetActive(false);
            return;
        }

        if (SkillLesson.OfStage(stageId) is { } lesson
            && GetStageUnitById(stageId) is { m_StarCnt: <= 0 }
            && PlayerMgr.instance.m_NewBieFinishPartId > TUTORIAL_LAST_PART)
        {
            hud.pBtnPause.Owner.SetActive(false);
            StartRoutine(CorTeach(lesson, hud));
        }

        PlotMgr.instance.BeginPlotSpeak(stageId);
    }

    IEnumerator CorTeach(SkillLesson lesson, UIPGame hud)
    {
        yield return Wait.Seconds(lesson.Delay);
        Fire(false);
        if (m_Pause || !m_Gaming || m_BattleFinish)
        {
            // The lesson's end would have given it back, and a paused or lost battle may yet go on.
            hud.pBtnPause.Owner.SetActive(true);
            yield break;
        }

        hud.ResetSkillCD(lesson.HudSlot);
        GuideNPCMgr.instance.m_CurGuidePartId = lesson.GuidePart;
        GuideNPCMgr.instance.BeginGuideSpeak(lesson.GuidePart, false);
    }

    static void PlayStageMusic(int stageId)
    {
        bool isBossStage = stageId is > 0 and <= STAGE_COUNT && stageId % STAGES_PER_CHAPTER == 0;
        ChangeMusic(isBossStage ? BOSS_MUSIC : BATTLE_MUSIC[Chance.Range(0, BATTLE_MUSIC.Count)]);
        GameConfig.PlayGameSound(isBossStage || Chance.Range(1, 3) == 2 ? "GameBegin2" : "GameBegin");
    }

    static void ChangeMusic(string name)
    {
        BGMusic music = AudioSystem.instance.m_BGMusic;
        music.Atom_StopFade();
        music.Play(name);
    }
}
