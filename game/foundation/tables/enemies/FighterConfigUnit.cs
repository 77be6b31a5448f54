using System.Globalization;

namespace Redoubt;

/// <summary>What the rows of enemies and bosses have in common: body, strength and projectile.</summary>
public abstract class FighterConfigUnit(int id) : ConfigUnit
{
    public int m_Id { get; } = id;

    /// <summary>The name by which wave files call it; never shown.</summary>
    public string m_Name { get; private set; } = "";

    public string m_Res { get; private set; } = "";
    public EEnemyMaterial m_Material { get; private set; }

    /// <summary>Half the hit box's width and height.</summary>
    public Vector2 m_CollisionOffset { get; private set; }

    public Vector2 m_HPShowOffset { get; private set; }
    public int m_HP { get; private set; }

    /// <summary>At 0 an enemy holds its place; a boss's must be above 0, since he walks from point to point.</summary>
    public float m_MoveSpeed { get; private set; }
    public int m_Damage { get; private set; }
    public int m_ExplosionDamage { get; private set; }
    public float m_ExplosionRangeSqr { get; private set; }

    public bool m_Missile { get; private set; }
    public string m_MissileRes { get; private set; } = "";
    public Vector2 m_MissileCollisionOffset { get; private set; }

    /// <summary>Where a projectile starts, from the pivot. A boss that fires from either side turns the sign of x.</summary>
    public Vector2 m_MissilePos;

    public float m_MissileZAngle { get; private set; }
    public float m_MissileSpeed { get; private set; }

    /// <summary>At 0 or less the projectile cannot be shot down.</summary>
    public int m_MissileHP { get; private set; }

    public EEnemyBulletFlyType m_MissileFlyType { get; private set; }

    internal override void Read(ConfigNode node)
    {
        m_Name = node.String("name");
        m_Res = node.Named("res", ContentName.Prefab);
        m_Material = (EEnemyMaterial)node.Int("material");
        m_CollisionOffset = node.HitBox("collision_offset");
        m_HPShowOffset = node.Pair("hp_show_offset");
        m_HP = node.Int("hp");
        m_MoveSpeed = ReadMoveSpeed(node);
        m_Damage = node.Int("damage");
        m_ExplosionDamage = node.Int("explosion_damage");
        float range = node.Float("explosion_range");
        m_ExplosionRangeSqr = range * range;
        ReadMissile(node, node.List("missile_param"));
    }

    /// <summary>Below 0 an enemy would walk away from the field for ever, and hold the next wave back; it is read as 0.</summary>
    protected virtual float ReadMoveSpeed(ConfigNode node)
    {
        float speed = node.Float("speed");
        if (speed >= 0)
            return speed;

        node.Fault("speed", $"\"speed\" is {speed.ToString(CultureInfo.InvariantCulture)}; a speed can't be below 0");
        return 0;
    }

    /// <summary>Whether it can't fight without a projectile, as a boss can't.</summary>
    protected virtual bool pNeedsMissile => false;

    void ReadMissile(ConfigNode node, ConfigList? missile)
    {
        m_Missile = missile != null;
        if (missile == null)
        {
            if (pNeedsMissile)
                node.Fault("missile_param", "\"missile_param\" is missing; a boss can't fight without its projectile");
            return;
        }

        // The last part first, so that a short list is said by how many parts it needs.
        string flight = missile.String(8);
        m_MissileRes = missile.Named(0, ContentName.Prefab);
        m_MissileCollisionOffset = Vector2.Abs(missile.Pair(1));
        m_MissilePos = missile.Pair(3);
        m_MissileZAngle = missile.Float(5);
        m_MissileSpeed = missile.Speed(6);
        m_MissileHP = missile.Int(7);
        m_MissileFlyType = flight switch
        {
            "curve" => EEnemyBulletFlyType.Curve,
            "throw" => EEnemyBulletFlyType.Throw,
            _ => EEnemyBulletFlyType.Linear,
        };
    }
}
