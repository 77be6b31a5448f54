/*
 * Checks the main page and what is reached from it: popups, balances, timed gifts, free diamonds,
 * the briefing before a battle, the news after one and the red points. Each test boots a headless
 * game of its own and reads it through the singletons and the page. Time moves in two ways:
 * stepping frames, or shifting the host's clock, which stands for time the game didn't run
 * through. Restart begins again from what was saved, so the tests fetch the page anew after it.
 * OpenPopups and TakeOnlineGift hold the steps that several tests share.
 */
using System.Text.RegularExpressions;
using static Redoubt.AdsMgr.EADType;

namespace Redoubt.Tests;

public class MainPageTests
{
    /// <summary>
    /// Award 1001 is coins and 1003 mega bombs; 1002, used further down, is diamonds. The tests
    /// take the first gift right after booting, so the wait they look at is the 10 seconds of the
    /// second.
    /// </summary>
    const string TwoGifts = """
        <OnlineAwards>
          <gift step="1" time="60" award_id="1001" award_num="300"/>
          <gift step="2" time="10" award_id="1003" award_num="2"/>
        </OnlineAwards>
        """;

    static Setup WithTwoGifts => new Setup().WithFile("Config/online_award_config", TwoGifts);

    static PlayerMgr Player => PlayerMgr.instance;

    [Theory]
    [InlineData("ImgMain/Bottom/BtnWeapon", typeof(UIPWeapon)), InlineData("ImgMain/Bottom/BtnSkill", typeof(UIPSkill))]
    [InlineData("ImgMain/Bottom/BtnTask", typeof(UIPTask)), InlineData("ImgMain/Bottom/BtnAchi", typeof(UIPAchievement))]
    [InlineData("BtnSettings", typeof(UIPSetting)), InlineData("BtnCheckIn", typeof(UIPCheckIn))]
    [InlineData("BtnGiftNewBie", typeof(UIPNewBieGift)), InlineData("BtnGiftInvincible", typeof(UIPInvincibleGift))]
    [InlineData("CoinBG", typeof(UIPShopping)), InlineData("DiamondBG", typeof(UIPShopping))]
    [InlineData("SPSkill", typeof(UIPBuyBig))]
    public void A_button_opens_its_page(string button, Type page)
    {
        using var game = Headless.Boot();

        game.Click<UIPMain>(button);

        // Single fails on a second popup as well as on none, and IsType wants the exact type, not
        // one derived from it.
        Assert.IsType(page, Assert.Single(OpenPopups()));
    }

    [Theory]
    [InlineData(ELangType.ENG, "12,480", "512,480", "Coins ×50,000")]
    [InlineData(ELangType.CHS, "12480", "512480", "金币 ×50000")]
    public void Counts_group_their_thousands_in_English_and_are_plain_digits_in_Chinese(
        ELangType language, string shown, string afterGain, string caption)
    {
        // The save holds 12480 coins, so a gain of 500000 makes 512480, still short enough to be
        // written out in full.
        using var game = Headless.Boot(new Setup { Language = language, Save = Saves.MidGame });
        var coins = game.Page<UIPMain>().pTxtCoinNum;
        Assert.Equal(shown, coins.Text);

        Player.AddCoin(500_000);
        var label = SceneObject.Widget("Caption").Add<Label>();
        Item.Coins(50_000).ShowOn(SceneObject.Widget("Icon").Add<Image>(), label);

        Assert.Equal((afterGain, caption), (coins.Text, label.Text));
    }

