namespace Redoubt;

/// <summary>The one offer to fight on after a death, for diamonds or an ad, before a countdown ends the battle.</summary>
public sealed class UIPRevive : TransientPage
{
    const int PRICE = 30;
    const float COUNTDOWN = 8;

    public Button m_BtnReviveDiamond = null!, m_BtnReviveAD = null!;
    public Image m_ImgProgress = null!, m_ImgText = null!;

    Routine? m_CorDelayClose;
    float m_Elapsed;

    /// <summary>Starts the countdown from its full time, in place of one that still runs.</summary>
    public void InitTime()
    {
        m_Elapsed = 0;
        RunCountdown();
    }

    protected override void OnCreateChild()
    {
        base.OnCreateChild();
        m_BtnReviveDiamond = Bind<Button>("ImgBG/Arry/BtnDiamond", ReviveForDiamonds);
        m_BtnReviveAD = Bind<Button>("ImgBG/Arry/BtnAd", WatchAd);
        m_ImgProgress = GetChildCtrl<Image>("ImgBG/ImgProgress");
        m_ImgText = GetChildCtrl<Image>("ImgBG/ImgTiao/Img");
    }

    protected override void OnShow()
    {
        base.OnShow();
        m_BtnReviveAD.SetActive(AdsMgr.instance.IsRewardedAdLoaded());
        m_ImgText.SetSprite(pPlayer.pLanguage switch { ELangType.CHS => "ydfh", ELangType.ZHT => "ydfh_zht", _ => "ydfh_en" });
        InitTime();
    }

    /// <summary>Goes on from where the countdown stands.</summary>
    void RunCountdown()
    {
        HoldCountdown();
        m_CorDelayClose = StartRoutine(CorDelayClose());
    }

    void HoldCountdown() => StopRoutine(m_CorDelayClose);

    void ResumeCountdown()
    {
        if (this.IsAlive())
            RunCountdown();
    }

    // On real time, because the battle behind is paused.
    IEnumerator CorDelayClose()
    {
        for (; m_Elapsed < COUNTDOWN; m_Elapsed += Time.RealDelta)
        {
            m_ImgProgress.Placement.LocalScale = new Vector3(1 - m_Elapsed / COUNTDOWN, 1, 1);
            yield return null;
        }
        m_ImgProgress.Placement.LocalScale = new Vector3(0, 1, 1);
        GameConfig.PlayGameSound("Fail");
        pBattle.PauseBattle(false);
        pBattle.ShowDefeat();
        Close();
    }

    // The prompt gives the time back, from the start, when it closes; one that can't open leaves the countdown running,
    // which is then the only way out of this page.
    void ReviveForDiamonds()
    {
        bool paid = Item.Diamonds(PRICE).PayOrPrompt();
        if (paid || Pages.FindVisible<UIPReChargePrompt>() is not null)
            HoldCountdown();
        if (paid)
            Revive(byAd: false);
    }

    // An ad that brings no revive gives the time back as it stood, so the offer can still be declined by waiting.
    void WatchAd()
    {
        if (PageAds.TryShowForReward(
            this, () => Revive(byAd: true), onUnwatched: ResumeCountdown, failedTextId: PageAds.NO_VIDEO))
        {
            HoldCountdown();
        }
    }

    void Revive(bool byAd)
    {
        if (this.IsAlive())
            Hide();
        pBattle.Revive(byAd);
    }
}
