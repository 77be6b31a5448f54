/*
 * Takes an enemy from hit to death, and handles its stuns. OnHurt lowers the health, shows the hit
 * and calls OnDead at zero. OnDead ends any stun, counts the kill, picks the kind of exit and
 * finishes with DoDestroy. BlastDamageTo works out what this enemy's own explosion does to
 * another, and DizzyUpdate counts a stun down until Dizzy clears it.
 */
namespace Redoubt;

public sealed partial class Enemy
{
    static readonly string[] DEATH_CLIPS = ["1", "2", "3"];

    public readonly int m_MaxHP;
    public readonly HPBar m_HPProgress;
    public int m_HP;
    public Vector3 m_DeadPos;

    public bool m_Dizzying;
    public float m_DizzyTime;
    public SceneObject? m_DizzyEffect;

    readonly Color m_SrcColor;

    public void OnHurt(int damage, Vector3 dir, Vector3 pos)
    {
        // Stops at 0, so overkill never leaves negative health for the bar or the blast sum.
        m_HP = Math.Max(m_HP - damage, 0);
        if (!pIsDrum)
            RefreshHPShow();
        else if (m_HP < m_MaxHP / 2)
            m_SpriteRenderer.Sprite = GameConfig.GetSprite("youtong-1");

        BattleEffect.Hit(m_Config.m_Material, m_Transform, dir, pos);
        if (!m_Config.m_NoFlip)
            Flinch();

        if (m_HP <= 0)
            OnDead(false);
        else if (!pIsDrum)
            ShowHPProgressEffect();
    }

    public void RefreshHPShow() => m_HPProgress.Refresh(m_HP, m_MaxHP);

    public void ShowHPProgressEffect() => m_HPProgress.OrNull()?.Show(0.5f);

    /// <summary>Starts a stun, which never shortens one that is running, or ends it.</summary>
    public void Dizzy(bool dizzy, float duration)
    {
        m_Dizzying = dizzy;
        m_Animation?.m_Pause = dizzy;
        if (dizzy)
        {
            m_DizzyEffect ??= BattleEffect.Attach("DizzyEffect", m_Transform, new Vector3(0, 0.37f, 0));
            m_DizzyTime = MathF.Max(m_DizzyTime, duration);
        }
        else
        {
            m_DizzyEffect?.Destroy();
            m_DizzyEffect = null;
            m_DizzyTime = 0;
        }
    }

    /// <summary>Dies, or slips off the field without a trace; either counts as a kill.</summary>
    public void OnDead(bool isBackGone)
    {
        // Several hits may each bring the health to zero; only the first gets past here, so one
        // enemy gives one kill.
        if (m_Dead)
            return;

        if (m_Dizzying)
            Dizzy(false, 0);
        GameConfig.PlayGameSound("dead2");
        if (m_Type is EEnemyType.tanke01 or EEnemyType.yunbingche)
            GameConfig.PlayGameSound("TankDead");

        GameMgr battle = GameMgr.instance;
        battle.m_KillCnt++;
        // Set before the explosion is passed on, so a blast that led back to this enemy would end
        // at the check above.
        m_Dead = true;
        m_DeadPos = pPosition;
        if (isBackGone)
        {
            battle.OnEnemyGone(this);
        }
        else if (m_Config.m_ExplosionDamage > 0 || m_Config.m_Material == EEnemyMaterial.Metal)
        {
            BattleEffect.Show("explosion2", m_DeadPos);
            battle.OnEnemyExplosion(this);
            GameConfig.PlayGameSound("youtong_Blast");
        }
        else
        {
            BattleEffect.Show("EnemyDead", m_DeadPos)?.Require<SpritesFrameAnimation>()
                .PlayAnimation(DEATH_CLIPS[Chance.Range(0, DEATH_CLIPS.Length)], true);
        }

        DoDestroy();
    }

    /// <summary>Bombs and drums add a tenth of the victim's health, up to a limit, so they stay useful in late stages.</summary>
    public int BlastDamageTo(Enemy victim)
    {
        // Uses the victim's present health, not its maximum. With 9000 left and a base of 300 the
        // sum is 900 + 300 = 1200: a bomber is held to 800, while a drum deals the full 1200.
        // Other kinds ignore the sum and deal their base.
        int scaled = (int)(victim.m_HP * 0.1f + m_Config.m_ExplosionDamage);
        return m_Type switch
        {
            EEnemyType.BoomSoldier or EEnemyType.red_BoomSoldier or EEnemyType.stBoomSoldier or EEnemyType.green_BoomSoldier
                => Math.Min(scaled, 800),
            EEnemyType.Youtong => Math.Min(scaled, 1500),
            _ => m_Config.m_ExplosionDamage,
        };
    }

    void DizzyUpdate(float deltaTime)
    {
        if (m_DizzyTime <= 0)
            return;

        m_DizzyTime -= deltaTime;
        if (m_DizzyTime <= 0 && m_Dizzying)
            Dizzy(false, 0);
    }

    void Flinch()
    {
        m_SpriteRenderer.Color = new Color(m_SrcColor.R / 2, m_SrcColor.G / 2, m_SrcColor.B / 2, 1);
        // Goes back to the stored colour, not the current one, so overlapping flinches can't leave
        // the sprite dark. The enemy may be gone after 0.1 seconds, hence the null check.
        GameConfig.instance.DelayDo(0.1f, () => m_SpriteRenderer.OrNull()?.Color = m_SrcColor);
    }
}
