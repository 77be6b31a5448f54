/*
 * Fills one task from its element: stars, text, award and the count its condition asks for.
 */
namespace Redoubt;

/// <summary>One daily task.</summary>
public sealed class TaskConfigUnit(int id) : ConfigUnit
{
    public int m_TaskId { get; } = id;
    public int m_StarCnt { get; private set; }
    public string m_Desc { get; private set; } = "";
    public int m_AwardId { get; private set; }
    public int m_AwardNum { get; private set; }
    public int m_ConditionCnt { get; private set; }

    internal override void Read(ConfigNode node)
    {
        m_StarCnt = node.Int("starCnt");
        m_Desc = node.Text("desc");
        // Checked against the two currencies, 1001 and 1002, so a gun or a mega bomb does not pass
        // as a task's award.
        m_AwardId = node.Key("award_id", ContentId.Currency);
        m_AwardNum = node.Amount("award_num");
        m_ConditionCnt = node.Amount("cond1");
    }
}
