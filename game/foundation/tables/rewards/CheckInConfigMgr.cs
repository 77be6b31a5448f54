/*
 * Keeps the check-in rewards by the day number in "days", not by position in the file: with rows
 * for days 1, 2 and 4, asking for 3 gives null. Lookups also give null before the table is loaded.
 */
namespace Redoubt;

/// <summary>The table of check-in rewards.</summary>
public static class CheckInConfigMgr
{
    public const string GUN_CONFIG_PATH = "Config/check_in_config";

    static readonly ConfigTable<CheckInConfigUnit> m_CheckInConfigList = new(GUN_CONFIG_PATH, "days", days => new(days));

    public static void DoInit() => LoadConfig();

    public static void LoadConfig() => m_CheckInConfigList.Load();

    public static CheckInConfigUnit? GetCheckInConfigUnit(int days) => m_CheckInConfigList.Get(days);

    public static CheckInConfigUnit? NewCheckInConfigUnit(int days) => m_CheckInConfigList.New(days);

    public static List<CheckInConfigUnit> GetAllCheckInConfigUnit() => m_CheckInConfigList.GetAll();
}