    /// <summary>A balance longer than its counter holds at full size is shown in the unit its language counts it in, to
    /// three figures, and never as more than there is.</summary>
    [Theory]
    [InlineData(ELangType.ENG, 999_999, "999,999"), InlineData(ELangType.ENG, 1_000_000, "1M")]
    [InlineData(ELangType.ENG, 1_209_999, "1.2M"), InlineData(ELangType.ENG, 12_399_999, "12.3M")]
    [InlineData(ELangType.ENG, 999_999_999, "999M"), InlineData(ELangType.ENG, uint.MaxValue, "4.29B")]
    [InlineData(ELangType.CHS, 999_999, "999999"), InlineData(ELangType.CHS, 1_209_999, "120万")]
    [InlineData(ELangType.CHS, 99_999_999, "9999万"), InlineData(ELangType.CHS, 100_000_000, "1亿")]
    [InlineData(ELangType.CHS, uint.MaxValue, "42.9亿")]
    [InlineData(ELangType.ZHT, 1_209_999, "120萬"), InlineData(ELangType.ZHT, uint.MaxValue, "42.9億")]
    public void A_balance_in_the_millions_is_shortened_on_its_counter_rather_than_shrunk(ELangType language, uint balance, string shown)
    {
        // Digits are cut off, not rounded: 12,399,999 is 12.3M, and 1,209,999 is 1.2M with its
        // trailing zero dropped. Chinese counts in units of 10,000 and 100,000,000, so 1,209,999
        // is 120 of the smaller, and 99,999,999 keeps all four figures of 9999 because the larger
        // unit isn't reached.
        var save = Saves.MidGame.SetItems(
            new[] { "COIN_NUM", "DIAMOND_NUM", "BIG_NUM" }.Select(key => KeyValuePair.Create(key, (object)$"{balance}")));
        using var game = Headless.Boot(new Setup { Language = language, Save = save, ScreenSize = new(960, 720) });
        game.RunSeconds(1);
        var main = game.Page<UIPMain>();

        Assert.Equal([shown, shown, shown], [main.pTxtCoinNum.Text, main.pTxtDiamondNum.Text, main.pTxtBigNum.Text]);
        Assert.Empty(LegibilityCheck.Problems(game.DrawnTexts()));
        // One diamond less can cross a limit: 1,000,000 becomes 999,999 and has to go back from 1M
        // to full digits.
        Player.AddDiamond(-1);
        Assert.Equal(GameConfig.FormatBalance(balance - 1), main.pTxtDiamondNum.Text);
    }

    [Fact]
    public void The_online_gifts_come_one_after_another_by_the_wall_clock_and_then_no_more()
    {
        using var game = Headless.Boot(WithTwoGifts);
        var (coins, bombs) = (Player.m_CoinNum, Player.m_BigNum);

        TakeOnlineGift(game);
        Assert.Equal(coins + 300, Player.m_CoinNum);

        // Clicked too early: the button gives nothing and only brings up a tip about the next
        // reward, which goes by itself after some 4 seconds.
        game.Click<UIPMain>("BtnGift_Online");
        var main = game.Page<UIPMain>();
        Assert.Matches(@"^00:00:0\d\n", main.mOnlineGift_Text.Text);
        Assert.Equal("Mega Bomb ×2", main.mOnlineGiftRewardText.Text);
        Assert.InRange(game.RunUntil(() => !main.mNextRewardTip.Owner.IsActive), 3.9f, 4.1f);
        Assert.Equal(bombs, Player.m_BigNum);

        // The clock moves on before the restart, so the wait has to be worked out from what was
        // saved, not from time spent in the game.
        game.Host.Now += TimeSpan.FromSeconds(10);
        TakeOnlineGift(game.Restart());
        Assert.Equal(bombs + 2, Player.m_BigNum);
        Assert.False(game.Page<UIPMain>().mBtnOnlineGift.Owner.IsActive);
        // A second restart shows that the end of the list is saved too, and that the gifts don't
        // begin again.
        Assert.False(game.Restart().Page<UIPMain>().mBtnOnlineGift.Owner.IsActive);
    }

    [Theory]
    [InlineData(4, false), InlineData(30, true)]
    public void The_gifts_countdown_keeps_to_the_clock_through_a_sleep_or_a_stalled_frame(int secondsAway, bool due)
    {
        using var game = Headless.Boot(WithTwoGifts);
        TakeOnlineGift(game);
        game.RunSeconds(1);

        // Of the 10 seconds one has been played; 4 more leave about 5, while 30 go well past the
        // end.
        game.Host.Now += TimeSpan.FromSeconds(secondsAway);
        // A single frame follows the jump, so a countdown that summed up frame times would still
        // show about 9 seconds.
        game.Step();

        string text = game.Page<UIPMain>().mOnlineGift_Text.Text;
        Assert.True(due ? text == GameConfig.GetString("DJLQ.text") : Regex.IsMatch(text, @"^00:00:0[45]\n"), text);
        Assert.Equal(due, Player.ifcanGetOnlineGift);
    }

