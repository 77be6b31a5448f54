/*
 * Checks the card page by picking cards, waiting for the rest to turn and comparing the player's
 * stock with what the cards showed. Deal opens the page straight after a boot, without a battle;
 * Plus works out the expected stock from the rewards, and a restart before the comparison shows
 * that they were saved.
 */
namespace Redoubt.Tests;

/// <summary>The six cards after a victory, by clicks.</summary>
public class RewardCardTests
{
    static PlayerMgr Player => PlayerMgr.instance;

    static (long Coins, long Diamonds, long Bombs) Stock => (Player.m_CoinNum, Player.m_DiamondNum, Player.m_BigNum);

    /// <summary>
    /// A reward's band includes its lower bound: 78.99 still gives index 4 and 79 gives 1. The top
    /// roll of 100 stays in the last band, with 99.
    /// </summary>
    [Theory]
    [InlineData(0, 4), InlineData(78.99f, 4), InlineData(79, 1), InlineData(94, 5), InlineData(99, 2), InlineData(100, 2)]
    public void The_roll_picks_the_reward(float roll, int index) => Assert.Equal(index, UIPRandomReward.RewardIndexOf(roll));

    /// <summary>
    /// Each round boots a new game and picks another card. The set ends with one entry only if the
    /// six picks are equal as Item values; sorting both lists leaves the cards' places out of the
    /// comparison.
    /// </summary>
    [Fact]
    public void Whichever_card_is_picked_holds_the_same_draw_and_all_six_rewards_are_shown()
    {
        var won = new HashSet<Item>();
        for (int card = 1; card <= 6; card++)
        {
            using var game = Deal(new Setup());
            game.Click<UIPRandomReward>($"Btn_{card}/BG");

            var page = game.Page<UIPRandomReward>();
            won.Add(page.m_Cards[card - 1].pReward);
            Assert.Equal(
                page.rewardUnit.Select(unit => (unit.mRewardId, unit.mCount)).Order(),
                page.m_Cards.Select(shown => (shown.pReward.Id, shown.pReward.Count)).Order());
        }
        Assert.Single(won);
    }

    [Fact]
    public void Only_the_first_pick_pays_and_the_other_cards_turn_before_the_buttons_come()
    {
        using var game = Deal(new Setup());
        var (page, before) = (game.Page<UIPRandomReward>(), Stock);
        // A function and not a stored array, because the cards are looked at both before and after
        // the others turn.
        bool[] FaceUp() => [.. page.m_Cards.Select(card => !card.m_ImgBG.Owner.ActiveSelf)];

        game.DoubleClick<UIPRandomReward>("Btn_2/BG");
        game.Click(page.m_Cards[4].m_ImgBG);

        Assert.Equal([false, true, false, false, false, false], FaceUp());
        Assert.Equal(page.m_Cards[1].pReward.pRewardLine, page.m_Tip1.Text);
        game.RunUntil(() => page.m_BtnClose.Owner.ActiveSelf, within: 2);
        Assert.DoesNotContain(false, FaceUp());
        game.Click(page.m_BtnClose);
        game.Restart();
        Assert.Equal(Plus(before, [page.m_Cards[1].pReward]), Stock);
    }

    /// <summary>
    /// The sixth card is paid when picked, so the toast names only the first five, while the stock
    /// must grow by all six. Guns aren't in Stock and are counted apart.
    /// </summary>
    [Theory]
    [InlineData("1", 2), InlineData("1|4|6", 3)]
    public void Taking_the_rest_gives_every_card_once_and_no_gun_twice(string gunsBefore, int gunsAfter)
    {
        using var game = Deal(new Setup().WithPref("HAVE_GUN_DATA_INFO", gunsBefore));
        var (page, before) = (game.Page<UIPRandomReward>(), Stock);
        game.Click<UIPRandomReward>("Btn_6/BG");
        game.RunSeconds(2.5f);
        var rewards = page.m_Cards.Select(card => card.pReward).ToArray();

        game.DoubleClick<UIPRandomReward>("Btn_Buy");

        Assert.Equal(rewards[..5].Select(reward => reward.pRewardLine), Assert.Single(game.Toasts).Split('\n'));
        game.Restart();
        Assert.Equal((Plus(before, rewards), gunsAfter), (Stock, Player.m_HaveGunList.Count));
    }

    /// <summary>
    /// The victory page lies under the cards. Once the first click closes them, the second could
    /// land on it and close it too.
    /// </summary>
    [Theory]
    [InlineData("Btn_close"), InlineData("Btn_Buy")]
    public void A_double_click_that_closes_the_cards_does_not_reach_the_victory_page(string button)
    {
        using var game = Headless.InBattle(Fixture.OneSoldier);
        UIPBattleFinish.ShowWithData(3, killCnt: 1, getCoin: 0, firstCoin: 0);
        Pages.Open<UIPRandomReward>();
        game.Click<UIPRandomReward>("Btn_1/BG");
        game.RunSeconds(2.5f);

        game.DoubleClick<UIPRandomReward>(button);

        Assert.True(game.IsShown<UIPBattleFinish>());
    }

    static Headless Deal(Setup setup)
    {
        var game = Headless.Boot(setup);
        Pages.Open<UIPRandomReward>();
        return game;
    }

    /// <summary>
    /// Adds up coins, diamonds and mega bombs by item id; a kind that wasn't won adds 0, and guns
    /// are left out.
    /// </summary>
    static (long, long, long) Plus((long Coins, long Diamonds, long Bombs) stock, Item[] rewards)
    {
        long Total(int itemId) => rewards.Where(reward => reward.Id == itemId).Sum(reward => reward.Count);
        return (stock.Coins + Total(ItemId.Coin), stock.Diamonds + Total(ItemId.Diamond), stock.Bombs + Total(ItemId.MegaBomb));
    }
}
