/*
 * Trades diamonds for a given number of coins. SetUI works out the price and keeps both amounts,
 * and Exchange uses those same fields, so the player pays and gets what the labels said. SetUI
 * must therefore run before the button is used.
 */
namespace Redoubt;

/// <summary>Offers exactly the coins that are missing, for diamonds.</summary>
public sealed class UIPReCoinChargePrompt : CurrencyPage
{
    public Button m_BtnBuy = null!;
    public Label m_TextContent = null!, m_BtnPrice = null!;

    int m_NeedCoin, m_NeedDiamond;

    public void SetUI(uint needCoin)
    {
        m_NeedCoin = (int)needCoin;
        m_NeedDiamond = (int)ReChargePromptMgr.instance.CalculateDiamondToCoin(needCoin);
        m_BtnPrice.Text = GameConfig.FormatCount(m_NeedDiamond);
        m_TextContent.SetText("ExchangeCoins.text1", GameConfig.FormatCount(m_NeedDiamond), GameConfig.FormatCount(m_NeedCoin));
    }

    protected override void OnCreateChild()
    {
        base.OnCreateChild();
        m_BtnBuy = Bind<Button>("MBG/Btn", Exchange);
        m_BtnPrice = GetChildCtrl<Label>("MBG/Btn/TextPrice");
        m_TextContent = GetChildCtrl<Label>("MBG/BG/TextContent");
    }

    void Exchange()
    {
        Pages.IgnoreDoubleClick();
        // A payment that fails ends here, with no coins given and the page still open.
        if (!Item.Diamonds(m_NeedDiamond).PayOrPrompt())
            return;
        Deliver(Item.Coins(m_NeedCoin));
        Close();
    }
}
