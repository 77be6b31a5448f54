/*
 * Keeps the timed gifts by step number. The full list comes in file order, not sorted by step: a
 * file with step 2 before step 1 lists 2 first. A repeated step keeps the place of its first row.
 */
namespace Redoubt;

/// <summary>The table of timed gifts.</summary>
public static class OnlineAwardConfigMgr
{
    public const string GUN_CONFIG_PATH = "Config/online_award_config";

    static readonly ConfigTable<OnlineAwardConfUnit> m_OnlineAwardConfigList = new(GUN_CONFIG_PATH, "step", step => new(step));

    public static void DoInit() => LoadConfig();

    public static void LoadConfig() => m_OnlineAwardConfigList.Load();

    public static OnlineAwardConfUnit? GetOnlineAwardConfigUnit(int step) => m_OnlineAwardConfigList.Get(step);

    public static OnlineAwardConfUnit? NewOnlineAwardConfigUnit(int step) => m_OnlineAwardConfigList.New(step);

    public static List<OnlineAwardConfUnit> GetAllOnlineAwardConfigUnit() => m_OnlineAwardConfigList.GetAll();
}
