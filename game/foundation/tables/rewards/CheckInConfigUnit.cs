/*
 * Reads what one day gives; the award id is checked against 1001, 1002 and the check-in gun's 3,
 * so no other gun passes.
 */
namespace Redoubt;

/// <summary>The reward of one check-in day.</summary>
public sealed class CheckInConfigUnit(int days) : ConfigUnit
{
    public int m_Days { get; } = days;
    public int m_AwardId { get; private set; }
    public int m_AwardNum { get; private set; }

    internal override void Read(ConfigNode node)
    {
        m_AwardId = node.Key("award_id", ContentId.CheckInAward);
        m_AwardNum = node.Amount("award_num");
    }
}
