namespace Redoubt;

/// <summary>Some coins, diamonds or mega bombs, or a gun: how it is shown, granted and paid.</summary>
public readonly record struct Item(int Id, int Count)
{
    public const int COIN = 1001, DIAMOND = 1002, MEGA_BOMB = 1003;

    const int COINS_GAINED_ACHIEVEMENT = 6;

    public static Item Coins(int count) => new(COIN, count);

    public static Item Diamonds(int count) => new(DIAMOND, count);

    public static Item Gun(int gunId) => new(gunId, 1);

    public bool pIsGun => Id is >= 1 and <= 9;

    public bool pIsCurrency => Id is COIN or DIAMOND;

    public bool pIsKnown => pIsGun || pIsCurrency || Id == MEGA_BOMB;

    public string pIconName => Id switch
    {
        COIN => "coin",
        DIAMOND => "diamond",
        MEGA_BOMB => "zhandou_anniu4",
        _ => pIsGun ? $"Gun{Id}_display" : "",
    };

    public string pName => pIsKnown ? GameConfig.GetString(pTextStem + "_name") : "";

    public string pDesc => GameConfig.GetString(pTextStem + "_desc");

    /// <summary>"Coins ×200".</summary>
    public string pCaption => $"{pName} ×{pShownCount}";

    /// <summary>The line that tells the player what they got.</summary>
    public string pRewardLine => GameConfig.GetString("GetOnlineAward.tips1", pName, pShownCount);

    /// <summary>Whether the player holds this much of a currency.</summary>
    public bool pIsAffordable => pIsCurrency && Count <= pBalance;

    int pShownCount => pIsGun ? 1 : Count;

    uint pBalance => Id == COIN ? PlayerMgr.instance.m_CoinNum : PlayerMgr.instance.m_DiamondNum;

    string pTextStem => Id switch { COIN => "coin", DIAMOND => "diamond", MEGA_BOMB => "MegaBomb", _ => $"gun_{Id}" };

    public static void PlayRewardSound() => GameConfig.PlayGameSound("GetReward", 0);

    /// <summary>Puts the item's picture on an image; an unknown item leaves it as it is.</summary>
    public void ShowOn(Image icon)
    {
        if (pIsKnown)
            icon.SetSprite(pIconName);
    }

    /// <summary>Gives the item to the player; false for an unknown item and for a gun that they own already.</summary>
    public bool Grant() => Id switch
    {
        COIN => PlayerMgr.instance.AddCoin(Count),
        DIAMOND => PlayerMgr.instance.AddDiamond(Count),
        MEGA_BOMB => PlayerMgr.instance.AddBig(Count),
        _ => pIsGun && GrantGun(),
    };

    /// <summary>Grants the item as something won, which counts towards the achievements.</summary>
    public void GrantAsWinnings()
    {
        Grant();
        if (Id == COIN)
            AchievementMgr.instance.CheckOneAchievement(COINS_GAINED_ACHIEVEMENT, Count);
        AchievementMgr.instance.CheckAllAchievement(false);
    }

    /// <summary>Grants the item; a currency flies to its counter on the main page.</summary>
    public void GrantFrom(Vector3 position)
    {
        Grant();
        if (Id == COIN)
            Pages.Find<UIPMain>()?.CoinEffectFrom_Main(Count, position);
        else if (Id == DIAMOND)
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

    /// <summary>Takes this much of a currency from the player, or opens the prompt that offers what is missing.</summary>
    public bool PayOrPrompt()
    {
        if (pIsAffordable)
            return (this with { Count = -Count }).Grant();

        if (Id == DIAMOND)
            Pages.Open<UIPReChargePrompt>().SetUI((uint)Count - pBalance);
        else if (Id == COIN)
            Pages.Open<UIPReCoinChargePrompt>().SetUI((uint)Count - pBalance);
        return false;
    }

    bool GrantGun()
    {
        if (GunState.Of(Id) != EGunState.NotOwned)
            return false;
        PlayerMgr.instance.m_HaveGunList.Add(Id);
        PlayerMgr.instance.SetHaveGunByLSMgr();
        Pages.Find<UIPMain>()?.RefreshRedPoint_Weapon();
        return true;
    }
}
