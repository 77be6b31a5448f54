/*
 * Keeps enemy rows and boss rows in two separate tables, so the same id may stand in both and the
 * caller must know which one to ask. DoInit fills both; before that the lookups find nothing and
 * give null.
 */
namespace Redoubt;

/// <summary>The enemy and boss tables.</summary>
public static class EnemyConfigMgr
{
    public const string CONFIG_PATH = "Config/enemy_config", BOSS_CONFIG_PATH = "Config/boss_config";

    static readonly ConfigTable<EnemyConfigUnit> m_EnemyConfigMap = new(CONFIG_PATH, "id", id => new(id));
    static readonly ConfigTable<BossConfigUnit> m_BossConfigMap = new(BOSS_CONFIG_PATH, "id", id => new(id));

    public static void DoInit()
    {
        LoadEnemyConfig();
        LoadBossConfig();
    }

    public static void LoadEnemyConfig() => m_EnemyConfigMap.Load();

    public static void LoadBossConfig() => m_BossConfigMap.Load();

    public static EnemyConfigUnit? GetEnemyConfigUnit(int enemyId) => m_EnemyConfigMap.Get(enemyId);

    public static BossConfigUnit? GetBossConfigUnit(int enemyId) => m_BossConfigMap.Get(enemyId);

    /// <summary>
    /// Scans in file order for the first match; while the enemy file is being read it sees the rows
    /// reached so far, which is how a carrier finds its soldiers.
    /// </summary>
    public static EnemyConfigUnit? GetEnemyConfigUnitByName(string enemyName) =>
        m_EnemyConfigMap.pRows.FirstOrDefault(row => row.m_Name == enemyName);

    public static BossConfigUnit? GetBossConfigUnitByName(string enemyName) =>
        m_BossConfigMap.pRows.FirstOrDefault(row => row.m_Name == enemyName);
}
