/*
 * Shows one chosen skill in detail beside a button for each skill, and sells its next level.
 * RefreshUI redraws it all: opening the page, a click on a skill and a finished upgrade end there,
 * and it leaves the chosen id in m_ShowSkillId, which Upgrade later reads. PriceOf decides both
 * whether the detail offers an upgrade and whether Upgrade goes through, so the two agree. Levels
 * are read from the player at each use; the page keeps no copy.
 */
namespace Redoubt;

/// <summary>The six skills with the effect of their present and their next level, which the player buys here.</summary>
public sealed class UIPSkill : PopupPage
{
    const float UPGRADE_EFFECT_TIME = 3;

    public Button m_BtnBack = null!, m_BtnUp = null!;

    /// <summary>Skill 1 is element 0.</summary>
    public Button[] m_BtnSkills = [];

    public Image m_ImgBottomIcon = null!, m_ImgArrow = null!, m_NeedIcon = null!;
    public Label m_TextBottomName = null!, m_TextBottomDesc = null!, m_TextLvMaxOrUnLock = null!, m_NeedNum = null!;
    public UIPlacement m_RectCurLvInfo = null!, m_RectNextLvInfo = null!;
    public int m_ShowSkillId = 1;

    /// <summary>What the next level costs; null while the skill is locked and at its last level.</summary>
    public static Item? PriceOf(SkillConfigUnit skill) =>
        pPlayer.GetSkillLevel(skill.m_Id) is > 0 and < SkillConfigUnit.MAX_LEVEL and var level
            ? new Item(skill.m_NeedId[level], skill.m_NeedNum[level])
            : null;

    /// <summary>Writes one of a skill's two effect values in its unit.</summary>
    public string ReturnStrParam(int skillId, int paramNO, float param) => ((ESkillId)skillId, paramNO) switch
    {
        (ESkillId.Boom, 2) or (ESkillId.Hp, 1) => GameConfig.FormatCount((int)param),
        (ESkillId.Crit, 1 or 2) or (ESkillId.OneDizzy, 2) => GunFigures.Percent(param),
        (ESkillId.Boom or ESkillId.OneDizzy, 1) or (ESkillId.AllDizzy or ESkillId.Angry, 1 or 2) =>
            param + (pPlayer.pLanguage == ELangType.ENG ? "s" : "秒"),
        _ => "",
    };

    public void RefreshUI(int showId)
    {
        // Set before the loop below, since RefreshSkillButton compares each id with it to mark the
        // chosen button.
        m_ShowSkillId = showId;
        if (SkillConfigMgr.GetSkillConfigUnit(showId) is { } skill)
            ShowDetail(skill, pPlayer.GetSkillLevel(showId));
        for (int id = 1; id <= PlayerMgr.SKILL_CNT; id++)
            RefreshSkillButton(id);
    }

    protected override void OnCreateChild()
    {
        base.OnCreateChild();
        m_BtnBack = Bind<Button>("BtnBack", Close);
        m_BtnUp = Bind<Button>("BtnUp", Upgrade);

        // The buttons are named by row and column, two to a row.
        m_BtnSkills = GetChildCtrls<Button>(PlayerMgr.SKILL_CNT, id => $"MBG/Btn_{(id + 1) / 2}_{2 - id % 2}");
        BindEach(m_BtnSkills, index => RefreshUI(index + 1));
        m_ImgBottomIcon = GetChildCtrl<Image>("BottomBG/Icon");
        m_TextBottomName = GetChildCtrl<Label>("BottomBG/Name");
        m_TextBottomDesc = GetChildCtrl<Label>("BottomBG/Desc");
        m_ImgArrow = GetChildCtrl<Image>("BottomBG/ParamArry/To");
        m_RectCurLvInfo = GetChildCtrl("BottomBG/ParamArry/Cur");
        m_RectNextLvInfo = GetChildCtrl("BottomBG/ParamArry/Next");
        m_TextLvMaxOrUnLock = GetChildCtrl<Label>("TextLv");
        m_NeedIcon = GetChildCtrl<Image>("NeedIcon");
        m_NeedNum = GetChildCtrl<Label>("NeedIcon/Text");
    }

    protected override void OnShow()
    {
        base.OnShow();
        // Comes before RefreshUI, which reads the levels, so that a skill unlocked by this call is
        // drawn unlocked at once.
        SkillMgr.instance.CheckSkillUnlockByStage();
        RefreshUI(1);
    }

    protected override void OnHide()
    {
        base.OnHide();
        // Goes on only when the main page exists and its flag is set; clearing the flag first
        // keeps a later closing from asking again.
        if (Pages.Find<UIPMain>() is not { m_IsOpenCheckInDialog: true } main)
            return;
        main.m_IsOpenCheckInDialog = false;
        pPlayer.IfCheckInAndShowDialog();
    }

