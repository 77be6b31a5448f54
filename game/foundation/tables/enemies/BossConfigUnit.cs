namespace Redoubt;

/// <summary>One boss.</summary>
public sealed class BossConfigUnit(int id) : FighterConfigUnit(id)
{
    public Vector2 m_CollisionCenter { get; private set; }

    /// <summary>The damage that breaks a charged attack.</summary>
    public int m_BreakHurt { get; private set; }

    /// <summary>How much faster it acts once its hit points are below <see cref="m_AngryHP"/>.</summary>
    public float m_AngrySpeed { get; private set; }

    public int m_AngryHP { get; private set; }

    /// <summary>The damage of its charged attack.</summary>
    public int m_BigDamage { get; private set; }

    protected override float ReadMoveSpeed(ConfigNode node) => node.Speed("speed");

    protected override bool pNeedsMissile => true;

    internal override void Read(ConfigNode node)
    {
        base.Read(node);
        m_CollisionCenter = node.Pair("collision_center");
        m_BreakHurt = node.Int("break_hurt") is > 0 and var breakHurt ? breakHurt : int.MaxValue;
        m_AngrySpeed = Math.Max(node.Float("angry_speed"), 1);
        m_AngryHP = node.Int("angry_hp");
        m_BigDamage = node.Int("big_damage");
    }
}
