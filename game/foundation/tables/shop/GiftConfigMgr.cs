/*
 * Loads the gift packs and finds them by id. NewGiftConfigUnit puts a row in the table at once,
 * with the ids and counts of its slots at 0, and gives null if the id is taken.
 */
namespace Redoubt;

/// <summary>The table of gift packs.</summary>
public static class GiftConfigMgr
{
    public const string CONFIG_PATH = "Config/gift_config";

    static readonly ConfigTable<GiftConfigUnit> m_GiftConfigList = new(CONFIG_PATH, "id", id => new(id));

    public static void DoInit() => LoadConfig();

    public static void LoadConfig() => m_GiftConfigList.Load();

    public static GiftConfigUnit? GetGiftConfigUnit(int id) => m_GiftConfigList.Get(id);

    public static GiftConfigUnit? NewGiftConfigUnit(int id) => m_GiftConfigList.New(id);

    public static List<GiftConfigUnit> GetAllGiftConfigUnit() => m_GiftConfigList.GetAll();
}