    /// <summary>
    /// A clock set back 8 seconds costs 8 seconds of waiting. One set back a year would cost a
    /// year, so the wait is capped at the gift's own 10.
    /// </summary>
    [Theory]
    [InlineData(8, 8), InlineData(365 * 86400, 10)]
    public void A_due_gift_is_not_lost_when_the_clock_goes_back_and_waits_no_longer_than_its_own_time(
        int secondsBack, int wait)
    {
        using var game = Headless.Boot(WithTwoGifts);
        TakeOnlineGift(game);
        game.RunUntil(() => Player.ifcanGetOnlineGift);
        uint bombs = Player.m_BigNum;

        game.Host.Now -= TimeSpan.FromSeconds(secondsBack);
        // The gift was due a moment ago, but after the clock went back this click must not hand it
        // over.
        game.Click<UIPMain>("BtnGift_Online");

        Assert.Equal(bombs, Player.m_BigNum);
        Assert.InRange(game.RunUntil(() => Player.ifcanGetOnlineGift), wait - 1, wait + 1);
        TakeOnlineGift(game);
        Assert.Equal(bombs + 2, Player.m_BigNum);
    }

    [Theory]
    [InlineData(AdNet), InlineData(VidNet)]
    public void Free_diamonds_wait_for_their_countdown_need_the_whole_ad_and_run_out(AdsMgr.EADType network)
    {
        using var game = Headless.Boot(new Setup().WithOnlyAds(network));
        var label = game.Page<UIPMain>().mTxtTimeToClickAd;
        // Leaves a single gift for the day, so that taking it brings the test to the end of the
        // supply.
        Player.m_AdGiftCnt = 1;
        uint diamonds = Player.m_DiamondNum;

        game.Click<UIPMain>("BtnAd");
        Assert.Equal([GameConfig.GetString("AD.Tips.GetFreeAfter", "0:05")], game.Toasts);

        game.RunUntil(() => label.Text == GameConfig.GetString("AD.Btn.Tips.GetFreeNow"));
        game.Click<UIPMain>("BtnAd");
        // An ad broken off pays nothing and must not use up the day's last gift either, as the
        // next try still succeeds.
        game.WatchAd(skip: true);
        Assert.Equal([GameConfig.GetString("AD.Tips.NotFinish")], game.Toasts);
        Assert.Equal(diamonds, Player.m_DiamondNum);

        game.WaitForAds();
        game.Click<UIPMain>("BtnAd");
        game.WatchAd();
        game.Click<UIPCommonDialog>("MBG/Btn");
        Assert.Equal(diamonds + 5, Player.m_DiamondNum);

        game.Restart().Click<UIPMain>("BtnAd");
        Assert.Equal([GameConfig.GetString("AD.Tips.ComeTomorrow", 20)], game.Toasts);
        // Longer than the five-second countdown, whose end must not offer a gift again once the
        // day's are gone.
        game.RunSeconds(6);
        Assert.Equal(GameConfig.GetString("AD.Btn.Tips.ComeTomorrow"), game.Page<UIPMain>().mTxtTimeToClickAd.Text);
    }

    [Fact]
    public void A_day_that_begins_while_the_game_runs_brings_its_own_free_diamonds()
    {
        using var game = Headless.Boot(new Setup().WithOnlyAds(VidNet));
        (Player.m_AdGiftCnt, Player.m_AdGiftCDSeconds) = (0, 0);
        // Saves a day with no gifts left, so that the restarted game loads it as its own.
        Player.SaveAdGiftData();
        var label = game.Restart().Page<UIPMain>().mTxtTimeToClickAd;
        Assert.Equal(GameConfig.GetString("AD.Btn.Tips.ComeTomorrow"), label.Text);

        // Takes the clock into the next day while the game is running; the page has to notice
        // without a restart.
        game.Host.Now += TimeSpan.FromHours(12);
        game.RunUntil(() => label.Text == GameConfig.GetString("AD.Btn.Tips.GetFreeNow"), within: 6);
        game.Click<UIPMain>("BtnAd");
        game.WatchAd();
        game.Click<UIPCommonDialog>("MBG/Btn");

        game.Restart();
        // One less than a full day's supply: the new day refilled it, and the gift just taken was
        // saved.
        Assert.Equal(GameConfig.COMMON_AD_GIFT_CNT - 1, Player.m_AdGiftCnt);
    }

