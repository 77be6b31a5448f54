/*
 * Brings a thrown bomb in by a tweened hop, then hurts the player each time its spin climbs to the
 * peak. Spin also runs during the hop, so the first poison comes 2.64 seconds of flight after
 * launch, (720 - 60) / 250, and later ones about 5.5 seconds apart.
 */
namespace Redoubt;

public sealed partial class EnemyBullet
{
    // Degrees per second, and per second squared.
    const float SPIN_LOW = 30;
    const float SPIN_PEAK = 720;
    const float SPIN_ACCELERATION = 250;

    public float m_ThrowRotateSpeed = 60;

    /// <summary>1 while the spin rises, -1 while it falls.</summary>
    public int m_ThrowRotateSpeedUp = 1;

    void HopTo(Vector3 target)
    {
        m_TargetPos = target;
        m_Falling = true;

        Tween Rise(float y, float seconds) => m_Transform.TweenMoveY(y, seconds).Ease(Ease.OutSine);
        Tween Drop(float seconds) => m_Transform.TweenMoveY(target.Y, seconds).Ease(Ease.InSine);

        // The X move lasts 0.8 seconds, exactly the first rise and drop, so the two smaller
        // bounces stay in place. Until the whole 1.4 seconds end, pPosition keeps the launch point
        // and m_Falling keeps the bomb unexposed.
        Tweens.Sequence(m_Transform)
            .Append(Rise(pPosition.Y + 5, 0.3f)).Append(Drop(0.5f))
            .Append(Rise(target.Y + 1, 0.15f)).Append(Drop(0.15f))
            .Append(Rise(target.Y + 0.5f, 0.15f)).Append(Drop(0.15f))
            .Insert(0, m_Transform.TweenMoveX(target.X, 0.8f).Ease(Ease.Linear))
            .OnComplete(() =>
            {
                m_Falling = false;
                pPosition = m_Transform.Position;
            });
    }

    void Spin(float deltaTime)
    {
        m_Transform.LocalRotation += m_ThrowRotateSpeed * deltaTime;
        m_ThrowRotateSpeed += m_ThrowRotateSpeedUp * SPIN_ACCELERATION * deltaTime;
        // The direction test allows one hit per climb: after a long frame to 740, a short one may
        // leave 735, still above the peak.
        if (m_ThrowRotateSpeed >= SPIN_PEAK && m_ThrowRotateSpeedUp > 0)
        {
            m_ThrowRotateSpeedUp = -1;
            GameMgr.instance.OnHurt(m_Damage);
            Puff();
        }
        else if (m_ThrowRotateSpeed <= SPIN_LOW)
        {
            m_ThrowRotateSpeedUp = 1;
        }
    }

    void Puff()
    {
        SceneObject puff = BattleEffect.Spawn("Boss2PoisonBulletEffect");
        puff.Placement.Position = pPosition;
        puff.Placement.TweenScale(puff.Placement.LocalScale * 3, 1.5f);
        // The puff owns its tweens, so it fades out even if the bomb is destroyed meanwhile.
        puff.Require<SpriteRenderer>().TweenFade(0, 1.5f).OnComplete(() => puff.Destroy());
    }
}
