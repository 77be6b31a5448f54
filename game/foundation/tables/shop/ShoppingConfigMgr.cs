/*
 * Holds the shop's packs in one static table keyed by "id": DoInit fills it from the config file
 * through LoadConfig, and the lookups read that same table, so callers must handle a null pack.
 */
namespace Redoubt;

/// <summary>The shop table.</summary>
public static class ShoppingConfigMgr
{
    public const string CONFIG_PATH = "Config/shopping_config";

    static readonly ConfigTable<ShoppingConfigUnit> m_AchievementConfigList = new(CONFIG_PATH, "id", id => new(id));

    public static void DoInit() => LoadConfig();

    public static void LoadConfig() => m_AchievementConfigList.Load();

    public static ShoppingConfigUnit? GetShoppingConfigUnit(int id) => m_AchievementConfigList.Get(id);

    public static ShoppingConfigUnit? NewShoppingConfigUnit(int id) => m_AchievementConfigList.New(id);

    public static List<ShoppingConfigUnit> GetAllShoppingConfigUnit() => m_AchievementConfigList.GetAll();
}
