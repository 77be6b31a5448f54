namespace Redoubt;

/// <summary>One pack of coins or diamonds in the shop.</summary>
public sealed class ShoppingConfigUnit(int id) : ConfigUnit
{
    public int m_Id { get; } = id;

    /// <summary>The item id of the goods.</summary>
    public int m_CurrencyId { get; private set; }

    public int m_Num { get; private set; }
    public string m_IconName { get; private set; } = "";

    /// <summary>The item id of the price; <see cref="ItemId.RealMoney"/> marks a diamond pack, which is simply granted.</summary>
    public int m_NeedId { get; private set; }

    public float m_NeedNum { get; private set; }

    /// <summary>The text id of a price label.</summary>
    public string m_NeedNumText { get; private set; } = "";

    internal override void Read(ConfigNode node)
    {
        m_CurrencyId = node.Key("currencyId", ContentId.Currency);
        m_Num = node.Amount("num");
        m_IconName = node.Named("icon", ContentName.Sprite);
        m_NeedId = node.Key("need_id", ContentId.Price);
        m_NeedNum = node.FloatAmount("need_num");
        m_NeedNumText = node.Named("need_num_text", ContentName.Text);
    }
}
