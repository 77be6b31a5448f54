/*
 * Loads the gun rows into a keyed table and hands them out by id, or all in file order; a second
 * load rewrites the rows already held instead of replacing them.
 */
namespace Redoubt;

/// <summary>The gun table.</summary>
public static class GunConfigMgr
{
    public const string GUN_CONFIG_PATH = "Config/gun_config";

    static readonly ConfigTable<GunConfigUnit> m_GunConfigList = new(GUN_CONFIG_PATH, "id", id => new(id));

    public static void DoInit() => LoadConfig();

    public static void LoadConfig() => m_GunConfigList.Load();

    public static GunConfigUnit? GetGunConfigUnit(int id) => m_GunConfigList.Get(id);

    public static GunConfigUnit? NewGunConfigUnit(int id) => m_GunConfigList.New(id);

    public static List<GunConfigUnit> GetAllGunConfigUnit() => m_GunConfigList.GetAll();
}
