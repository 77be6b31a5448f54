/*
 * Loads achievement rows by id and links them into chains: rows of one type follow each other by
 * step, not by id or place in the file. From a row of type 2 at step 1, GetNextAchiConf looks for
 * type 2 at step 2; a gap in the steps or an unknown id gives null.
 */
namespace Redoubt;

/// <summary>The achievement table.</summary>
public static class AchievementConfigMgr
{
    public const string GUN_CONFIG_PATH = "Config/achievement_config";

    static readonly ConfigTable<AchievementConfigUnit> m_AchievementConfigList = new(GUN_CONFIG_PATH, "id", id => new(id));

    public static void DoInit() => LoadConfig();

    public static void LoadConfig() => m_AchievementConfigList.Load();

    public static AchievementConfigUnit? GetAchievementConfigUnit(int id) => m_AchievementConfigList.Get(id);

    public static AchievementConfigUnit? NewAchievementConfigUnit(int id) => m_AchievementConfigList.New(id);

    public static List<AchievementConfigUnit> GetAllAchievementConfigUnit() => m_AchievementConfigList.GetAll();

    /// <summary>The next step of the same chain, or null.</summary>
    public static AchievementConfigUnit? GetNextAchiConf(int achiId) =>
        GetAchievementConfigUnit(achiId) is { } current
            ? GetAllAchievementConfigUnit().Find(row => row.m_Type == current.m_Type && row.m_Step == current.m_Step + 1)
            : null;
}
