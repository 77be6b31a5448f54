/*
 * Binds the main page's controls, keeps its balances and offers up to date, and sends the player
 * on to other pages or into a battle. OnCreateChild binds the title, surround, map, ready panel,
 * gifts and red points, and OnShow then fills them from the player's data. The start button hides
 * the title to uncover the map, and the back button brings it back. Stage choices end in
 * OnClickStage, which hides the page once a battle has started. While the page lives, OnTick
 * drives the online gift and the ad reward, and OnNewDay renews the daily tasks.
 */
namespace Redoubt;

/// <summary>The page between battles: the title view, the chapter map behind it, and the ready panel over both.</summary>
public sealed partial class UIPMain : GamePage
{
    const int TEST_STAGE = 102;

    /// <summary>
    /// The size at which the title background has scale 1; FitTitlePicture divides the current size
    /// by it.
    /// </summary>
    static readonly Vector2 TITLE_PICTURE_SIZE = new(1334, 750);

    public Image m_ImgMain = null!, m_ImgDiamond = null!, m_ImgCoinBG = null!, m_ImgBig = null!;
    public Image m_ImgGiftNewbie = null!, m_ImgGiftInvincible = null!;
    public Button m_BtnStart = null!, m_BtnAbout = null!, m_BtnSettings = null!, m_BtnBack = null!, m_BtnCheckIn = null!;
    public Button m_BtnWeapon = null!, m_BtnSkill = null!, m_BtnTask = null!, m_BtnAchievement = null!;
    public Button m_BtnMissionTest = null!, m_BtnNewBieMission = null!, m_BtnTestUnlockAllStage = null!;
    public Label m_TxtDiamondNum = null!, m_TxtCoinNum = null!, m_TxtBigNum = null!;
    public UIPlacement m_SkeletonBG = null!;

    /// <summary>The guide asks for the check-in page; the skill page opens it when it closes.</summary>
    public bool m_IsOpenCheckInDialog;

    RollingCounter m_CoinNumShow = null!;

    public Image pImgMain => m_ImgMain;
    public Image pImgGiftNewbie => m_ImgGiftNewbie;
    public Image pImgGiftInvincible => m_ImgGiftInvincible;
    public Button pBtnWeapon => m_BtnWeapon;
    public Button pBtnSkill => m_BtnSkill;
    public Button pBtnBack => m_BtnBack;
    public Label pTxtDiamondNum => m_TxtDiamondNum;
    public Label pTxtCoinNum => m_TxtCoinNum;
    public Label pTxtBigNum => m_TxtBigNum;

    /// <summary>
    /// Reads the title's own active flag, which ShowMainBG and HideMainBG switch.
    /// </summary>
    public bool pIsTitleShown => m_ImgMain.Owner.ActiveSelf;

    /// <summary>
    /// Looks at the title's start button, not the ready panel's m_BtnGo, and gives false when no
    /// main page is visible.
    /// </summary>
    public static bool IsGOBtnVisiable() => Pages.FindVisible<UIPMain>()?.m_BtnStart.Owner.IsActive ?? false;

    /// <summary>
    /// The page hides only if StartBattle accepts the stage; on a refusal it stays, so the player
    /// isn't left without a screen.
    /// </summary>
    public void OnClickStage(int stageNum)
    {
        if (pBattle.StartBattle(stageNum))
            Hide();
    }

    /// <summary>
    /// The small ad window and the ad gift button come and go with the title, so this and
    /// HideMainBG must stay mirror images.
    /// </summary>
    public void ShowMainBG()
    {
        m_ImgMain.SetActive(true);
        PageAds.OfferSmallWindow();
        m_BtnAdGift.SetActive(true);
    }

    public void HideMainBG()
    {
        m_ImgMain.SetActive(false);
        KZAds.instance.HideSmallWindowsAds();
        m_BtnAdGift.SetActive(false);
    }

    /// <summary>
    /// Run on show and again after a pack is granted, so a pack just taken loses its button without
    /// the page being reopened.
    /// </summary>
    public void RefreshGiftButtons()
    {
        m_ImgGiftNewbie.SetActive(GiftPackPage.IsOnOffer(UIPNewBieGift.GIFT_ID));
        m_ImgGiftInvincible.SetActive(GiftPackPage.IsOnOffer(UIPInvincibleGift.GIFT_ID));
    }

    /// <summary>The check-in button stays until the last of its days is claimed.</summary>
    public void RefreshCheckInButton() => m_BtnCheckIn.SetActive(pPlayer.m_CheckInTotalDays < PlayerMgr.CHECK_IN_DAY_CNT);

    /// <summary>
    /// Rolls the shown number to the new balance; OnShow sets it directly instead, so opening the
    /// page starts from the current balance.
    /// </summary>
    public void RefreshCoinNumUI() => m_CoinNumShow.RollTo(pPlayer.m_CoinNum);

    public void CoinEffectFrom_Main(int coinNum, Vector3 pos) => FlyToCounter(coinNum, m_ImgCoinBG, UICoinFlyEffect.Create);

    public void DiamondEffectFrom_Main(int coinNum, Vector3 pos) =>
        FlyToCounter(coinNum, m_ImgDiamond, UIDiamondFlyEffect.Create);

    public override void OnTick(float deltaTime)
    {
        base.OnTick(deltaTime);
        UpdateOnlineGift(deltaTime);
        UpdateAdReward(deltaTime);
    }