    /// <summary>
    /// The second case has a price of 0, which must be shown as a number rather than hidden.
    /// </summary>
    [Theory]
    [InlineData(1001, 700), InlineData(1002, 0)]
    public void The_briefing_prices_the_recommended_gun_in_its_own_currency(int currency, int price)
    {
        using var game = Headless.Boot(
            new Setup().WithRow("Config/gun_config", ("id", 1), ("priceId", currency), ("price_num", price)));

        // The check relies on stage 1 recommending gun 1, the row that was changed above.
        game.Page<UIPMain>().ShowReadyBG(1);

        var gun = game.Page<UIPMain>().m_HopeGun;
        Assert.Equal(($"{price}", true), (gun.m_TextGunPirce.Text, gun.m_TextGunPirce.Owner.IsActive));
        Assert.Same(GameConfig.GetSprite(currency == 1001 ? "coin" : "diamond"), gun.m_ImgPriceIcon.Sprite);
    }

    /// <summary>
    /// The config gives seconds between shots, so 0.25 makes 4 a second. The display stops at 60:
    /// an interval of 0 must not divide by zero, and 0.001 must not claim 1000.
    /// </summary>
    [Theory]
    [InlineData(0.25f, "4.00"), InlineData(0, "60.00"), InlineData(0.001f, "60.00")]
    public void The_briefing_gives_the_shots_a_second_that_the_gun_can_fire(float fireRate, string shown)
    {
        using var game = Headless.Boot(new Setup().WithRow("Config/gun_config", ("id", 1), ("fire_rate", fireRate)));

        game.Page<UIPMain>().ShowReadyBG(1);

        Assert.Equal(shown, game.Page<UIPMain>().m_HopeGun.m_TextGunFireRate.Text);
    }