    static void FillColumn(UIPlacement column, string level, string effect1, string effect2)
    {
        column.Owner.Child<Label>("TextLv").Text = level;
        column.Owner.Child<Label>("TextAdd1").Text = effect1;
        var second = column.Owner.Child<Label>("TextAdd2");
        second.Text = effect2;
        // A skill with one effect, such as Hp, gets "" from ReturnStrParam for the second, and its
        // label is hidden.
        second.SetActive(effect2 != "");
    }

    void ShowDetail(SkillConfigUnit skill, int level)
    {
        m_ImgBottomIcon.SetSprite(skill.m_Icon);
        m_TextBottomName.Text = skill.m_Name;
        m_TextBottomDesc.Text = skill.m_Desc;
        // The captions go through FillColumn too, as BottomBG has labels of the same three names
        // as the Cur and Next columns.
        FillColumn(
            GetChildCtrl("BottomBG"),
            GameConfig.GetString("Skill.Level"),
            GameConfig.GetString(skill.m_param_desc_1),
            GameConfig.GetString(skill.m_param_desc_2));
        ShowLevel(m_RectCurLvInfo, skill, level);
        // At level 0 only this column shows, with level 1; at the last level only the present one
        // does.
        ShowLevel(m_RectNextLvInfo, skill, level + 1);
        m_TextLvMaxOrUnLock.SetText("Skill.Mastered");
        m_TextLvMaxOrUnLock.SetActive(level == SkillConfigUnit.MAX_LEVEL);

        // One null test settles the arrow, the icon, the button and the number, so they can't
        // disagree.
        var price = PriceOf(skill);
        m_ImgArrow.SetActive(price != null);
        m_NeedIcon.SetActive(price != null);
        m_BtnUp.SetUsable(price != null);
        price?.ShowOn(m_NeedIcon);
        m_NeedNum.Text = price?.pShownCount ?? "";
    }

    void ShowLevel(UIPlacement column, SkillConfigUnit skill, int level)
    {
        // Keeps level - 1 inside the effect tables: level 1 reads element 0. PriceOf instead
        // indexes its tables by the present level, so the step from 1 to 2 costs element 1.
        bool exists = level is > 0 and <= SkillConfigUnit.MAX_LEVEL;
        column.SetActive(exists);
        if (!exists)
            return;
        FillColumn(
            column,
            $"{level}",
            ReturnStrParam(skill.m_Id, 1, skill.m_Add_param_1[level - 1]),
            ReturnStrParam(skill.m_Id, 2, skill.m_Add_param_2[level - 1]));
    }

    Image IconOf(int skillId) => m_BtnSkills[skillId - 1].Owner.Child<Image>("Image");

    void RefreshSkillButton(int skillId)
    {
        if (SkillConfigMgr.GetSkillConfigUnit(skillId) is not { } skill)
            return;
        var button = m_BtnSkills[skillId - 1].Owner;
        int level = pPlayer.GetSkillLevel(skillId);
        IconOf(skillId).SetSprite(skill.m_Icon);
        IconOf(skillId).Grey = level == 0;
        button.Child<Image>("Shown").SetActive(skillId == m_ShowSkillId);
        button.Child<Label>("Text").Text = skill.m_Name;
        button.Child<Label>("TextLv").SetText(level > 0 ? "Skill.LevelOf" : "Skill.UnlockAt", level > 0 ? level : skill.m_UnLockMission);
    }

    void Upgrade()
    {
        Pages.IgnoreDoubleClick();
        if (SkillConfigMgr.GetSkillConfigUnit(m_ShowSkillId) is not { } skill)
            return;
        int level = pPlayer.GetSkillLevel(skill.m_Id);
        // There is no return here: PriceOf gives null at level 0, so the next check ends the
        // method.
        if (level == 0)
            Toast.Replace("skill_lock_tip", skill.m_UnLockMission);
        // Comparing with true stops on both a null price and a payment that didn't go through.
        if (PriceOf(skill)?.PayOrPrompt() != true)
            return;

        GameConfig.PlayGameSound("Upgrade");
        // Stored before the save and the redraw below, as RefreshUI reads the level from the
        // player again.
        pPlayer.SetSkillLevel(skill.m_Id, level + 1);
        pPlayer.SaveSkillataByLSMgr();
        RefreshUI(skill.m_Id);
        Pages.Find<UIPMain>()?.RefreshRedPoint_Skill();
        AchievementMgr.instance.CheckAllAchievement(false);
        Resources.Spawn("Particle/SkillUpPS", IconOf(skill.m_Id).Placement)?.Destroy(UPGRADE_EFFECT_TIME);
        ReportPlayerStatus();
    }
}
