namespace Redoubt;

/// <summary>One skill, with its two effect values and its price for each level.</summary>
public sealed class SkillConfigUnit(int id) : ConfigUnit
{
    public const int MAX_LEVEL = 10;

    public int m_Id { get; } = id;

    /// <summary>The skill is learned once this stage is open; 0 is never.</summary>
    public int m_UnLockMission { get; private set; }

    public string m_Icon { get; private set; } = "";
    public string m_Name { get; private set; } = "";
    public string m_Desc { get; private set; } = "";

    /// <summary>The effect at level L is element L - 1.</summary>
    public float[] m_Add_param_1 { get; private set; } = new float[MAX_LEVEL];

    public float[] m_Add_param_2 { get; private set; } = new float[MAX_LEVEL];

    /// <summary>The text id of the effect's label.</summary>
    public string m_param_desc_1 { get; private set; } = "";

    public string m_param_desc_2 { get; private set; } = "";

    /// <summary>The step from level L to the next costs element L.</summary>
    public int[] m_NeedId { get; private set; } = new int[MAX_LEVEL];

    public int[] m_NeedNum { get; private set; } = new int[MAX_LEVEL];

    internal override void Read(ConfigNode node)
    {
        m_UnLockMission = node.Key("unlock_mission", ContentId.Stage);
        m_Icon = node.Named("icon", ContentName.Sprite);
        m_Name = node.Text("name");
        m_Desc = node.Text("desc");
        m_param_desc_1 = node.Named("param_1_desc", ContentName.Text);
        m_param_desc_2 = node.Named("param_2_desc", ContentName.Text);
        m_Add_param_1 = node.List("add_param_1")?.Floats(MAX_LEVEL) ?? new float[MAX_LEVEL];
        m_Add_param_2 = node.List("add_param_2")?.Floats(MAX_LEVEL) ?? new float[MAX_LEVEL];
        m_NeedId = node.List("need_id")?.Keys(MAX_LEVEL, ContentId.Currency) ?? new int[MAX_LEVEL];
        m_NeedNum = node.List("need_num")?.Amounts(MAX_LEVEL) ?? new int[MAX_LEVEL];
    }
}