    [Theory]
    [InlineData(AdNet), InlineData(VidNet)]
    public void The_briefings_ad_shortens_cooldowns_until_the_next_briefing(AdsMgr.EADType network)
    {
        using var game = Headless.Boot(new Setup().WithOnlyAds(network));
        var main = game.Page<UIPMain>();
        game.WaitForAds();
        main.ShowReadyBG(1);

        game.ClickWhenReady(main.m_BtnAd.Owner);
        game.WatchAd(skip: true);
        Assert.Equal([GameConfig.GetString("AD.Tips.NotFinish")], game.Toasts);
        // This is the flag that cuts skill cooldowns to 0.8 in battle, so a skipped ad must leave
        // it unset.
        Assert.False(GameMgr.instance.m_IsLookAdBySkillCD);

        game.WaitForAds();
        game.ClickWhenReady(main.m_BtnAd.Owner);
        game.WatchAd();
        Assert.True(GameMgr.instance.m_IsLookAdBySkillCD);
        Assert.False(main.m_BtnAd.Owner.IsActive);

        game.ClickWhenReady(main.m_BtnBackToMain.Owner);
        game.RunUntil(() => !main.m_RectReady.Owner.IsActive, within: 0.4f);
        // Opening the briefing anew clears the bonus, so one ad doesn't serve later battles.
        main.ShowReadyBG(1);
        Assert.False(GameMgr.instance.m_IsLookAdBySkillCD);
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void The_finale_of_the_last_stage_is_shown_once_even_when_the_game_is_closed_before_the_main_page(bool closedAtOnce)
    {
        // The save has won all stages but the last, so this battle's victory is the one that
        // brings the finale.
        using var game = Headless.InBattle(GameMgr.STAGE_COUNT, new Setup()
            .WithPref("STAGE_DATA_INFO", Saves.Stages(won: GameMgr.STAGE_COUNT - 1, _ => 3)));
        game.RunSeconds(1);
        GameMgr.instance.Test_FinishGame(3);
        game.RunUntil(game.IsShown<UIPBattleFinish>);
        // Either the game is left while the result is still up, with the finale owed, or the
        // player goes on to the main page and sees it there.
        if (!closedAtOnce)
        {
            game.Click<UIPRandomReward>("Btn_2/BG");
            game.Click<UIPRandomReward>("Btn_close");
            game.Click<UIPBattleFinish>("BtnGroup/Btn1");
            game.RunUntil(game.IsShown<UIPCongratulations>);
        }

        game.Restart().RunSeconds(2);
        // The restarted game shows the finale only if it was still owed; after one more restart it
        // must be gone in both cases.
        Assert.Equal(closedAtOnce, game.IsShown<UIPCongratulations>());
        game.Restart().RunSeconds(2);
        Assert.False(game.IsShown<UIPCongratulations>());
    }

    [Fact]
    public void The_news_of_a_battle_pile_up_in_order_and_only_the_new_skill_is_told_again()
    {
        using var game = Headless.Boot();
        var main = game.Page<UIPMain>();
        main.Hide();
        // The news is set while the page is hidden, because Show is what turns it into popups.
        GameMgr.instance.m_UnLockNewSkill = 1;
        GameMgr.instance.m_IfFinishBOSS4 = TaskMgr.instance.m_HaveNewAward = AchievementMgr.instance.m_IsFinishNew = true;

        main.Show();
        // The list is in stacking order, so the dialog about the new skill lies at the bottom and
        // the finale on top.
        Assert.Equal(
            [typeof(UIPCommonDialog), typeof(UIPTask), typeof(UIPAchievement), typeof(UIPCongratulations)],
            OpenPopups().Select(page => page.GetType()));

        foreach (var page in OpenPopups()) page.Hide();
        main.Hide();
        main.Show();
        // Showing the other three uses up their flags; the one for the new skill stays set, so its
        // dialog comes back.
        Assert.IsType<UIPCommonDialog>(Assert.Single(OpenPopups()));
    }

    [Fact]
    public void The_skill_point_counts_what_can_be_upgraded_now()
    {
        // Pairs of skill id and level. Only skills 1 and 3 are below 10, hence the 2 on the point.
        const string levels = "1,9|2,10|3,1|4,10|5,10|6,10";
        using var game = Headless.Boot(new Setup { Save = Saves.Finished }.WithPref("SKILL_DATA_INFO", levels));
        var main = game.Page<UIPMain>();
        Assert.Equal("2", main.m_RedPointSkill.Owner.Child<Label>("Text").Text);

        Player.m_CoinNum = Player.m_DiamondNum = 0;
        // The balances were written directly, which doesn't update the page, so the refresh is
        // asked for here. The same skills could still go up a level, but none can be paid for.
        main.RefreshAllRedPoint();

        Assert.False(main.m_RedPointSkill.Owner.IsActive);
    }

    [Fact]
    public void The_skill_point_follows_the_diamonds_spent_and_won_on_the_page()
    {
        var setup = new Setup().WithPref("SKILL_DATA_INFO", "1,4|2,0|3,0|4,0|5,0|6,0").WithPref("DIAMOND_NUM", "30")
            .WithFile("Config/online_award_config", """
                <OnlineAwards>
                  <gift step="1" time="60" award_id="1002" award_num="5"/>
                </OnlineAwards>
                """);
        using var game = Headless.Boot(setup);
        var skillPoint = game.Page<UIPMain>().m_RedPointSkill.Owner;
        Assert.True(skillPoint.ActiveSelf);

        game.Click<UIPMain>("SPSkill");
        game.DoubleClick<UIPBuyBig>("MBG/Btn");
        // Buying bombs takes all 30 diamonds, and the point must go out without the test asking
        // for a refresh.
        Assert.Equal((0u, false), (Player.m_DiamondNum, skillPoint.ActiveSelf));

        game.Host.Now += TimeSpan.FromSeconds(60);
        game.RunUntil(() => Player.ifcanGetOnlineGift);
        TakeOnlineGift(game);
        // Five diamonds are enough for an upgrade again, so the point has to come back with the
        // gift.
        Assert.Equal((5u, true), (Player.m_DiamondNum, skillPoint.ActiveSelf));
    }

    [Fact]
    public void Between_two_seconds_of_a_countdown_the_page_allocates_nothing()
    {
        using var game = Headless.Boot();
        var label = game.Page<UIPMain>().mOnlineGift_Text;
        TakeOnlineGift(game);
        game.RunSeconds(10);
        string shown = label.Text;
        // Waits for the text to change, so that the steps measured below begin at the start of a
        // second and end before the next change, which has to build a new string.
        game.RunUntil(() => label.Text != shown);

        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(50);

        // The difference is worked out before Equal is called, so what the assertion allocates
        // isn't counted.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Sorted by place among the siblings, from bottom to top. The result is an array of its own,
    /// so a caller can hide pages while going through it.
    /// </summary>
    static PopupPage[] OpenPopups() =>
        [.. Scenes.FindAll<PopupPage>().Where(page => page.pVisible).OrderBy(page => page.Placement.SiblingIndex)];

    /// <summary>
    /// Needs a gift that is due. The button is pressed twice on purpose: callers compare exact
    /// balances afterwards, so a gift paid out twice would fail them.
    /// </summary>
    static void TakeOnlineGift(Headless game)
    {
        game.DoubleClick<UIPMain>("BtnGift_Online");
        game.Click<UIPCommonDialog>("MBG/Btn");
    }
}
