namespace Redoubt;

public sealed partial class PlayerMgr
{
    const int NEWBIE_COINS = 1000, NEWBIE_DIAMONDS = 5, NEWBIE_MEGA_BOMBS = 3;

    /// <summary>The coins, diamonds and mega bombs in hand.</summary>
    public uint m_CoinNum, m_DiamondNum, m_BigNum;

    /// <summary>All that was ever earned.</summary>
    public uint m_CoinAcc, m_DiamondAcc;

    public uint pCoinNum => m_CoinNum;
    public uint pDiamondNum => m_DiamondNum;
    public uint pBigNum => m_BigNum;
    public uint pCoinAcc => m_CoinAcc;
    public uint pDiamondAcc => m_DiamondAcc;

    /// <summary>Its counters follow the balances while it is shown.</summary>
    static UIPMain? pMainPage => Pages.FindVisible<UIPMain>();

    /// <summary>Earns or spends; false, and nothing changes, when there is too little to spend.</summary>
    public bool AddCoin(int num)
    {
        if (num > 0)
            Change(ref m_CoinAcc, num, LocalStorgeConst.SaveCoinAcc);
        return ChangeCurrency(ref m_CoinNum, num, LocalStorgeConst.SaveCoinNum, static main => main.m_TxtCoinNum);
    }

    /// <inheritdoc cref="AddCoin"/>
    public bool AddDiamond(int num)
    {
        if (num > 0)
            Change(ref m_DiamondAcc, num, LocalStorgeConst.SaveDiamondAcc);
        return ChangeCurrency(ref m_DiamondNum, num, LocalStorgeConst.SaveDiamondNum, static main => main.m_TxtDiamondNum);
    }

    /// <inheritdoc cref="AddCoin"/>
    public bool AddBig(int num) => Change(ref m_BigNum, num, LocalStorgeConst.SaveBigNum, pMainPage?.m_TxtBigNum);

    /// <summary>The same by item id; false for an item that has no balance.</summary>
    public bool AddItem(int itemId, int num) => itemId switch
    {
        ItemId.Coin => AddCoin(num),
        ItemId.Diamond => AddDiamond(num),
        ItemId.MegaBomb => AddBig(num),
        _ => false,
    };

    /// <summary>
    /// Whether the save has had the starting grant. Nothing is earned before the guide's progress is first stored, so a
    /// tutorial that comes back after a restart finds the grant in the lifetime totals; so does a save that lost its progress.
    /// </summary>
    bool pHadStartingGrant => m_CoinAcc >= NEWBIE_COINS && m_DiamondAcc >= NEWBIE_DIAMONDS;

    /// <summary>The tutorial's lesson needs mega bombs. A new player is given three; one who had the start is only made up
    /// to three, so that a tutorial played again adds nothing to a store that has enough.</summary>
    public void GiveTutorialMegaBombs()
    {
        if (pHadStartingGrant)
            MakeUpMegaBombs();
        else
            AddBig(NEWBIE_MEGA_BOMBS);
    }

    /// <summary>
    /// Replaces whatever the tutorial left with the starting balances. A save that had them keeps what it holds, with its
    /// mega bombs made up to the start's, which the tutorial may have used: the start is granted, and counted as earned, once.
    /// </summary>
    public void InitNewBieCoinAndDiamond()
    {
        if (pHadStartingGrant)
        {
            MakeUpMegaBombs();
            return;
        }

        m_CoinNum = m_DiamondNum = m_BigNum = 0;
        AddCoin(NEWBIE_COINS);
        AddDiamond(NEWBIE_DIAMONDS);
        AddBig(NEWBIE_MEGA_BOMBS);
    }

    void MakeUpMegaBombs() => AddBig(m_BigNum < NEWBIE_MEGA_BOMBS ? NEWBIE_MEGA_BOMBS - (int)m_BigNum : 0);

    /// <summary>Skills are paid for in coins and diamonds, so the skill point follows them as their counters do.</summary>
    static bool ChangeCurrency(ref uint balance, int num, Action<uint> save, Func<UIPMain, Label> counter)
    {
        var main = pMainPage;
        bool changed = Change(ref balance, num, save, main is null ? null : counter(main));
        if (changed)
            main?.RefreshRedPoint_Skill();
        return changed;
    }

    static bool Change(ref uint balance, int num, Action<uint> save, Label? counter = null)
    {
        long changed = balance + num;
        if (changed < 0)
            return false;

        save(balance = uint.CreateSaturating(changed));
        counter?.Text = GameConfig.FormatBalance(balance);
        return true;
    }

    void LoadBalances()
    {
        m_CoinNum = LocalStorgeConst.GetCoinNum();
        m_DiamondNum = LocalStorgeConst.GetDiamondNum();
        m_BigNum = LocalStorgeConst.GetBigNum();

        // A save without totals has earned at least what it holds.
        m_CoinAcc = LocalStorgeConst.GetCoinAcc() is > 0 and var coins ? coins : m_CoinNum;
        m_DiamondAcc = LocalStorgeConst.GetDiamondAcc() is > 0 and var diamonds ? diamonds : m_DiamondNum;
    }
}
