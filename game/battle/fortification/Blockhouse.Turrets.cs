/*
 * Hands a stage's settings to the turrets and passes named operations straight on to them.
 * Distribute goes through the named properties because the arrays run left, middle, right while
 * m_Turrets runs left, right, middle. The turrets must already exist, so Wake has to come before
 * the array setters.
 */
namespace Redoubt;

// A stage's settings, and each turret's operations by the turret's name.
public sealed partial class Blockhouse
{
    /// <summary>
    /// Sets current and maximum together, so each turret starts full: [100, 300, 120] gives the
    /// middle one 300 of 300.
    /// </summary>
    public void SetHP(int[] hp) => Distribute(hp, (turret, value) => turret.m_HP = turret.m_HPMax = value);

    public void SetCoin(int[] coin) => Distribute(coin, (turret, value) => turret.m_Coin = value);

    public void SetBulletHPAndDamageAndSpeed(int[] hp, int[] damage, float[] speed)
    {
        Distribute(hp, (turret, value) => turret.m_BulletMaxHP = value);
        Distribute(damage, (turret, value) => turret.m_BulletDamage = value);
        Distribute(speed, (turret, value) => turret.m_BulletSpeed = value);
    }

    /// <summary>
    /// Only false has an effect; true does not bring a hidden turret back.
    /// </summary>
    public void SetVisibleGun(bool[] visibleGun) => Distribute(visibleGun, (turret, visible) =>
    {
        if (!visible)
            turret.Hide();
    });

    public void SetIsPlayGoneAnimation(bool play) => m_PlayGoneAnimation = play;
    public void SetNeedSendBossOut(bool send) => m_NeedSendBossOut = send;
    public bool GetNeedSendBossOut() => m_NeedSendBossOut;

    public void HideLeftGun() => pLeft.Hide();
    public void HideMidGun() => pMid.Hide();
    public void HideRightGun() => pRight.Hide();

    /// <summary>
    /// Fires at once without touching the countdown, and does nothing for a dead turret.
    /// </summary>
    public void LeftAttack() => pLeft.Attack();
    public void MidAttack() => pMid.Attack();
    public void RightAttack() => pRight.Attack();

    public void RefreshLeftHPShow() => pLeft.RefreshHPShow();
    public void RefreshMidHPShow() => pMid.RefreshHPShow();
    public void RefreshRightHPShow() => pRight.RefreshHPShow();

    public void ShowHPProgressEffectLeft() => pLeft.ShowHPProgressEffect();
    public void ShowHPProgressEffectMid() => pMid.ShowHPProgressEffect();
    public void ShowHPProgressEffectRight() => pRight.ShowHPProgressEffect();

    /// <summary>The stage table lists its values from left to right.</summary>
    void Distribute<T>(T[] values, Action<Turret, T> set)
    {
        set(pLeft, values[0]);
        set(pMid, values[1]);
        set(pRight, values[2]);
    }
}
