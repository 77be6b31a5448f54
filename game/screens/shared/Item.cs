namespace Redoubt;

/// <summary>Some coins, diamonds or mega bombs, or a gun: how it is shown, granted and paid.</summary>
public readonly record struct Item(int Id, int Count)
{
    public static Item Coins(int count) => new(ItemId.Coin, count);

    public static Item Diamonds(int count) => new(ItemId.Diamond, count);

    public static Item Gun(int gunId) => new(gunId, 1);

    public bool pIsGun => ItemId.IsGun(Id);

    public bool pIsCurrency => ItemId.IsCurrency(Id);

    public bool pIsKnown => ItemId.IsKnown(Id);

    public string pIconName => Id switch
    {
        ItemId.Coin => "coin",
        ItemId.Diamond => "diamond",
        ItemId.MegaBomb => "zhandou_anniu4",
        _ => pIsGun ? $"Gun{Id}_display" : "",
    };

    public string pName => pIsKnown ? GameConfig.GetString(pTextStem + "_name") : "";

    public string pDesc => GameConfig.GetString(pTextStem + "_desc");

    /// <summary>The line that tells the player what they got.</summary>
    public string pRewardLine => GameConfig.GetString("GetOnlineAward.tips1", pName, pShownCount);

    /// <summary>Whether the player holds this much of a currency.</summary>
    public bool pIsAffordable => pIsCurrency && Count <= pBalance;

    /// <summary>Whether the player can take all of it: a balance stops at the largest that it holds.</summary>
    public bool pFits => pIsGun || !pIsKnown || pBalance + (long)Count <= uint.MaxValue;

    /// <summary>The count as the pages write it; a gun is one.</summary>
    public string pShownCount => GameConfig.FormatCount(pIsGun ? 1 : Count);

    uint pBalance => BalanceOf(Id);

    string pTextStem => Id switch
    {
        ItemId.Coin => "coin",
        ItemId.Diamond => "diamond",
        ItemId.MegaBomb => "MegaBomb",
        _ => $"gun_{Id}",
    };

    public static uint BalanceOf(int currencyId) => currencyId switch
    {
        ItemId.Coin => PlayerMgr.instance.m_CoinNum,
        ItemId.MegaBomb => PlayerMgr.instance.m_BigNum,
        _ => PlayerMgr.instance.m_DiamondNum,
    };

    public static void PlayRewardSound() => GameConfig.PlayGameSound("GetReward");

    /// <summary>This item if it is of a kind that its source may hand out; else an unknown one, which gives nothing.</summary>
    public Item LimitedTo(ContentId source) => source.Exists(Id) ? this : this with { Id = 0 };

    /// <summary>Puts the item's picture on an image and "Coins ×200" on a label; an unknown item changes neither.</summary>
    public void ShowOn(Image icon, Label? caption = null)
    {
        if (!pIsKnown)
            return;
        icon.SetSprite(pIconName);
        caption?.Text = $"{pName} ×{pShownCount}";
    }

    /// <summary>Gives the item to the player; false for an unknown item and for a gun that they own already.</summary>
    public bool Grant() => pIsGun ? GrantGun() : PlayerMgr.instance.AddItem(Id, Count);

    /// <summary>Grants the item as something won, which counts towards the achievements.</summary>
    public void GrantAsWinnings()
    {
        Grant();
        if (Id == ItemId.Coin)
            AchievementMgr.instance.CheckOneAchievement(EAchievementType.Coins, Count);
        AchievementMgr.instance.CheckAllAchievement(false);
    }

    /// <summary>Grants the item; a currency flies to its counter on the main page.</summary>
    public void GrantFrom(Vector3 position)
    {
        Grant();
        if (Id == ItemId.Coin)
            Pages.Find<UIPMain>()?.CoinEffectFrom_Main(Count, position);
        else if (Id == ItemId.Diamond)
            Pages.Find<UIPMain>()?.DiamondEffectFrom_Main(Count, position);
    }

    /// <summary>Pays out the prize of a task or an achievement, which is always a currency, and says so in a toast.</summary>
    public void ClaimFrom(Vector3 position)
    {
        if (!pIsCurrency)
            return;
        GrantFrom(position);
        Toast.ShowText(pRewardLine);
    }

    /// <summary>
    /// Whether goods can be sold to the player; if their balance has no room left for all of them, a toast says that
    /// nothing was bought, since the balance would keep the price and drop the goods.
    /// </summary>
    public bool CanBeSold()
    {
        if (!pFits)
            Toast.Replace("Purse.Full", pName);
        return pFits;
    }

    /// <summary>Takes this price for goods that <see cref="CanBeSold"/>.</summary>
    public bool PayOrPrompt(Item goods) => goods.CanBeSold() && PayOrPrompt();

    /// <summary>Takes this much of a currency from the player, or opens the prompt that offers what is missing.</summary>
    public bool PayOrPrompt()
    {
        if (pIsAffordable)
            return (this with { Count = -Count }).Grant();

        if (Id == ItemId.Diamond)
            Pages.Open<UIPReChargePrompt>().SetUI((uint)Count - pBalance);
        else if (Id == ItemId.Coin)
            Pages.Open<UIPReCoinChargePrompt>().SetUI((uint)Count - pBalance);
        return false;
    }

    bool GrantGun()
    {
        if (PlayerMgr.instance.m_HaveGunList.Contains(Id))
            return false;
        PlayerMgr.instance.m_HaveGunList.Add(Id);
        PlayerMgr.instance.SetHaveGunByLSMgr();
        Pages.Find<UIPMain>()?.RefreshRedPoint_Weapon();
        return true;
    }
}
