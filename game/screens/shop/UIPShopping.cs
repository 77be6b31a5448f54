/*
 * Lists the shop's rows for one currency at a time. ClickTab calls ShowList, which filters the
 * shop table into m_ShowingConfigList and gives the recycling list its count; each UIShopCell then
 * reads its row from that list by index. ClickTab also restyles and scales the tab buttons. OnShow
 * only dims the tabs, and the rows come from ClickTab or ShowList.
 */
namespace Redoubt;

/// <summary>The shop: coins for diamonds on its first tab, diamond packs on its second.</summary>
public sealed class UIPShopping : CurrencyPage
{
    public const int COIN_TAB = 1, DIAMOND_TAB = 2;

    static readonly Color TAB_DIMMED = new(0.75f, 0.75f, 0.75f, 1);

    public Button m_BtnClass1 = null!, m_BtnClass2 = null!;
    public RecyclingList m_ScrollRect = null!;
    public UIPlacement m_TextDouble = null!;
    public List<ShoppingConfigUnit> m_ShowingConfigList = [];
    public int m_ShowingLabel;

    readonly float m_TabSelectOrDeselectPlayTime = 0.25f;
    Image[] m_AllAdroningBtnList = [];

    public RecyclingList pScrollRect => m_ScrollRect;

    public void ClickTab(int tabPage)
    {
        ShowList(tabPage);
        foreach (var (index, tab) in m_AllAdroningBtnList.Index())
        {
            // Tabs count from 1 and the array from 0, so index 0 stands for COIN_TAB and index 1
            // for DIAMOND_TAB.
            bool selected = index + 1 == tabPage;
            tab.Color = selected ? Color.White : TAB_DIMMED;
            tab.SetSprite(selected ? "btn_09" : "btn_10");
            // An earlier scaling still running would write LocalScale in the same frames as the
            // new one.
            tab.StopAllRoutines();
            tab.StartRoutine(selected ? CorTabSelect(tab.UI) : CorTabDeselect(tab.UI));
        }
    }

    public void ShowList(int tabPage)
    {
        m_ShowingLabel = tabPage;
        int goods = tabPage switch { COIN_TAB => ItemId.Coin, DIAMOND_TAB => ItemId.Diamond, _ => 0 };
        m_ShowingConfigList = [.. ShoppingConfigMgr.GetAllShoppingConfigUnit().Where(row => row.m_CurrencyId == goods)];
        // The new rows must be in place before this call, because the cells index into them as
        // they are filled.
        m_ScrollRect.Show(m_ShowingConfigList.Count);
        m_TextDouble.SetActive(tabPage == DIAMOND_TAB && pPlayer.m_IsFirstCharge);
    }

    protected override void OnCreateChild()
    {
        base.OnCreateChild();
        m_ScrollRect = GetChildCtrl<RecyclingList>("MBG/Scroll View");
        m_TextDouble = GetChildCtrl("MBG/DoubleTip");
        m_BtnClass1 = Bind<Button>("MBG/Tab1", () => ClickTab(COIN_TAB));
        m_BtnClass2 = Bind<Button>("MBG/Tab2", () => ClickTab(DIAMOND_TAB));
        m_AllAdroningBtnList = [m_BtnClass1.Require<Image>(), m_BtnClass2.Require<Image>()];
    }

    protected override void OnShow()
    {
        base.OnShow();
        foreach (var tab in m_AllAdroningBtnList)
            tab.Color = TAB_DIMMED;
    }

    /// <summary>
    /// The eighth power flattens low values and widens what passes 1: 0.5 becomes about 0.004, and
    /// 1.1 about 2.14.
    /// </summary>
    IEnumerator CorTabSelect(UIPlacement btn) =>
        CorScaleTab(btn, Vector3.One, k => MathF.Pow(GameConfig.EaseBackOutLogic(k), 8));

    IEnumerator CorTabDeselect(UIPlacement btn) => CorScaleTab(btn, new Vector3(1, 0.9f, 1), k => k);

    IEnumerator CorScaleTab(UIPlacement btn, Vector3 to, Func<float, float> ease)
    {
        // This method is no iterator itself, so the size is read when it is called, and a tab
        // caught in mid-scaling goes on from there.
        var from = btn.LocalScale;
        return Ramp.GameTime(m_TabSelectOrDeselectPlayTime, k => btn.LocalScale = Vector3.Lerp(from, to, ease(k)));
    }
}
