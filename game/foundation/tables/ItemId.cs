namespace Redoubt;

/// <summary>The ids by which tables and rewards name things; a gun's item id is its gun id.</summary>
public static class ItemId
{
    public const int Coin = 1001, Diamond = 1002, MegaBomb = 1003;

    public const int FIRST_GUN = 1, LAST_GUN = 9;

    public static bool IsGun(int itemId) => itemId is >= FIRST_GUN and <= LAST_GUN;
}
