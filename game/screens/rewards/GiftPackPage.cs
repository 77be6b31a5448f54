/*
 * Shows the contents of one gift pack and grants them when the player takes it. A derived page
 * gives the gift id, the number of slots in its layout, and whether guns already owned are still
 * listed. OnShow draws the items from the gift config; Take calls GiveGift, shows the lines it
 * collected and closes the page.
 */
namespace Redoubt;

/// <summary>Offers a gift pack that can be taken once.</summary>
public abstract class GiftPackPage(int giftId, int slots, bool listsOwnedGuns) : DialogPage
{
    public Button m_BtnBuy = null!;
    public Image[] m_ImgIcon = [];
    public Label[] m_TextItem = [];
    public Label m_TextPrice = null!;

    /// <summary>What was granted, a line for each item.</summary>
    public string m_StrBuyAllItem = "";

    // Plain loops: a query over a struct is compiled when first met, which would fall in the page's first frame.
    Item[] pItems
    {
        get
        {
            if (GiftConfigMgr.GetGiftConfigUnit(giftId) is not { } gift)
                return [];
            // Stops at the shorter of slots and item ids, so 4 slots and 3 ids give 3 items. The
            // counts are paired by index and must reach as far.
            var items = new Item[Math.Min(slots, gift.m_ItemId.Length)];
            for (int i = 0; i < items.Length; i++)
                items[i] = new Item(gift.m_ItemId[i], gift.m_ItemCount[i]);
            return items;
        }
    }

    /// <summary>
    /// A pack is on offer while the player hasn't taken it and its config exists.
    /// </summary>
    public static bool IsOnOffer(int giftId) => !pPlayer.GetGiftUnit(giftId) && GiftConfigMgr.GetGiftConfigUnit(giftId) != null;

    public void GiveGift()
    {
        List<string> lines = [];
        foreach (var item in pItems)
        {
            // Grant stands first because it does the granting: with the operands swapped, a gun on
            // a page that lists owned guns would skip it.
            if (item.Grant() || (item.pIsGun && listsOwnedGuns))
                lines.Add(item.pRewardLine);
        }
        m_StrBuyAllItem = string.Join('\n', lines);

        // Marks the pack as taken before the main page refreshes, since its gift buttons ask
        // IsOnOffer.
        pPlayer.m_HaveGiftList.Add(giftId);
        pPlayer.SetHaveGiftByLSMgr();
        AchievementMgr.instance.CheckAllAchievement(false);
        Pages.Find<UIPMain>()?.RefreshGiftButtons();
    }

    protected override void OnCreateChild()
    {
        base.OnCreateChild();
        m_BtnBuy = Bind<Button>("MBG/Btn", Take);
        m_ImgIcon = GetChildCtrls<Image>(slots, slot => $"MBG/BG/IconBG_{slot}/Icon");
        m_TextItem = GetChildCtrls<Label>(slots, slot => $"MBG/BG/IconBG_{slot}/Text");
        m_TextPrice = GetChildCtrl<Label>("MBG/PriceTag/Text");
    }

    protected override void OnShow()
    {
        base.OnShow();
        var items = pItems;
        for (int i = 0; i < items.Length; i++)
            items[i].ShowOn(m_ImgIcon[i], m_TextItem[i]);
        m_TextPrice.Text = GiftConfigMgr.GetGiftConfigUnit(giftId) is { m_Price: not "" } gift ? GameConfig.GetString(gift.m_Price) : "";
    }

    void Take()
    {
        Pages.IgnoreDoubleClick();
        Item.PlayRewardSound();
        // Must run before the toast, which shows the text built here.
        GiveGift();
        Toast.ShowText(m_StrBuyAllItem);
        ReportPlayerStatus();
        Close();
    }
}
