namespace Redoubt;

/// <summary>Sells mega bombs for diamonds, on the main page or over a battle that waits for it.</summary>
public sealed class UIPBuyBig : NoticePage
{
    const int PRICE = 30;

    static readonly Item GOODS = new(ItemId.MegaBomb, 2);

    public Button m_BtnBuy = null!;

    protected override void OnCreateChild()
    {
        base.OnCreateChild();
        m_BtnBuy = Bind<Button>("MBG/Btn", Buy);
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (pBattle is { m_Gaming: true, m_Pause: true, m_BattleFinish: false })
            pBattle.PauseBattle(false);
    }

    void Buy()
    {
        Pages.BlockInput(0.5f);
        if (!Item.Diamonds(PRICE).PayOrPrompt(GOODS))
            return;
        GOODS.Grant();
        Toast.Show("BuySuccess.text", GOODS.pName, GOODS.Count);
        Item.PlayRewardSound();
        Close();
    }
}
