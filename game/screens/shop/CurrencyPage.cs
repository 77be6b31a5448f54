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

    protected override void OnHide()
    {
        base.OnHide();
        Pages.FindVisible<UIPRevive>()?.InitTime();
    }
}
