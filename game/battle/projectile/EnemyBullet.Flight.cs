/*
 * Moves an enemy projectile frame by frame towards a target point fixed at launch. Launch,
 * AimStraight or PlotSpline must set the target and heading or path before the first MoveUpdate,
 * which picks the step for the flight type and turns an arrival into a burst and damage to the
 * player. A thrown bomb is only spun here, because tweens carry it.
 */
namespace Redoubt;

public sealed partial class EnemyBullet
{
    /// <summary>How close, along both axes, counts as having arrived.</summary>
    const float ARRIVAL_RANGE = 0.4f;

    // Degrees of turn for each unit flown.
    const float CURVE_AGILITY = 20;
    const float SPLINE_AGILITY = 25;

    public Vector3 m_TargetPos;
    public float m_MoveTime;
    public List<PathPoint> m_CatmullRomPoint = [];
    public float m_CatmullRomPathLength;
    public float m_CatmullRomTime;

    /// <summary>Flies on; false once the projectile is finished and has removed itself.</summary>
    public bool MoveUpdate(float deltaTime)
    {
        if (m_Dead)
            return false;

        m_MoveTime += deltaTime;
        if (m_FlyType == EEnemyBulletFlyType.Throw)
        {
            Spin(deltaTime);
            return true;
        }

        float step = m_Speed * deltaTime;
        bool arrived = m_FlyType switch
        {
            EEnemyBulletFlyType.Curve => HomeIn(step),
            EEnemyBulletFlyType.Linear => FlyStraight(step),
            _ => FollowSpline(step),
        };
        // Arrival is tested before the field's edge, so a hit there still counts; a miss is
        // removed with no burst and no damage.
        if (arrived)
        {
            OnDead();
            GameMgr.instance.OnHurt(m_Damage);
        }
        else if (GameMgr.IsBeyondField(pPosition))
        {
            DoDestroy();
        }

        return !m_Dead;
    }

    void Launch(float angle)
    {
        if (m_FlyType == EEnemyBulletFlyType.Curve)
        {
            // A mirrored shooter needs the mirrored angle: 30 becomes -30.
            m_Transform.LocalRotation = m_IsFlipScaleX ? -angle : angle;
            m_TargetPos = GameMgr.instance.GetMissileAttackPlayerPoint().WithZ(0);
        }
        else if (m_FlyType == EEnemyBulletFlyType.Throw && m_BossConfig != null)
        {
            m_Transform.LocalRotation = angle;
            HopTo(GameMgr.instance.GetPoisonMissileAttackPlayerPoint().WithZ(0));
        }
        else
        {
            AimStraight();
        }
    }

    void AimStraight()
    {
        m_TargetPos = (GameMgr.instance.m_Player.Position + new Vector3(0, 0.68f, 0)).WithZ(0);
        m_Transform.PointUp(m_TargetPos - pPosition);
    }

    void PlotSpline(float side)
    {
        Vector3 start = pPosition;
        m_TargetPos = GameMgr.instance.GetMissileAttackPlayerPoint().WithZ(0);

        PathPoint Along(float share, float bulge = 0) =>
            new(Vector3.Lerp(start, m_TargetPos, share) + Vector3.UnitX * (side * bulge));
        PathPoint Bend(float from, float to) => Along(Chance.Range(from, to), Chance.Range(0.9f, 1.9f));

        // Four segments give nine samples each, and the last key makes 37 points. Random bends in
        // the middle keep two missiles from sharing a path.
        m_CatmullRomPoint = Polyline.Spline([Along(0), Along(0.1f), Bend(0.35f, 0.45f), Bend(0.55f, 0.65f), Along(1)], 10);
        m_CatmullRomPathLength = m_CatmullRomPoint.Measure();
        // Needs the measured length: 12 units at speed 6 take 2 seconds.
        m_CatmullRomTime = m_CatmullRomPathLength / m_Speed;
    }

    bool HomeIn(float step)
    {
        // The nose is opposite to Up, so it flies along -Up and turns Up away from the target. A
        // step of 0.1 allows 2 degrees of turn.
        MoveTo(pPosition - m_Transform.Up * step);
        m_Transform.TurnUpTowards(pPosition - m_TargetPos, CURVE_AGILITY * step);
        return IsAtTarget();
    }

    bool FlyStraight(float step)
    {
        MoveTo(pPosition + m_Transform.Up * step);
        return IsAtTarget();
    }

    bool FollowSpline(float step)
    {
        // Position comes from elapsed time, not from the step, which here only limits the turn.
        // After 1 of 2 seconds the progress is 0.5.
        float progress = MathF.Min(m_MoveTime / m_CatmullRomTime, 1);
        MoveTo(m_CatmullRomPoint.PositionAt(progress, out int next));
        m_Transform.TurnUpTowards(pPosition - m_CatmullRomPoint[next].pos, SPLINE_AGILITY * step);
        return progress >= 1;
    }

    /// <summary>
    /// Tests a square and ignores Z: an offset of (0.3, 0.3) has arrived, (0.5, 0) has not.
    /// </summary>
    bool IsAtTarget() =>
        MathF.Abs(pPosition.X - m_TargetPos.X) < ARRIVAL_RANGE && MathF.Abs(pPosition.Y - m_TargetPos.Y) < ARRIVAL_RANGE;

    void MoveTo(Vector3 pos) => m_Transform.Position = pPosition = pos;
}
