/*
 * Tells the player how many diamonds are short and shows the pack that ReChargePromptMgr picks for
 * that number. SetUI keeps the pack in curShopConf and TakePack reads it on the click, so SetUI
 * must run for each new shortfall before the button is used.
 */
namespace Redoubt;

/// <summary>Names the diamonds that are missing and offers the smallest pack that covers them.</summary>
public sealed class UIPReChargePrompt : CurrencyPage
{
    public Button m_BtnOK = null!;
    public Label m_TextContent = null!, m_TextContent_1 = null!, m_TextPrice = null!;

    ShoppingConfigUnit? curShopConf;

    public void SetUI(uint needDiamond)
    {
        string diamonds = GameConfig.GetString("diamond_name");
        m_TextContent.SetText("Recharge.Upgrade.Prompt.MainContent", diamonds, GameConfig.FormatCount(needDiamond));
        curShopConf = ReChargePromptMgr.instance.GetShopConfByCurNeedDiamond((int)needDiamond);
        // With no matching pack the offer line is left empty and the button gets the general
        // label, instead of reading a null row.
        m_TextContent_1.Text = curShopConf is null ? "" : $"{GameConfig.GetString("Get1.Text")} {GameConfig.FormatCount(curShopConf.m_Num)} {diamonds}";
        m_TextPrice.Text = curShopConf is null ? GameConfig.GetString("Get.Text") : PackPriceLabel(curShopConf);
    }

    protected override void OnCreateChild()
    {
        base.OnCreateChild();
        m_BtnOK = Bind<Button>("MBG/Btn", TakePack);
        m_TextContent = GetChildCtrl<Label>("MBG/BG/TextContent");
        m_TextContent_1 = GetChildCtrl<Label>("MBG/BG/TextContent_1");
        m_TextPrice = GetChildCtrl<Label>("MBG/Btn/Text");
    }

    void TakePack()
    {
        Pages.IgnoreDoubleClick();
        // Without a pack the click only closes the dialogue.
        if (curShopConf != null)
        {
            Item.PlayRewardSound();
            Deliver(Item.Diamonds(curShopConf.m_Num));
        }
        Close();
    }
}
