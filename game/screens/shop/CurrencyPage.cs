namespace Redoubt;

/// <summary>A dialogue that hands out coins or diamonds; the revive page holds its countdown until it closes.</summary>
public abstract class CurrencyPage : DialogPage
{
    /// <summary>Gives the player the goods, says so and reports it.</summary>
    public static void Deliver(Item goods)
    {
        goods.Grant();
        Toast.ShowText(goods.pRewardLine);
        ReportPlayerStatus();
    }

    /// <summary>What a diamond pack's price label says, where a pack in coins or diamonds shows its count.</summary>
    public static string PackPriceLabel(ShoppingConfigUnit pack) =>
        GameConfig.GetString(pack.m_NeedNumText is "" ? "Get.Text" : pack.m_NeedNumText);

    protected override void OnHide()
    {
        base.OnHide();
        Pages.FindVisible<UIPRevive>()?.InitTime();
    }
}
