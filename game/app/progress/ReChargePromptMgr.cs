namespace Redoubt;

/// <summary>What the shortage prompts offer.</summary>
public sealed class ReChargePromptMgr : Singleton<ReChargePromptMgr>
{
    /// <summary>The first diamond pack that covers a shortage, else the largest.</summary>
    public ShoppingConfigUnit? GetShopConfByCurNeedDiamond(int needDiamond)
    {
        var packs = ShoppingConfigMgr.GetAllShoppingConfigUnit().FindAll(row => row.m_CurrencyId == ItemId.Diamond);
        return packs.Find(pack => pack.m_Num >= needDiamond) ?? packs.MaxBy(pack => pack.m_Num);
    }

    /// <summary>The diamonds that so many coins cost; larger sums get a better rate.</summary>
    public uint CalculateDiamondToCoin(uint coinNum) => (uint)(coinNum switch
    {
        0 => 0,
        <= 1000 => 1,
        <= 60000 => coinNum * 0.001,
        <= 420000 => coinNum * (1 + 0.03375 - 5.625e-7 * coinNum) * 0.001,
        _ => coinNum * 0.000769,
    });
}
