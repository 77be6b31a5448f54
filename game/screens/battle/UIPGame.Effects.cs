namespace Redoubt;

// What flashes up for a moment: the hurt overlays, the two banners and the combo counter.
public sealed partial class UIPGame
{
    const float BANNER_HOLD = 3;
    const float BANNER_FADE_OUT = 1;

    static readonly string[] COMBO_DIGITS = [.. Enumerable.Range(0, 10).Select(digit => $"ComboNum_{digit}")];

    public UIPlacement m_HurtEffectLeft = null!, m_HurtEffectRight = null!, m_ComboFire = null!;
    public CanvasGroup m_CanvasGroupCombo = null!, m_AWaveTip = null!, m_BossAngryTip = null!;
    public Image[] m_ImgComboNumbers = [];

    bool m_HurtEffectting;

    /// <summary>The banner on show; the two share one place, below the boss and its charge bar, and take turns there.</summary>
    CanvasGroup? m_BannerUp;

    readonly Queue<(CanvasGroup Banner, float EnterTime)> m_BannersWaiting = new();

    public void OnHurt()
    {
        if (!m_HurtEffectting)
            StartRoutine(CorOnHurt());
    }

    public void ShowWaveTip()
    {
        GameConfig.PlayGameSound("NextWave");
        ShowBanner(m_AWaveTip, 1);
    }

    public void ShowBossAngryTip() => ShowBanner(m_BossAngryTip, 0.5f);

    public void ComboKill(int number, float comboFreqTime)
    {
        Tweens.Kill(m_CanvasGroupCombo);
        m_CanvasGroupCombo.Alpha = 1;
        m_CanvasGroupCombo.TweenFade(0, comboFreqTime).Ease(Ease.Linear);

        Tweens.Kill(m_ComboFire);
        m_ComboFire.LocalScale = Vector3.One;
        m_ComboFire.TweenScale(new Vector3(1.35f), 0.1f).Ease(Ease.InQuint).Loops(2, LoopMode.Yoyo);

        // A spare place is switched off, so that the row closes up round the digits.
        string digits = $"{Math.Max(number, 0)}";
        for (int i = 0; i < m_ImgComboNumbers.Length; i++)
        {
            m_ImgComboNumbers[i].SetActive(i < digits.Length);
            if (i < digits.Length)
                m_ImgComboNumbers[i].SetSprite(COMBO_DIGITS[digits[i] - '0']);
        }
    }

    /// <summary>
    /// Brings a banner in, holds it and fades it out. The banner on show is never cut short: asked for again, it is held
    /// for the whole time from now without starting over, and the other banner waits for its turn.
    /// </summary>
    void ShowBanner(CanvasGroup banner, float enterTime)
    {
        if (m_BannerUp == null)
        {
            m_BannerUp = banner;
            banner.Alpha = 0;
            banner.SetActive(true);
            banner.Placement.LocalScale = new Vector3(0.9f);
            banner.Placement.TweenScale(Vector3.One, enterTime).Ease(Ease.InQuint);
        }
        else if (m_BannerUp != banner)
        {
            if (!m_BannersWaiting.Any(waiting => waiting.Banner == banner))
                m_BannersWaiting.Enqueue((banner, enterTime));
            return;
        }

        Tweens.Kill(banner);
        banner.TweenFade(1, enterTime);
        banner.TweenFade(0, BANNER_FADE_OUT).Delay(BANNER_HOLD).OnComplete(OnBannerGone);
    }

    void OnBannerGone()
    {
        m_BannerUp = null;

        // What waited for its turn is no news once the battle is decided, like the rage of a boss that has since fallen.
        if (pBattle.m_BattleFinish)
            m_BannersWaiting.Clear();
        if (m_BannersWaiting.TryDequeue(out var next))
            ShowBanner(next.Banner, next.EnterTime);
    }

    void BindEffects()
    {
        m_HurtEffectLeft = GetChildCtrl("ImgHurtEffectLeft");
        m_HurtEffectRight = GetChildCtrl("ImgHurtEffectRight");
        m_AWaveTip = GetChildCtrl<CanvasGroup>("AWaveTip");
        m_BossAngryTip = GetChildCtrl<CanvasGroup>("BossAngryTip");
        m_CanvasGroupCombo = GetChildCtrl<CanvasGroup>("ImgCombo");
        m_ComboFire = GetChildCtrl("ImgCombo/Image");
        m_ImgComboNumbers = [.. GetChildCtrl("ImgCombo/numbers").Owner.GetAllInChildren<Image>(includeInactive: true)];
    }

    void ResetEffects()
    {
        ShowHurtOverlays(false);
        m_CanvasGroupCombo.Alpha = 0;
        m_AWaveTip.SetActive(false);
        m_BossAngryTip.SetActive(false);
        m_BannerUp = null;
        m_BannersWaiting.Clear();
    }

    void StopEffects()
    {
        foreach (var group in (CanvasGroup[])[m_BossAngryTip, m_AWaveTip, m_CanvasGroupCombo])
        {
            Tweens.Kill(group);
            Tweens.Kill(group.Placement);
        }
        Tweens.Kill(m_ComboFire);
    }

    IEnumerator CorOnHurt()
    {
        m_HurtEffectting = true;
        ShowHurtOverlays(true);
        yield return Wait.Seconds(0.3f);
        ShowHurtOverlays(false);
        yield return Wait.Seconds(0.1f);
        m_HurtEffectting = false;
    }

    void ShowHurtOverlays(bool show) =>
        m_HurtEffectLeft.LocalScale = m_HurtEffectRight.LocalScale = show ? Vector3.One : Vector3.Zero;
}
