/*
 * Books a finished battle, then presents it. ShowWithData raises the counts, reports them, creates
 * the page and fills it through SetWinUI or SetFailUI, which share ShowLayout. After a victory the
 * player may watch an ad: DoubleCoins then pays the sum kept in m_TotalGetOneCoin, and
 * OnDoubleAdWatched takes the offer away. Quit serves both the quit and the next button.
 */
namespace Redoubt;

/// <summary>The result of a battle: stars, kills and coins after a victory, kills alone after a defeat.</summary>
public sealed class UIPBattleFinish : BattleExitPage
{
    static readonly WorldLocal<bool> s_IsWatchRewardAd = new();

    public Button m_BtnNext = null!;
    public UIPlacement m_RectWin = null!, m_RectFail = null!, m_RectGetCoin = null!;
    public Label m_TextKillCnt = null!, m_TextGetCoin = null!, m_TextFirstReward = null!;
    public Image m_ImgDouble = null!;
    public Image[] m_ImgStars = [];

    /// <summary>
    /// Set by SetWinUI from the coins and the bonus: 200 and 50 make 250. DoubleCoins pays this sum
    /// out and counts the label up to twice as much, 500.
    /// </summary>
    int m_TotalGetOneCoin;

    /// <summary>The double-coin ad was watched on this result, which spares the player the interstitial.</summary>
    public static ref bool IS_WATCH_REWARD_AD => ref s_IsWatchRewardAd.Value;

    /// <summary>Counts the battle and shows its result; no stars is a defeat.</summary>
    /// <remarks>The battle is counted before the page is built, so that a page that can't be built loses no count.</remarks>
    /// <exception cref="ContentException">The page can't be built.</exception>
    public static UIPBattleFinish ShowWithData(int starCnt, int killCnt, int getCoin, int firstCoin)
    {
        pPlayer.pPlayCount++;
        if (starCnt > 0)
        {
            GameMgr.LAST_GAME_IS_WIN = true;
            pPlayer.pWinCount++;
        }
        ReportPlayerStatus();

        var page = UISystem.instance.CreateAndGetUIPage<UIPBattleFinish>();
        if (starCnt > 0)
            page.SetWinUI(starCnt, killCnt, getCoin, firstCoin);
        else
            page.SetFailUI(killCnt);
        page.AnimationShow();
        return page;
    }

    public void SetWinUI(int starCnt, int killCnt, int getCoin, int firstCoin)
    {
        ShowLayout(won: true, killCnt);
        string bonus = firstCoin > 0 ? $"<color=#FF7F00>(+{GameConfig.FormatCount(firstCoin)})</color>" : "";
        m_TextGetCoin.Text = $"<color=#FFE600>{GameConfig.FormatCount(getCoin)}</color>{bonus}";
        m_TextFirstReward.SetActive(firstCoin > 0);
        m_TotalGetOneCoin = getCoin + firstCoin;
        // Indices start at 0, so two stars give star01 to places 0 and 1, and star02 to place 2.
        foreach (var (index, star) in m_ImgStars.Index())
            star.SetSprite(index < starCnt ? "star01" : "star02");
    }

    public void SetFailUI(int killCnt)
    {
        ShowLayout(won: false, killCnt);
        m_TextFirstReward.SetActive(false);
    }

    protected override void OnCreateChild()
    {
        base.OnCreateChild();
        m_BtnQuit = Bind<Button>("BtnGroup/Btn1", Quit);
        m_BtnReplay = Bind<Button>("BtnGroup/Btn2", Replay);
        m_BtnNext = Bind<Button>("BtnGroup/Btn3", Quit);
        m_ImgDouble = Bind<Image>("ImgDouble", () => PageAds.TryShowForReward(this, DoubleCoins, OnDoubleAdWatched));
        m_RectWin = GetChildCtrl("Win");
        m_RectFail = GetChildCtrl("Fail");
        m_ImgStars = GetChildCtrls<Image>(3, star => $"Win/BG/Star{star}");
        m_TextKillCnt = GetChildCtrl<Label>("ImgTiao/InfoArry/TextKillCnt");
        m_RectGetCoin = GetChildCtrl("ImgTiao/InfoArry/Text2");
        m_TextGetCoin = GetChildCtrl<Label>("ImgTiao/InfoArry/Text2/TextGetCoin");
        m_TextFirstReward = GetChildCtrl<Label>("ImgTiao/InfoArry/Text2/TextGetCoin/Text");
        m_RectWin.SetActive(false);
        m_RectFail.SetActive(false);
    }

    protected override void OnShow()
    {
        base.OnShow();
        // An ad watched on an earlier result must not count for this one.
        IS_WATCH_REWARD_AD = false;
    }

    protected override void Quit()
    {
        // The interstitial is tried only when the game allows one, and counted only when it was
        // shown; the page is left either way.
        if (KZGame.instance.CanShowGameOverAd() && AdsMgr.instance.TryShowInterstitialAd(null))
        {
            pPlayer.pGameOverShowAdCnt++;
            ReportPlayerStatus();
        }
        base.Quit();
    }

    void ShowLayout(bool won, int killCnt)
    {
        m_RectWin.SetActive(won);
        m_RectFail.SetActive(!won);
        m_TextKillCnt.Text = GameConfig.FormatCount(killCnt);
        m_RectGetCoin.SetActive(won);
        m_ImgDouble.SetActive(won && AdsMgr.instance.IsRewardedAdLoaded());
        // After stage 7 this asks for stage 8. The pattern fails on null as well as on a locked
        // stage, so either one hides the button.
        m_BtnNext.SetActive(won && pBattle.GetStageUnitById(pBattle.pStageConfig.m_Id + 1) is { m_IsLock: false });
    }

    void OnDoubleAdWatched()
    {
        IS_WATCH_REWARD_AD = true;
        m_ImgDouble.SetActive(false);
    }

    void DoubleCoins()
    {
        Item.PlayRewardSound();
        Toast.Show("GetDoubleCoin.text");
        pPlayer.AddCoin(m_TotalGetOneCoin);
        // The reward can arrive after the page has gone. The coins are added regardless; only the
        // counting label needs a live page.
        if (this.IsAlive())
            StartRoutine(CorPlayUIAnimation(m_TextGetCoin, 2 * m_TotalGetOneCoin));
        pPlayer.pDoubleRewardCount++;
        KZGame.instance.BeginUploadPlayerStatus(false);
    }

    IEnumerator CorPlayUIAnimation(Label txtTip, int to)
    {
        // The step is a hundredth of the total, rounded down: 500 goes up by 5 in 100 steps. Below
        // 100 the division gives 0, and the minimum of 1 keeps the loop from running for ever.
        for (int shown = 0; shown < to; shown += Math.Max(to / 100, 1))
        {
            txtTip.Text = $"+{GameConfig.FormatCount(shown)}";
            yield return Wait.Seconds(0.01f);
        }
        // The loop ends before it shows the total itself, so the total is written here.
        txtTip.Text = $"+{GameConfig.FormatCount(to)}";
    }
}
