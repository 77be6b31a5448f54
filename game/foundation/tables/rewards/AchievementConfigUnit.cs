/*
 * Reads one achievement step: its texts, its place in a chain, the count it asks for and its
 * award.
 */
namespace Redoubt;

/// <summary>One step of an achievement chain.</summary>
public sealed class AchievementConfigUnit(int id) : ConfigUnit
{
    public int m_Id { get; } = id;
    public string m_Name { get; private set; } = "";
    public string m_Tips { get; private set; } = "";

    /// <summary>The chain, and what it counts: an <see cref="EAchievementType"/>.</summary>
    public int m_Type { get; private set; }

    /// <summary>
    /// Steps of one type must run without gaps, since the next row is found as this number plus 1.
    /// </summary>
    public int m_Step { get; private set; }
    public bool m_IsEnd { get; private set; }
    public int m_CondCnt { get; private set; }
    public int m_AwardId { get; private set; }
    public int m_AwardNum { get; private set; }

    internal override void Read(ConfigNode node)
    {
        m_Name = node.Text("name");
        m_Tips = node.Text("tips");
        m_Type = node.Int("type");
        m_Step = node.Int("step");
        // Any number above 0 sets the flag; GetNextAchiConf does not look at it and goes by type
        // and step alone.
        m_IsEnd = node.Int("end") > 0;
        m_CondCnt = node.Amount("cond");
        m_AwardId = node.Key("award_id", ContentId.Currency);
        m_AwardNum = node.Amount("award_num");
    }
}
