/*
 * Draws the battle's hit points, wave progress and coin count on the HUD. BindGauges finds the
 * controls once and must run before the rest; ResetGauges puts the gauges at their starting values
 * on each showing. After that the battle pushes changes in through the Refresh methods.
 */
namespace Redoubt;

// Hit points, the wave bar and the coins of this battle.
public sealed partial class UIPGame
{
    /// <summary>
    /// Counted in points, not as a share of the maximum: 29 brings the smoke and 30 clears it,
    /// however large the maximum is.
    /// </summary>
    const int SMOKE_BELOW_HP = 30;
    const float HP_BLINK_TIME = 0.2f;

    static readonly Color HURT_RED = new(1, 0, 0, 1);

    public Image m_ImgHP = null!, m_ImgWaveProgress = null!;
    public Label m_TxtHP = null!, m_TxtCoinNum = null!;
    public UIPlacement m_Coin = null!, m_WaveFlag = null!, m_WaveFlagPos0 = null!, m_WaveFlagPos1 = null!;

    RollingCounter m_CoinNumShow = null!;

    public UIPlacement pCoin => m_Coin;

    public void RefreshHP(int hp, int maxHP, bool isOnhurt)
    {
        int shown = Math.Max(hp, 0);
        m_TxtHP.Text = GameConfig.FormatCount(shown);
        // The cast prevents whole-number division, so 45 of 60 fills 0.75. A maximum of 0 is taken
        // as 1, which avoids dividing by zero.
        m_ImgHP.Fill = Maths.Clamp01((float)shown / Math.Max(maxHP, 1));
        if (shown < SMOKE_BELOW_HP)
            pBattle.ShowPlayerSmokePS();
        else
            pBattle.HidePlayerSmokePS();

        if (!isOnhurt)
            return;
        // A second hit may come during the blink; the old tweens would go on fighting the new ones
        // over the colour.
        Tweens.Kill(m_TxtHP);
        // The delays of 0, 0.2, 0.4 and 0.6 chain the fades into red, white, red, white, so the
        // text ends white after 0.8.
        for (int i = 0; i < 4; i++)
            m_TxtHP.TweenColor(i % 2 == 0 ? HURT_RED : Color.White, HP_BLINK_TIME).Ease(Ease.Linear).Delay(i * HP_BLINK_TIME);
    }

    public void RefreshWaveProgress(float v)
    {
        v = Maths.Clamp01(v);
        m_ImgWaveProgress.Fill = v;
        m_WaveFlag.AnchoredPosition = Vector2.Lerp(m_WaveFlagPos0.AnchoredPosition, m_WaveFlagPos1.AnchoredPosition, v);
    }

    /// <summary>The place on the battlefield under the coin icon, to which the coins fly.</summary>
    public Vector2 GetUICoinPosTo2DWorldPos() =>
        WorldPoint(UISystem.instance.pUICanvas.CanvasToScreen(m_Coin.Position.XY())).XY();

    public void RefreshCoinNumUI() => m_CoinNumShow.RollTo((uint)pBattle.m_GetCoin);

    void BindGauges()
    {
        m_ImgHP = GetChildCtrl<Image>("ImgHead/ImgHP");
        m_TxtHP = GetChildCtrl<Label>("ImgHead/Text");
        m_ImgWaveProgress = GetChildCtrl<Image>("ImgWave/Img");
        m_WaveFlag = GetChildCtrl("ImgWave/ImgFlag");
        m_WaveFlagPos0 = GetChildCtrl("ImgWave/FlagPos0");
        m_WaveFlagPos1 = GetChildCtrl("ImgWave/FlagPos1");
        m_Coin = GetChildCtrl("CoinBG/Icon");
        m_TxtCoinNum = GetChildCtrl<Label>("CoinBG/Text");
        m_CoinNumShow = new RollingCounter(m_TxtCoinNum);
    }

    void ResetGauges()
    {
        m_CoinNumShow.Set(0);
        // Passing false fills the bar without the blink of a hit.
        RefreshHP(pBattle.m_HP, pBattle.m_MaxHP, false);
        RefreshWaveProgress(0);
    }
}
