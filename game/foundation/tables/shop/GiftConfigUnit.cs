namespace Redoubt;

/// <summary>One gift pack; a slot with item id 0 is empty.</summary>
public sealed class GiftConfigUnit(int id) : ConfigUnit
{
    const int SLOT_CNT = 6;

    public int m_Id { get; } = id;

    /// <summary>The text id of the price label that the page shows beside its button.</summary>
    public string m_Price { get; private set; } = "";
    public int[] m_ItemId { get; } = new int[SLOT_CNT];
    public int[] m_ItemCount { get; } = new int[SLOT_CNT];

    internal override void Read(ConfigNode node)
    {
        m_Price = node.Named("price", ContentName.Text);
        for (int i = 0; i < SLOT_CNT; i++)
        {
            m_ItemId[i] = node.Key($"item_id_{i + 1}", ContentId.Item);
            m_ItemCount[i] = node.Amount($"item_cnt_{i + 1}");
        }
    }
}
