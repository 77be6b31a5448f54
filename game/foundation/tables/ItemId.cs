namespace Redoubt;

/// <summary>The ids by which tables and rewards name things; a gun's item id is its gun id.</summary>
public static class ItemId
{
    public const int Coin = 1001, Diamond = 1002, MegaBomb = 1003;

    /// <summary>As the price of a shop row, the mega bomb's id stands for real money.</summary>
    public const int RealMoney = MegaBomb;

    public const int FIRST_GUN = 1, LAST_GUN = 9;

    /// <summary>The gun that is never sold and only comes from the check-in.</summary>
    public const int CHECK_IN_GUN = 3;

    public static bool IsGun(int itemId) => itemId is >= FIRST_GUN and <= LAST_GUN;

    public static bool IsCurrency(int itemId) => itemId is Coin or Diamond;

    public static bool IsKnown(int itemId) => IsGun(itemId) || IsCurrency(itemId) || itemId == MegaBomb;
}
