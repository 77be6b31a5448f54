namespace Redoubt;

/// <summary>Keeps a label at the player's coins or diamonds, on a page that covers the main page's counters.</summary>
public sealed class BalanceLabel : Component
{
    public int m_ItemId;

    uint? m_Shown;

    protected override void LateUpdate()
    {
        uint balance = Item.BalanceOf(m_ItemId);
        if (balance == m_Shown)
            return;
        m_Shown = balance;
        Require<Label>().Text = GameConfig.FormatBalance(balance);
    }
}
