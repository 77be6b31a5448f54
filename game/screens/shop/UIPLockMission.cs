/*
 * Sells the unlocking of all stages for a fixed diamond price. Buy stops with the page still open
 * unless the payment succeeds; then it unlocks first, so that the achievement check that follows
 * counts the new stages.
 */
namespace Redoubt;

/// <summary>Offers to unlock every stage for diamonds.</summary>
public sealed class UIPLockMission : NoticePage
{
    const int PRICE = 500;

    public Button m_BtnBuy = null!;

    protected override void OnCreateChild()
    {
        base.OnCreateChild();
        m_BtnBuy = Bind<Button>("MBG/BG1/Btn", Buy);
    }

    void Buy()
    {
        Pages.IgnoreDoubleClick();
        if (!Item.Diamonds(PRICE).PayOrPrompt())
            return;
        pBattle.UnlockAllStage();
        AchievementMgr.instance.CheckAllAchievement(false);
        Close();
    }
}
