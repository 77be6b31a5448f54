/*
 * Shows the frame rate and a panel of test buttons that starts closed. OnTick gathers time and
 * frames, and TogglePanel opens or closes the panel and hides or offers the small ad window to
 * match. Whether the panel is open is read from its active state alone, which CanShowVideoAds also
 * uses.
 */
namespace Redoubt;

/// <summary>The developer's overlay in debug mode: the frame rate, and a panel of test buttons.</summary>
public sealed class UIPDebug : GamePage
{
    const float FPS_PERIOD = 0.5f;

    public Label m_TxtFPS = null!;
    public UIPlacement m_RectPanel = null!;
    public InputField m_InputStarCnt = null!;
    public Button m_BtnTest = null!, m_BtnFinishGame = null!, m_BtnAddDiamond = null!;
    public Button m_BtnInterstitialAd = null!, m_BtnRewardedAd = null!;

    /// <summary>
    /// Seconds and frames since the last figure; they are reset together, because their quotient is
    /// the rate.
    /// </summary>
    float m_UpdateFreq, m_FrameCnt;

    bool pIsPanelOpen => m_RectPanel.Owner.ActiveSelf;

    /// <summary>
    /// False only while the overlay is visible with its panel open; a missing or hidden overlay
    /// gives true.
    /// </summary>
    public static bool CanShowVideoAds() => Pages.FindVisible<UIPDebug>() is not { pIsPanelOpen: true };

    public void OnClick(PointerEvent eventData, SceneObject go) => OnPointerClick(eventData, go);

    public override void OnTick(float deltaTime)
    {
        base.OnTick(deltaTime);
        m_UpdateFreq += deltaTime;
        m_FrameCnt++;
        // The figure is an average over the whole period: 31 frames in 0.51 seconds show as 61
        // FPS.
        if (m_UpdateFreq <= FPS_PERIOD)
            return;
        m_TxtFPS.Text = $"{m_FrameCnt / m_UpdateFreq:F0} FPS";
        m_UpdateFreq = m_FrameCnt = 0;
    }

    protected override void OnCreateChild()
    {
        base.OnCreateChild();
        m_TxtFPS = GetChildCtrl<Label>("TxtFPS");
        m_RectPanel = GetChildCtrl("Panel");
        m_InputStarCnt = GetChildCtrl<InputField>("Panel/StarText/InputField");
        m_BtnTest = Bind<Button>("BtnDebug", TogglePanel);
        m_BtnFinishGame = Bind<Button>("Panel/BtnFinishGame", FinishGame);
        m_BtnInterstitialAd = Bind<Button>("Panel/BtnInterstitialAd", ShowInterstitialAd);
        m_BtnRewardedAd = Bind<Button>("Panel/BtnRewardedAd", ShowRewardedAd);
        m_BtnAddDiamond = Bind<Button>("Panel/BtnAddDiamond", AddDiamonds);
        m_RectPanel.SetActive(false);
    }

    static void ShowInterstitialAd()
    {
        if (!AdsMgr.instance.TryShowInterstitialAd(null))
            Toast.Show(PageAds.NO_AD);
    }

    /// <summary>
    /// The reward is only a toast, so this tries the whole path of ad, beat and reward without
    /// changing a balance.
    /// </summary>
    void ShowRewardedAd() => PageAds.TryShowForReward(this, () => Toast.ShowText("奖励广告播放完毕，给予奖励"));

    static void AddDiamonds()
    {
        pPlayer.AddDiamond(100);
        ReportPlayerStatus();
    }

    void TogglePanel()
    {
        m_RectPanel.SetActive(!pIsPanelOpen);
        // This reads the state just set, so true means the panel has now opened.
        if (pIsPanelOpen)
            KZAds.instance.HideSmallWindowsAds();
        else
            PageAds.OfferSmallWindow();
    }

    void FinishGame()
    {
        // Text that is empty or no whole number leaves the battle alone.
        if (int.TryParse(m_InputStarCnt.Text, out int stars))
            pBattle.Test_FinishGame(stars);
    }
}
