namespace Redoubt;

// What greets the player each time the page comes back: the guide's next step, or the news of the last battle.
public sealed partial class UIPMain
{
    /// <summary>A part that waits for the pop-ups over the page to be closed.</summary>
    Action? m_WaitingGuidePart;

    /// <summary>Points the guide at the skill button, which only the title view has.</summary>
    public void GuideToSkillPage() => GuideWhenFree(() =>
    {
        if (pIsTitleShown)
            UIPGuideNPC.Begin(ENewBiePartId.NewBie_1_8_1);
    });

    static void ShowBattleNews()
    {
        if (SkillConfigMgr.GetSkillConfigUnit(pBattle.m_UnLockNewSkill) is { } skill)
        {
            Pages.Open<UIPCommonDialog>().SetUI(
                skill.m_Icon,
                GameConfig.GetString("UnlockNewSkill.text"),
                GameConfig.GetString("UnlockNewSkill.tips1", skill.m_Name));
        }
        OpenIfFlagged<UIPTask>(ref TaskMgr.instance.m_HaveNewAward);
        OpenIfFlagged<UIPAchievement>(ref AchievementMgr.instance.m_IsFinishNew);
        if (pBattle.TakeFinale())
            Pages.Open<UIPCongratulations>();
    }

    static void OpenIfFlagged<T>(ref bool flag) where T : UIPageCore, new()
    {
        if (flag)
            Pages.Open<T>();
        flag = false;
    }

    void ContinueGuideOrShowNews()
    {
        var finished = (ENewBiePartId)pPlayer.m_NewBieFinishPartId;
        if (GuideNPCMgr.instance.m_CurGuidePartId == ENewBiePartId.NewBie_1_3)
            GuideFromTutorialToMap();
        else if (finished == ENewBiePartId.NewBie_1_5)
            Pages.BlockInput(1, () => GuideWhenFree(GuideToWeaponPage));
        else if (finished == ENewBiePartId.NewBie_1_7_2)
            Pages.BlockInput(1, GuideToSkillPage);
        else if (finished != ENewBiePartId.NewBie_1_1)
            ShowBattleNews();
    }

    void GuideFromTutorialToMap()
    {
        pPlayer.InitNewBieCoinAndDiamond();
        HideMainBG();
        Pages.BlockInput(1.2f, () => GuideWhenFree(() => UIPGuideNPC.Begin(ENewBiePartId.NewBie_1_4)));
    }

    void GuideToWeaponPage() => UIPGuideNPC.Begin(pIsTitleShown ? ENewBiePartId.NewBie_1_7_2 : ENewBiePartId.NewBie_1_7_1);

    /// <summary>
    /// Starts a part now, or once the pop-ups that came with the page have been closed, such as the news of a stage opened:
    /// the guide's mask would hold them out of reach, over the very control that it points at.
    /// </summary>
    void GuideWhenFree(Action beginPart)
    {
        m_WaitingGuidePart = pIsModalPageOpen ? beginPart : null;
        if (m_WaitingGuidePart == null)
            beginPart();
    }

    void GuideIfFreed()
    {
        if (pIsModalPageOpen || m_WaitingGuidePart is not { } beginPart)
            return;
        m_WaitingGuidePart = null;
        if (pVisible)
            beginPart();
    }
}
