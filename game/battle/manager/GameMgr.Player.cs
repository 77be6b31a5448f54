namespace Redoubt;

public sealed partial class GameMgr
{
    /// <summary>Real seconds between two vibrations.</summary>
    const float HURT_VIBRATE_GAP = 0.8f;

    public int m_HP;
    public int m_MaxHP = 100;
    public bool m_Dead;
    public int m_ReviveCnt;
    public double m_HurtVibrateLastTime;
    public Placement m_HomeHit = null!;
    public bool m_HomeHitEffectting;
    public Particles? m_PlayerSmokePS;

    public int pHp => m_HP;
    public int pMaxHP => m_MaxHP;

    public void OnHurt(int damage)
    {
        // A boss's routine runs for two more frames of a quit, and a death there would pause the quit for good. The routines
        // also run once on the time that a frame counted before its click paused the battle; a death then would decide the
        // battle behind its pause page.
        if (m_BattleFinish || m_Quitting || m_Pause)
            return;

        m_HP = Math.Max(m_HP - damage, 0);
        if (m_HP == 0 && !m_Dead)
            Die();

        if (m_HomeHit.IsAlive() && !m_HomeHitEffectting)
            StartRoutine(CorHomeHitEffect());
        m_PageGame?.RefreshHP(m_HP, m_MaxHP, true);
        m_PageGame?.OnHurt();

        if (PlayerMgr.instance.m_IsOpenVibrate && Time.RealNow - m_HurtVibrateLastTime > HURT_VIBRATE_GAP)
        {
            Device.Vibrate();
            m_HurtVibrateLastTime = Time.RealNow;
        }

        GameConfig.PlayGameSound("man_hurt");
    }

    public void Revive(bool isByWatchAd)
    {
        if (!m_Dead)
            return;

        m_Dead = m_BattleFinish = false;
        m_ReviveCnt++;
        RestoreHP();
        PauseBattle(false);

        // The blow that killed the player may have been the last enemy's own end.
        m_NeedClearDeadEnemy = true;

        pVisibleHud?.PlaySkill2CDEffect(0, GameConfig.SKILL_DIZZY_DURATION);
        pVisibleHud?.RefreshHP(m_HP, m_MaxHP, false);
        OnSkillDizzy(GameConfig.SKILL_DIZZY_DURATION);
        UISystem.pFloatTips.Show(GameConfig.GetString("ReviveFullHp.text"));

        PlayerMgr.instance.pReviveCount++;
        if (isByWatchAd)
            PlayerMgr.instance.pReviveAdCount++;
        KZGame.instance.BeginUploadPlayerStatus(false);
        GameConfig.PlayGameSound("Go");
    }

    /// <summary>A bomb runner has reached the sandbags.</summary>
    public void OnEnemyExplosionSelf(Enemy e)
    {
        OnHurt(e.m_Config.m_ExplosionDamage / 100 + 6);
        m_NeedClearDeadEnemy = true;
    }

    public void ShowPlayerSmokePS()
    {
        if (!m_PlayerSmokePS.IsAlive())
        {
            m_PlayerSmokePS = BattleEffect.Attach("Particle/PlayerSmokePS", m_HomeHit.Parent!, m_HomeHit.LocalPosition)
                .Require<Particles>();
            m_PlayerSmokePS.Play();
        }

        m_PlayerSmokePS.Owner.SetActive(true);
        m_PlayerSmokePS.Lifetime = 2;
    }

    /// <summary>Lets the smoke that is in the air drift off.</summary>
    public void HidePlayerSmokePS()
    {
        if (m_PlayerSmokePS.IsAlive())
            m_PlayerSmokePS.Lifetime = 0;
    }

    void RestoreHP() =>
        m_HP = m_MaxHP = PlayerMgr.instance.m_Skill_4_lv > 0 ? (int)SkillConfigMgr.GetHp_Hp() : GameConfig.CHARACTER_HP;

    void Die()
    {
        m_Dead = m_BattleFinish = true;
        // An offer that can't open would leave the battle paused over a dead gunner for good: the defeat follows instead.
        if (m_ReviveCnt <= 0 && PauseFor<UIPRevive>())
            return;

        GameConfig.PlayGameSound("Fail");
        Fire(false);
        ShowDefeat();
    }

    IEnumerator CorHomeHitEffect()
    {
        m_HomeHitEffectting = true;
        yield return Blink(m_HomeHit, 0.2f);
        m_HomeHitEffectting = false;
    }
}
