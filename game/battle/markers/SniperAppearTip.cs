namespace Redoubt;

/// <summary>Warns of a sniper who has just come onto the field.</summary>
public sealed class SniperAppearTip : EnemyMarker
{
    Placement m_Sniper = null!;

    protected override Placement pFollowed => m_Sniper;

    public static void Create(Placement sniper) => Place<SniperAppearTip>("sniper_appear_tip", sniper).m_Sniper = sniper;
}
