/*
 * Turns one element of the gun table into the values of a gun. Read takes the looks, price and
 * rate of fire itself, then leaves damage and its side effects to ReadHit. A repeated key runs
 * Read again on the same object, so ReadHit first clears the values that switch an effect on;
 * otherwise an effect missing from the later element would live on from the earlier one.
 */
namespace Redoubt;

/// <summary>One of the player's guns: its looks, its price and the numbers behind a shot.</summary>
public sealed class GunConfigUnit(int id) : ConfigUnit
{
    public int m_Id { get; } = id;
    public string m_Name { get; private set; } = "";

    /// <summary>Compared with a stage's recommended power to cap the damage to bosses.</summary>
    public int m_Power { get; private set; }

    public string m_Sound { get; private set; } = "";
    public string m_Icon { get; private set; } = "";
    public string m_IconUse { get; private set; } = "";
    public string m_IconDisplay { get; private set; } = "";
    public string m_BulletRes { get; private set; } = "";
    public int m_PriceId { get; private set; }
    public int m_PriceNum { get; private set; }

    public int m_Damage { get; private set; }
    public int m_DamageMinOffset { get; private set; }
    public int m_DamageMaxOffset { get; private set; }
    public float m_Speed { get; private set; }

    /// <summary>Seconds between shots.</summary>
    public float m_FireRate { get; private set; }

    public float m_SpreadAngle { get; private set; }
    public int m_BoomDamage { get; private set; }
    /// <summary>
    /// The square of the range in the file: a range of 3 is kept as 9.
    /// </summary>
    public float m_BoomDamageRangeSqr { get; private set; }
    public float m_Critical { get; private set; }
    public float m_CriticalAddDamageMul { get; private set; }

    public bool m_IsShotgun { get; private set; }
    public float m_ShotgunDamageRadius { get; private set; }
    public float m_ShotgunDamageSqrRadius => m_ShotgunDamageRadius * m_ShotgunDamageRadius;
    public float m_ShotgunDamageAngles { get; private set; }
    public float m_ShotgunBulletYOffset { get; private set; }

    /// <summary>The odds of passing through one more target, by targets passed; the closing 0 ends every chain.</summary>
    public float[] m_ThroughOdds { get; private set; } = [0];

    public float m_DizzyOdds { get; private set; }
    public float m_DizzyTimeMin { get; private set; }
    public float m_DizzyTimeMax { get; private set; }

    internal override void Read(ConfigNode node)
    {
        m_Name = node.Text("name");
        m_Power = node.Int("power");
        m_Sound = node.Named("sound", ContentName.Sound);
        m_Icon = node.Named("icon", ContentName.Sprite);
        m_IconUse = node.Named("icon_use", ContentName.Sprite);
        m_IconDisplay = node.Named("icon_display", ContentName.Sprite);
        m_BulletRes = node.Named("bullet", ContentName.Prefab);
        // Checked against the two currencies, 1001 and 1002; real money, 1003, is not among them.
        m_PriceId = node.Key("priceId", ContentId.Currency);
        m_PriceNum = node.Amount("price_num");
        m_FireRate = node.Interval("fire_rate");
        m_SpreadAngle = node.Float("spread_angle");
        ReadHit(node);
    }

    /// <summary>
    /// The order matters: the shotgun flag and the blast damage must be known before piercing is
    /// decided, and the flag again before the speed is read.
    /// </summary>
    void ReadHit(ConfigNode node)
    {
        (m_Damage, m_IsShotgun, m_BoomDamage, m_Critical, m_DizzyOdds) = (0, false, 0, 0, 0);

        // Without this list the damage stays at the 0 set above.
        if (node.List("damage") is { } damage)
            (m_Damage, m_DamageMinOffset, m_DamageMaxOffset) = (damage.Int(0), damage.IntOrZero(1), damage.IntOrZero(2));

        if (node.List("shotgun") is { } cone)
        {
            // The list alone does not make a shotgun: one that starts with 0 still fills in the
            // cone's numbers but leaves the flag off.
            m_IsShotgun = cone.Int(0) != 0;
            m_ShotgunDamageRadius = cone.FloatOrZero(1);
            m_ShotgunDamageAngles = cone.FloatOrZero(2);
            m_ShotgunBulletYOffset = cone.FloatOrZero(3);
        }

        if (node.List("boom_damage") is { } blast)
            (m_BoomDamage, m_BoomDamageRangeSqr) = (blast.Int(0), blast.Float(1) * blast.Float(1));

        if (node.List("critical") is { } critical)
            (m_Critical, m_CriticalAddDamageMul) = (critical.Odds(0), critical.Float(1));

        // A gun with blast damage or a cone gets no piercing, even if its element lists odds for
        // it.
        bool canPierce = m_BoomDamage <= 0 && !m_IsShotgun;
        // Listed odds of 0.5 and 0.25 become 0.5, 0.25, 0, so a bullet passes two targets at most;
        // a lone 0 stops it at the first.
        m_ThroughOdds = canPierce && node.List("through_odds") is { } odds ? [.. odds.AllOdds(), 0] : [0];

        if (node.List("dizzy") is { } stun)
            (m_DizzyOdds, m_DizzyTimeMin, m_DizzyTimeMax) = (stun.Odds(0), stun.Float(1), stun.Float(2));

        // A blast reaches at once; a bullet at no speed would never leave the gun.
        m_Speed = m_IsShotgun ? node.Float("speed") : node.Speed("speed");
    }
}
