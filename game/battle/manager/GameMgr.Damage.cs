namespace Redoubt;

public sealed partial class GameMgr
{
    /// <summary>Seconds within which a kill carries the combo on.</summary>
    public const float COMBOKILL_MAX_FREQ_TIME = 2;

    public int m_ComboKillMax;
    public int m_ComboKillCnt;
    public float m_LastKillTime;

    /// <summary>Holds a gun that outclasses the stage back against its boss.</summary>
    public int CalHighGunDamageReduce(int damage)
    {
        int hope = pStageConfig.m_HopePower;
        int power = m_CurrGunConfig?.m_Power ?? 0;
        return power > hope && power != 0 ? (int)((float)hope / power * damage * 1.5f) : damage;
    }

    public void CheckComboKill()
    {
        if (m_GameTime - m_LastKillTime <= COMBOKILL_MAX_FREQ_TIME)
        {
            m_ComboKillCnt++;
            m_PageGame?.ComboKill(m_ComboKillCnt, COMBOKILL_MAX_FREQ_TIME);
        }
        else
        {
            m_ComboKillCnt = 1;
        }

        m_ComboKillMax = Math.Max(m_ComboKillMax, m_ComboKillCnt);
        m_LastKillTime = m_GameTime;
    }

    /// <summary>Counts coins at once and flies them to the HUD; they reach the purse only with a victory.</summary>
    public void AddCoinFrom(int coinNum, Vector3 pos)
    {
        if (coinNum <= 0)
            return;

        m_GetCoin += coinNum;
        if (m_PageGame != null)
            CoinFlyEffect.Create(coinNum, pos, new Vector3(m_PageGame.GetUICoinPosTo2DWorldPos(), 0), OnCoinArrived, false);
    }

    /// <summary>An exploding enemy hurts its comrades, but never an oil drum.</summary>
    public void OnEnemyExplosion(Enemy e)
    {
        Vector3 center = e.pPosition;
        if (!IsInStage(center))
            return;

        for (int i = m_EnemyList.Count - 1; i >= 0; i--)
        {
            Enemy victim = m_EnemyList[i];
            if (victim.pIsDrum || victim.m_Dead || victim.m_Falling)
                continue;
            if (Vector2.DistanceSquared(center.XY(), victim.pPosition.XY()) <= e.m_Config.m_ExplosionRangeSqr)
                Strike(victim, e.BlastDamageTo(victim), Away(center, victim), victim.pPosition.WithZ(0));
        }
    }

    void OnCoinArrived()
    {
        if (pVisibleHud is not { } hud)
            return;

        UICoinAddFlashEffect.Create(hud.pCoin.Position);
        hud.RefreshCoinNumUI();
    }

    /// <summary>Deals the player's damage to a target, shows the number and pays for a kill.</summary>
    void Strike(IHitTarget target, int damage, Vector3 dir, Vector3 point, bool critical = false)
    {
        if (target is Boss)
            damage = CalHighGunDamageReduce(damage);

        HitNumberEffect.ShowHit(damage, point, critical);
        target.OnHurt(damage, dir, point);
        if (target is Enemy { m_Dead: true } enemy)
            RewardKill(enemy.m_Coin, enemy.m_DeadPos);
        else if (target is Boss { m_Dead: true } boss)
            RewardKill(boss.m_Coin, boss.m_DeadPos);
    }

    void RewardKill(int coins, Vector3 deadPos)
    {
        m_NeedClearDeadEnemy = true;
        AddCoinFrom(coins, deadPos);
        CheckComboKill();
    }

    // Lazy on purpose: a target that an earlier one's blast has killed must be passed over.
    static IEnumerable<IHitTarget> Exposed(params IEnumerable<IHitTarget>[] groups) =>
        groups.SelectMany(group => group).Where(target => target.pIsExposed);

    // The one that was struck counts at any distance: a boss's flank is far from its feet.
    IEnumerable<IHitTarget> TargetsWithin(Vector3 center, float rangeSqr, int struckId = 0) =>
        Exposed(Enumerable.Reverse(m_EnemyList), Enumerable.Reverse(m_BossList), m_EnemyBullets)
            .Where(target => target.pId == struckId || Vector2.DistanceSquared(center.XY(), target.pPosition.XY()) < rangeSqr);

    static Vector3 Away(Vector3 center, IHitTarget target) => (target.pPosition - center).WithZ(0).Normalized();
}
