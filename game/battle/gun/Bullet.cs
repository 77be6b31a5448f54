namespace Redoubt;

/// <summary>One shot of the player's gun: a point that flies, or a shotgun's cone that stands for a moment.</summary>
public sealed class Bullet
{
    /// <summary>How far below the muzzle a shotgun's cone has its apex, which makes the cone wide at close range.</summary>
    const float CONE_APEX_DROP = 3.41312f;

    /// <summary>Its up axis is the direction of flight.</summary>
    public readonly Placement m_Transform;

    public readonly GunConfigUnit m_Config;
    public readonly float m_DizzyTime;
    public bool m_IsCriticalDamage;
    public int m_Damage;
    public bool m_IsApplyShotgunDamage;
    public int m_ThroughOddsIdx;

    readonly List<int> m_HurtEnemy = [];
    readonly Vector3 m_Dir;

    Bullet(GunConfigUnit config, Vector3 pos, Vector3 dir)
    {
        m_Config = config;
        m_Transform = BattleEffect.Spawn(config.m_BulletRes, pos).Placement;
        m_Transform.PointUp(dir);
        if (config.m_IsShotgun)
            pos += m_Transform.Up * config.m_ShotgunBulletYOffset;
        else if (config.m_SpreadAngle > 0)
            m_Transform.Rotation += config.m_SpreadAngle / 2 * Chance.Value switch { < 0.33f => 1, < 0.66f => -1, _ => 0 };

        m_Dir = m_Transform.Up;
        MoveTo(pos);
        CalDamage();
        m_DizzyTime = RollDizzyTime();
    }

    public Vector3 pPosition { get; private set; }

    public bool pIsExplosive => m_Config.m_BoomDamage > 0;

    public static Bullet? Create(GunConfigUnit? config, Vector3 pos, Vector3 dir) =>
        string.IsNullOrEmpty(config?.m_BulletRes) ? null : new Bullet(config, pos, dir);

    public void CalDamage()
    {
        m_IsCriticalDamage = m_Config.m_Critical > 0 && Chance.Value < m_Config.m_Critical + SkillConfigMgr.GetCrit_AddPro();
        m_Damage = m_Config.m_Damage + Chance.Range(m_Config.m_DamageMinOffset, m_Config.m_DamageMaxOffset + 1);
        if (m_IsCriticalDamage)
            m_Damage += (int)MathF.Round((m_Config.m_CriticalAddDamageMul + SkillConfigMgr.GetCrit_AddCritDamage()) * m_Damage);
    }

    /// <summary>Flies on; false once the bullet has left the field or the shotgun's blast has faded.</summary>
    public bool MoveUpdate(float dt)
    {
        if (m_Config.m_IsShotgun)
            return m_Transform.IsAlive();

        MoveTo(pPosition + m_Dir * (m_Config.m_Speed * dt));
        if (!GameMgr.IsBeyondField(pPosition))
            return true;

        DoDestroy();
        return false;
    }

    /// <summary>Whether it hits the box with this centre and these half extents; a cone only looks at the centre.</summary>
    public bool Touches(Vector2 center, Vector2 halfSize) => m_Config.m_IsShotgun
        ? IsInCone(center)
        : MathF.Abs(pPosition.X - center.X) <= halfSize.X && MathF.Abs(pPosition.Y - center.Y) <= halfSize.Y;

    public bool TryAddHurtEnemy(int enemyId)
    {
        if (m_HurtEnemy.Contains(enemyId))
            return false;

        m_HurtEnemy.Add(enemyId);
        return true;
    }

    /// <summary>Settles a hit: a cone still reaches this frame's other targets, a bullet has to pierce.</summary>
    public bool GoesOnAfterHit()
    {
        if (m_Config.m_IsShotgun)
        {
            m_IsApplyShotgunDamage = true;
            return true;
        }

        float odds = m_Config.m_ThroughOdds.ElementAtOrDefault(m_ThroughOddsIdx);
        if (odds <= 0 || Chance.Value > odds)
            return false;

        OnThrough();
        return true;
    }

    public void OnThrough()
    {
        m_ThroughOddsIdx++;
        CalDamage();
        BattleEffect.Attach("Particle/HitLightPS", m_Transform, Vector3.Zero);
    }

    public void DoDestroy() => m_Transform.OrNull()?.Owner.Destroy();

    void MoveTo(Vector3 pos) => m_Transform.Position = pPosition = pos;

    float RollDizzyTime()
    {
        if (m_Config.m_DizzyOdds + SkillConfigMgr.GetOneDizzy_AddPro() <= Chance.Value)
            return 0;

        return float.Lerp(m_Config.m_DizzyTimeMin, m_Config.m_DizzyTimeMax + SkillConfigMgr.GetOneDizzy_AddTime(), Chance.Value);
    }

    bool IsInCone(Vector2 point)
    {
        Vector2 muzzle = (pPosition - m_Dir * m_Config.m_ShotgunBulletYOffset).XY();
        if (Vector2.DistanceSquared(muzzle, point) > m_Config.m_ShotgunDamageSqrRadius)
            return false;

        Vector2 fromApex = point - muzzle + new Vector2(0, CONE_APEX_DROP);
        float length = fromApex.Length();
        float cosine = length > 0 ? Math.Clamp(Vector2.Dot(m_Dir.XY(), fromApex) / length, -1, 1) : 1;
        return float.RadiansToDegrees(MathF.Acos(cosine)) < m_Config.m_ShotgunDamageAngles / 2;
    }
}
