/*
 * Takes a hit through one path: OnHurt lowers the hit points, adds to the charge's damage count,
 * updates the bar and calls OnDead at zero, which hands over to DoDestroy.
 */
namespace Redoubt;

// Hit points, their bar and death.
public sealed partial class Boss
{
    const int TUTORIAL_DAMAGE_FACTOR = 20;
    const float HP_BAR_SECONDS = 1.2f;

    public int m_HP;
    public int m_MaxHP;
    public bool m_Dead;
    public Vector3 m_DeadPos;
    public HPBar? m_HPProgress;

    public void OnHurt(int damage, Vector3 dir, Vector3 pos)
    {
        int factor = pType == EBossType.BOSS3 && GameMgr.instance.pIsTutorial ? TUTORIAL_DAMAGE_FACTOR : 1;
        m_HP = Math.Max(m_HP - damage * factor, 0);
        // Counts without the tutorial factor: a hit of 10 there costs 200 points but adds only 10
        // towards breaking a charge.
        m_BossBeHurtOnCall += damage;

        LoseTemper();
        RefreshHPShow();
        BattleEffect.Hit(m_Config.m_Material, m_Transform, dir, pos);
        if (m_HP <= 0)
            OnDead();
        else
            ShowHPProgressEffect();
    }

    public void RefreshHPShow() => m_HPProgress?.Refresh(m_HP, m_MaxHP);

    public void ShowHPProgressEffect() => m_HPProgress?.Show(HP_BAR_SECONDS);

    public void OnDead()
    {
        // A further hit at zero points comes here again and must not repeat the sounds or the
        // destruction.
        if (m_Dead)
            return;
        if (m_Dizzying)
            Dizzy(false, 0);

        if (pType == EBossType.BOSS4)
        {
            PlaySound("Boss4Dead");
            PlaySound("BossBoom");
        }
        else if (Enum.IsDefined(pType))
        {
            PlaySound("BossDie1");
        }

        m_Dead = true;
        m_DeadPos = pPosition;
        DoDestroy(onlyPlayDead: true);
    }
}