    protected override void OnCreateChild()
    {
        base.OnCreateChild();
        BindTitle();
        BindSurround();
        BindMap();
        BindReadyPanel();
        BindOnlineGift();
        BindAdGift();
        BindRedPoints();
        // The callbacks are registered after the binding, so the control fields are set before a
        // modal page can trigger one. This belongs in creation rather than OnShow, which would
        // register them again at each showing.
        UISystem.instance.AddModalPageOnHideCB(OnModalPageHide);
        UISystem.instance.AddModalPageOnHideCB(GuideIfFreed);
        UISystem.instance.AddModalPageOnShowCB(OnModalPageShow);
    }

    protected override void OnShow()
    {
        base.OnShow();
        // The test buttons are bound in every build but shown only in debug mode.
        foreach (var button in (Button[])[m_BtnTestUnlockAllStage, m_BtnNewBieMission, m_BtnMissionTest])
            button.SetActive(MainObj.instance.DEBUG_MODE);
        ShowMap();
        pPlayer.IfCheckInAndShowDialog();
        // Comes after the check-in call, so the button is judged by the day count as that call
        // leaves it.
        RefreshCheckInButton();
        m_CoinNumShow.Set(pPlayer.m_CoinNum);
        m_TxtDiamondNum.Text = GameConfig.FormatBalance(pPlayer.m_DiamondNum);
        m_TxtBigNum.Text = GameConfig.FormatBalance(pPlayer.m_BigNum);
        FitTitlePicture();
        ContinueGuideOrShowNews();
        InitOnlineGift();
        HideNextRewardTip();
        RefreshGiftButtons();
        // Renews the tasks here as well as in OnNewDay, since the day may have changed while the
        // page was hidden.
        RefreshDailyTasks();
        BeginAdGift();
    }

    protected override void OnNewDay() => RefreshDailyTasks();

    /// <summary>
    /// Both the title picture and the map are fitted to the page size, so both are fitted again
    /// when it changes.
    /// </summary>
    protected override void OnResize()
    {
        FitTitlePicture();
        m_Map.Refit();
    }

    /// <summary>
    /// Drops the page that Pages.Open returns, so that the method can be passed by name as a click
    /// handler without a result.
    /// </summary>
    static void Open<T>() where T : UIPageCore, new() => Pages.Open<T>();

    /// <summary>
    /// Creates the flying effect towards the counter's icon and hands it a callback that flashes at
    /// the same spot. A count of zero or less creates nothing.
    /// </summary>
    static void FlyToCounter(int count, Image counter, Action<int, Vector3, Action?> createEffect)
    {
        if (count <= 0)
            return;
        // The position is read once, so the flight and the flash share one target.
        var target = counter.Owner.Child("Icon").Placement.Position;
        createEffect(count, target, () => UICoinAddFlashEffect.Create(target));
    }

    void BindTitle()
    {
        m_ImgMain = GetChildCtrl<Image>("ImgMain");
        m_SkeletonBG = GetChildCtrl("ImgMain/SkeletonBG");
        m_BtnAbout = GetChildCtrl<Button>("ImgMain/BtnAbout");
        m_BtnStart = Bind<Button>("ImgMain/Bottom/BtnStart", HideMainBG);
        m_BtnWeapon = Bind<Button>("ImgMain/Bottom/BtnWeapon", Open<UIPWeapon>);
        m_BtnSkill = Bind<Button>("ImgMain/Bottom/BtnSkill", Open<UIPSkill>);
        m_BtnTask = Bind<Button>("ImgMain/Bottom/BtnTask", Open<UIPTask>);
        m_BtnAchievement = Bind<Button>("ImgMain/Bottom/BtnAchi", Open<UIPAchievement>);
    }

    void BindSurround()
    {
        m_BtnBack = Bind<Button>("BtnBack", ShowMainBG);
        m_BtnSettings = Bind<Button>("BtnSettings", Open<UIPSetting>);
        m_BtnCheckIn = Bind<Button>("BtnCheckIn", Open<UIPCheckIn>);
        m_ImgGiftNewbie = Bind<Image>("BtnGiftNewBie", Open<UIPNewBieGift>);
        m_ImgGiftInvincible = Bind<Image>("BtnGiftInvincible", Open<UIPInvincibleGift>);

        m_ImgCoinBG = Bind<Image>("CoinBG", () => Pages.Open<UIPShopping>().ClickTab(UIPShopping.COIN_TAB));
        m_ImgDiamond = Bind<Image>("DiamondBG", () => Pages.Open<UIPShopping>().ClickTab(UIPShopping.DIAMOND_TAB));
        m_ImgBig = Bind<Image>("SPSkill", Open<UIPBuyBig>);
        m_TxtCoinNum = GetChildCtrl<Label>("CoinBG/Text");
        m_TxtDiamondNum = GetChildCtrl<Label>("DiamondBG/Text");
        m_TxtBigNum = GetChildCtrl<Label>("SPSkill/Text");
        // The counter wraps the coin label, so it can be built only after the label is found.
        m_CoinNumShow = new RollingCounter(m_TxtCoinNum);

        m_BtnMissionTest = Bind<Button>("BtnTestMission", () => OnClickStage(TEST_STAGE));
        m_BtnNewBieMission = Bind<Button>("BtnNewBieMission", () => OnClickStage(StageConfigMgr.TUTORIAL_STAGE_ID));
        m_BtnTestUnlockAllStage = Bind<Button>("TestUnlockStage", () => pBattle.UnlockAllStage());
    }

    /// <summary>
    /// Scales each axis on its own, so the picture fills the title without keeping its proportions:
    /// a title of 2668 by 750 gives a scale of 2 across and 1 down.
    /// </summary>
    void FitTitlePicture() => m_SkeletonBG.LocalScale = new Vector3(m_ImgMain.UI.Size / TITLE_PICTURE_SIZE, 1);
}
