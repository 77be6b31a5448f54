namespace Redoubt;

/// <summary>A sort of thing that a table's row names by number, and which numbers name one.</summary>
public sealed record ContentId(string Noun, Func<int, bool> Exists)
{
    public static readonly ContentId Gun = new("gun", ItemId.IsGun);
    public static readonly ContentId Stage = new("stage", id => id is >= 1 and <= StageConfigMgr.STAGE_COUNT);
    public static readonly ContentId Item = new("item", ItemId.IsKnown);

    /// <summary>Coins or diamonds: what a gun or a skill costs, what the shop sells, and all that a task or achievement pays.</summary>
    public static readonly ContentId Currency = new("currency", ItemId.IsCurrency);

    /// <summary>A currency, or the shop's real money.</summary>
    public static readonly ContentId Price = new("price", id => ItemId.IsCurrency(id) || id == ItemId.RealMoney);

    public static readonly ContentId CheckInAward = new("check-in award", id => ItemId.IsCurrency(id) || id == ItemId.CHECK_IN_GUN);

    public static readonly ContentId OnlineGift = new("online gift", id => ItemId.IsCurrency(id) || id == ItemId.MegaBomb);
}
