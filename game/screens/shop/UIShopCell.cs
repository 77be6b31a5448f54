/*
 * Draws one row of the shop and sells it. ScrollCellIndex takes the row from the page's
 * m_ShowingConfigList, and RefreshCell and OnClick then work from it through pGoods and pPrice.
 * Coins are delivered only once their diamonds are paid, while diamond packs go through
 * TakeDiamondPack, which also handles the first-charge bonus.
 */
namespace Redoubt;

/// <summary>One offer of the shop, taken by a click anywhere on it.</summary>
public sealed class UIShopCell : ListCell<UIPShopping>
{
    public Label m_BuyNum = null!, m_TextNeedNum = null!;
    public Image m_CurIcon = null!, m_NeedIcon = null!;
    public UIPlacement m_RectDoubleKuang = null!;
    public ShoppingConfigUnit m_ShoppingConfig = null!;

    public Label pBuyName { get => m_BuyNum; set => m_BuyNum = value; }
    public Image pCurIcon => m_CurIcon;
    public Image pNeedIcon => m_NeedIcon;
    public ShoppingConfigUnit pGunConfig { get => m_ShoppingConfig; set => m_ShoppingConfig = value; }

    Item pGoods => new(m_ShoppingConfig.m_CurrencyId, m_ShoppingConfig.m_Num);

    Item pPrice => new(m_ShoppingConfig.m_NeedId, (int)m_ShoppingConfig.m_NeedNum);

    public override void ScrollCellIndex(int idx)
    {
        // The row is set before the base call, so that any refresh made there draws the new row
        // and not the one this cell held before.
        m_ShoppingConfig = pPage.m_ShowingConfigList[idx];
        base.ScrollCellIndex(idx);
    }

    public override void RefreshCell()
    {
        m_BuyNum.Text = pGoods.pShownCount;
        m_CurIcon.SetSprite(m_ShoppingConfig.m_IconName);

        // A diamond pack's price is in neither currency: its row names it with a label of its own, where a count would stand.
        m_NeedIcon.SetActive(pPrice.pIsCurrency);
        pPrice.ShowOn(m_NeedIcon);
        m_TextNeedNum.Text = pPrice.pIsCurrency ? pPrice.pShownCount : CurrencyPage.PackPriceLabel(m_ShoppingConfig);
        // Only rows priced outside the two currencies carry the double mark, and only until the
        // first-charge flag is cleared.
        m_RectDoubleKuang.SetActive(!pPrice.pIsCurrency && PlayerMgr.instance.m_IsFirstCharge);
    }

    public override void OnClick(PointerEvent eventData, SceneObject go)
    {
        Pages.IgnoreDoubleClick();
        // Goods that are neither diamonds nor coins match no branch, so a click on them gives
        // nothing.
        if (pGoods.Id == ItemId.Diamond)
            TakeDiamondPack();
        else if (pGoods.Id == ItemId.Coin && Item.Diamonds(pPrice.Count).PayOrPrompt(pGoods))
            CurrencyPage.Deliver(pGoods);
    }

    protected override void Wake()
    {
        m_BuyNum = Owner.Child<Label>("Num");
        m_CurIcon = Owner.Child<Image>("Icon");
        m_NeedIcon = Owner.Child<Image>("NeedIcon");
        m_TextNeedNum = Owner.Child<Label>("NeedNum");
        m_RectDoubleKuang = Owner.Child("DoubleKuang").UI;
        ListenTo(Owner);
    }

    // The first pack bought is doubled, once.
    void TakeDiamondPack()
    {
        bool first = PlayerMgr.instance.m_IsFirstCharge;
        // On the first charge a pack of 100 becomes 200, and that doubled item is the one checked
        // and delivered below.
        var pack = first ? Item.Diamonds(2 * pGoods.Count) : pGoods;
        // The check comes before the flag is cleared, so a refusal leaves the first-charge bonus
        // unspent.
        if (!pack.CanBeSold())
            return;
        Item.PlayRewardSound();
        if (first)
        {
            PlayerMgr.instance.pIsFirstCharge = false;
            Toast.Show("Recharge.First.Diamond");
        }
        CurrencyPage.Deliver(pack);
        // Opening the tab again runs ShowList with the flag now cleared, which hides the page's
        // double tip and shows the list anew.
        if (first)
            pPage.ClickTab(UIPShopping.DIAMOND_TAB);
    }
}
