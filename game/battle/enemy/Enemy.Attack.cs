/*
 * Runs an enemy's attack as a repeating timer. Attack switches the state and the animation, and
 * AttackUpdate counts m_TimeToAttack down and then shoots, opens the carrier's hatch or hurts the
 * player's side, as the config decides. A carrier's soldiers get out through UnloadUpdate, which
 * is driven from here too.
 */
namespace Redoubt;

public sealed partial class Enemy
{
    public readonly int m_Damage;
    public readonly float m_AttackFreq;
    public bool m_Attacking;
    public float m_TimeToAttack;

    /// <summary>Enters or leaves the attack; false when that changes nothing.</summary>
    public bool Attack(bool attack)
    {
        if (attack == m_Attacking)
            return false;

        m_Attacking = attack;
        if (m_Animation == null)
            return true;

        // Shooters and carriers take a moment to set up; a melee blow lands on arrival.
        if (attack && (m_Config.m_Missile || m_Config.m_SoldierCar))
        {
            // Only this branch sets a full wait; a melee enemy keeps its timer, which starts at 0,
            // so its first blow falls on the next update.
            m_TimeToAttack = m_AttackFreq;
            Play("idle");
            if (m_Config.m_Missile)
                m_Transform.Owner.GetInChildren<SpritesPosAndRotationAnimation>()?.StopAnimation();
        }
        else
        {
            Play(attack ? "attack" : "walk");
        }

        return true;
    }

    public void AttackUpdate(float deltaTime)
    {
        // A pause or a stun freezes the countdown instead of restarting it.
        if (m_Dead || m_IsPause || !m_Attacking || m_Dizzying)
            return;

        m_TimeToAttack -= deltaTime;
        if (m_TimeToAttack <= 0)
        {
            m_TimeToAttack = m_AttackFreq;
            if (m_Config.m_Missile)
                Shoot();
            else if (m_Config.m_SoldierCar)
                OpenHatchOrLeave();
            else
                GameMgr.instance.OnHurt(m_Damage);
        }

        if (m_Config.m_SoldierCar)
            UnloadUpdate(deltaTime);
    }

    /// <summary>Plays the kind's own sound, if it has one.</summary>
    public void PlayOwnSound()
    {
        if (!string.IsNullOrEmpty(m_Config.m_SoundName))
            GameConfig.PlayGameSound(m_Config.m_SoundName);
    }

    void Shoot()
    {
        m_Transform.Owner.Require<EnemyFire>().Fire();
        GameMgr.instance.AddEnemyBullet(EnemyBullet.Create(this));
    }
}
