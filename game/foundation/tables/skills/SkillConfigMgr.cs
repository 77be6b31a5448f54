/*
 * Keeps the skill rows in one static table keyed by "id", which DoInit fills through LoadConfig;
 * the effect getters look their rows up here on each call, so a missing row makes its effects 0.
 */
namespace Redoubt;

/// <summary>The skill table, and each skill's effects at the player's level.</summary>
public static partial class SkillConfigMgr
{
    public const string GUN_CONFIG_PATH = "Config/skill_config";

    static readonly ConfigTable<SkillConfigUnit> m_SkillConfigList = new(GUN_CONFIG_PATH, "id", id => new(id));

    public static void DoInit() => LoadConfig();

    public static void LoadConfig() => m_SkillConfigList.Load();

    public static SkillConfigUnit? GetSkillConfigUnit(int id) => m_SkillConfigList.Get(id);

    public static SkillConfigUnit? NewSkillConfigUnit(int id) => m_SkillConfigList.New(id);

    public static List<SkillConfigUnit> GetAllSkillConfigUnit() => m_SkillConfigList.GetAll();
}
