/*
 * Lists pictures of pop-ups and system pages, each as a name and a function that stages it when
 * the picture is taken. The helpers of PageShots boot a mid-game save, let the main page settle,
 * run the lambda given here and then let time pass. Player state or the clock is therefore changed
 * inside the lambda, before the page opens on it.
 */
using static Redoubt.Tools.PageShots;

namespace Redoubt.Tools;

/// <summary>The plain pop-ups and the system pages, in states that show all of their controls.</summary>
sealed class PopupShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        OnMain(nameof(UIPCheckIn), game =>
        {
            // The clock moves on a day before the page opens; the "-claimed" picture below opens
            // the same page with the clock left alone.
            game.Host.Now += TimeSpan.FromDays(1);
            Pages.Open<UIPCheckIn>();
        }),
        OnMain("UIPCheckIn-claimed", _ => Pages.Open<UIPCheckIn>()),
        OnMain("UIPCheckIn-gun", _ =>
        {
            Player.m_CheckInTotalDays = 1;
            Pages.Open<UIPCheckIn>().SetUIGun3();
        }),
        OnMain(nameof(UIPTask), _ => OpenTasksHalfDone()),
        Popup<UIPAchievement>(),
        OnMain("UIPAchievement-end", game =>
        {
            var page = Pages.Open<UIPAchievement>();
            // A second passes between opening the page and snapping the list to its last cell.
            game.RunSeconds(1);
            page.pScrollRect.SnapToCell(page.m_ShowingConfigList.Count - 1);
        }),
        OnMain(nameof(UIPSetting), _ =>
        {
            Player.pIsOpenVibrate = false;
            Pages.Open<UIPSetting>();
        }),
        Popup<UIPNewBieGift>(),
        Popup<UIPInvincibleGift>(),
        Popup<UIPShopping>(page => page.ClickTab(UIPShopping.COIN_TAB)),
        OnMain("UIPShopping-diamonds", _ => Pages.Open<UIPShopping>().ClickTab(UIPShopping.DIAMOND_TAB)),
        Popup<UIPBuyBig>(),
        Popup<UIPReChargePrompt>(page => page.SetUI(needDiamond: 120)),
        Popup<UIPReCoinChargePrompt>(page => page.SetUI(needCoin: 4500)),
        Popup<UIPRate>(),
        Popup<UIPCongratulations>(),
        Popup<UIPUnlockMission>(page => page.SetUI(stageId: 15)),
        Popup<UIPCommonDialog>(TellOfSkill),
        OnMain("UIPCommonDialog-plain", _ => Pages.Open<UIPCommonDialog>().SetUI(
            "", GameConfig.GetString("Stage.UnLock.Tip1.title"), GameConfig.GetString("Stage.UnLock.Tip2.text"))),
        Popup<UIPLockMission>(),
        OnMain(nameof(UIPUpgrade), _ => UIPUpgrade.ShowWithData(forceUpgrade: false, "https://localhost/")),
        OnMain(nameof(UIPSysFloatTips), _ =>
        {
            Toast.Show(PageAds.NO_AD);
            Toast.ShowText($"{Item.Gun(8).pRewardLine}\n{Item.Diamonds(200).pRewardLine}\n{Item.Coins(50000).pRewardLine}");
        }, seconds: 1),
        OnMain(nameof(UIGuideMask), game =>
            UISystem.instance.CreateUIGuideCircleMask(game.Page<UIPMain>().m_BtnSettings.UI, 0.7f)),
        new(nameof(UIPDebug), setup =>
            MainPage(setup.WithSetting("DEBUG_MODE", "true"), game => game.Click<UIPDebug>("BtnDebug"))),
    ];

    /// <summary>
    /// Looked up on each use, because each picture boots its own game.
    /// </summary>
    static PlayerMgr Player => PlayerMgr.instance;

    // One task to claim, one claimed and one under way.
    static void OpenTasksHalfDone()
    {
        // The count that the task in this slot asks for; a task id without a config throws, and
        // the picture fails.
        int Goal(int slot) => TaskConfigMgr.GetTaskConfigUnit(Player.m_TaskId[slot])!.m_ConditionCnt;

        // Slots 1 and 2 are full and slot 3 is half way, rounded down: a goal of 5 gives 2, a goal
        // of 1 gives 0.
        int[] progress = [2, Goal(1), Goal(2), Goal(3) / 2];
        progress.CopyTo(Player.m_TaskProgress, 0);
        // Slot 2 becomes the claimed task, while slot 1, equally full, stays to be claimed.
        Player.m_TaskHaveGive[2] = 1;
        Pages.Open<UIPTask>();
    }

    static void TellOfSkill(UIPCommonDialog dialog)
    {
        var skill = SkillConfigMgr.GetSkillConfigUnit(1)!;
        string title = GameConfig.GetString("UnlockNewSkill.text");
        dialog.SetUI(skill.m_Icon, title, GameConfig.GetString("UnlockNewSkill.tips1", skill.m_Name));
    }
}
