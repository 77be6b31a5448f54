/*
 * Plays the main page's pop-ups in a headless game by clicking object paths, then checks balances,
 * texts and open pages. Boot fixes the coins, diamonds and mega bombs a test starts from; tests
 * that want other balances call Headless.Boot themselves. Results are read from PlayerMgr.instance
 * through Player and Purse, which look it up anew at each use and so stay right after
 * game.Restart(). A restart before the asserts shows that a result was saved. Day changes are made
 * by moving game.Host.Now.
 */
namespace Redoubt.Tests;

/// <summary>The pop-ups of the main page, by clicks; whatever moves money is clicked twice and must move it once.</summary>
public class PopupTests
{
    const string Tasks = "ImgMain/Bottom/BtnTask", Achievements = "ImgMain/Bottom/BtnAchi";
    const string Store = "https://localhost/store";
    /// <summary>
    /// Both gift packs share these items: item 7, which lands in the gun list, 100 diamonds and 5
    /// mega bombs. Pack 3002 adds 9 coins, so the coin balance tells the two apart.
    /// </summary>
    const string GiftItems =
        """item_id_1="7" item_cnt_1="1" item_id_2="1002" item_cnt_2="100" item_id_3="1003" item_cnt_3="5" """;

    // The tests' own prices, so that tuning the economy doesn't break them.
    static readonly Setup Tables = new Setup().WithTables(
        ("shopping", """
            <Shop>
              <pack id="1" currencyId="1001" num="5000" icon="shop_coin_1" need_id="1002" need_num="5"/>
              <pack id="2" currencyId="1002" num="60" icon="shop_diamond_1" need_id="1003"/>
              <pack id="3" currencyId="1002" num="300" icon="shop_diamond_2" need_id="1003"/>
            </Shop>
            """),
        ("gift", $"""
            <Gifts>
              <gift id="3001" {GiftItems}/>
              <gift id="3002" {GiftItems} item_id_4="1001" item_cnt_4="9"/>
            </Gifts>
            """));

    static PlayerMgr Player => PlayerMgr.instance;

    static (uint Coins, uint Diamonds) Purse => (Player.m_CoinNum, Player.m_DiamondNum);

    /// <summary>
    /// The day count stands at 1 before the loop, as two claims bring it to 3. Day 2 pays 10
    /// diamonds and day 3 gun 3; the five-day gap moves the count by one and doesn't reset it.
    /// </summary>
    [Fact]
    public void The_check_in_gives_each_days_reward_once_and_keeps_its_place_over_missed_days()
    {
        using var game = Boot(diamonds: 0,
            Tables.WithRow("Config/check_in_config", ("days", 2), ("award_id", 1002), ("award_num", 10)));
        game.Click<UIPMain>("BtnCheckIn");
        Assert.False(game.Page<UIPCheckIn>().m_BtnGet.Owner.ActiveSelf);

        foreach (int daysLater in new[] { 1, 5 })
        {
            game.Host.Now += TimeSpan.FromDays(daysLater);
            game.Restart();
            // No click opens the page here: it has to come up by itself after a restart on a new
            // day.
            game.DoubleClick<UIPCheckIn>("MBG/BtnGet");
            game.RunUntil(() => Pages.Find<UIPCheckIn>() is null, within: 2);
        }
        game.Restart();

        Assert.Equal((3u, (0u, 10u)), (Player.m_CheckInTotalDays, Purse));
        Assert.Contains(3, Player.m_HaveGunList);
        Assert.False(game.IsShown<UIPCheckIn>());
    }

    [Fact]
    public void The_check_in_button_goes_with_the_claim_of_the_last_day()
    {
        // One claim takes the count from 6 to 7, the last day, and the main page's button must go
        // without another restart.
        using var game = Boot(diamonds: 0, Tables.WithPref("CHECK_IN_DAYS", "6"));
        game.Host.Now += TimeSpan.FromDays(1);
        game.Restart();

        game.Click<UIPCheckIn>("MBG/BtnGet");
        game.RunUntil(() => Pages.Find<UIPCheckIn>() is null, within: 2);

        Assert.Equal(7u, Player.m_CheckInTotalDays);
        Assert.False(game.Page<UIPMain>().m_BtnCheckIn.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(1001, "coin"), InlineData(1002, "diamond"), InlineData(3, "gun_3")]
    public void A_day_of_the_check_in_describes_its_reward(int award, string textStem)
    {
        using var game = Boot(diamonds: 0, Tables.WithRow("Config/check_in_config", ("days", 5), ("award_id", award)));
        game.Click<UIPMain>("BtnCheckIn");

        game.Click<UIPCheckIn>("MBG/Day5");

        var dialog = game.Page<UIPCommonDialog>();
        Assert.Equal(GameConfig.GetString(textStem + "_name"), dialog.m_Title.Text);
        Assert.Equal(GameConfig.GetString(textStem + "_desc"), dialog.m_TextContent.Text);
    }

    /// <summary>
    /// Object names count from one and arrays from zero, so Task2 is index 1, whose progress of 2
    /// meets cond1. Task3 is unfinished and must pay nothing; a second payment for Task2 would show
    /// as 10 diamonds.
    /// </summary>
    [Fact]
    public void Only_a_finished_task_pays_and_only_once()
    {
        using var game = Boot(diamonds: 0,
            Tables.WithRow("Config/task_config", ("id", 2001), ("cond1", 2), ("award_id", 1002), ("award_num", 5)));
        Player.m_TaskProgress[1] = 2;
        game.Click<UIPMain>(Tasks);

        game.DoubleClick<UIPTask>("MBG/Task2/BtnGet");
        game.DoubleClick<UIPTask>("MBG/Task3/BtnGet");

        Assert.Equal((0u, 5u), Purse);
        Assert.Equal(["Claim", "Claimed", "Claim", "Claim"],
            game.Page<UIPTask>().m_BtnGet.Select(b => b.Owner.Child<Label>("Text").Text));
        game.Restart();
        Assert.Equal([0, 1, 0, 0], Player.m_TaskHaveGive);
    }

    [Fact]
    public void Tasks_are_drawn_anew_when_the_page_opens_after_midnight()
    {
        using var game = Boot(diamonds: 0);
        Player.m_TaskProgress[1] = 1;
        // This is 23:59:30 tomorrow: one midnight has gone by, so the progress is stale, and half
        // a minute is left for the countdown. The pattern allows a second for the click's own
        // frames.
        game.Host.Now = new DateTimeOffset(game.Host.Now.Date.AddDays(2).AddSeconds(-30), game.Host.Now.Offset);

        game.Click<UIPMain>(Tasks);

        Assert.Equal([0, 0, 0, 0], Player.m_TaskProgress);
        Assert.Matches("^00:00:(29|30)$", game.Page<UIPTask>().m_RemainTime.Text);
    }

    /// <summary>
    /// The task is finished but unclaimed when the day ends. With 40 the click comes 40 seconds
    /// into the new day; with 0 the press falls half a step before midnight and the release half a
    /// step after.
    /// </summary>
    [Theory]
    [InlineData(0), InlineData(40)]
    public void Midnight_takes_yesterdays_tasks_off_the_open_page_and_the_main_pages_point(float secondsAfter)
    {
        using var game = Boot(diamonds: 0,
            Tables.WithRow("Config/task_config", ("id", 2001), ("cond1", 2), ("award_id", 1002), ("award_num", 5)));
        Player.m_TaskProgress[1] = 2;
        BeforeMidnight(game);
        game.Click<UIPMain>(Tasks);
        var page = game.Page<UIPTask>();
        Assert.True(page.m_BtnGet[1].Interactable);

        // At 0 the click's release, a frame after its press, is the first frame of the new day, which takes clicks before ticks.
        if (secondsAfter == 0)
            BeforeMidnight(game, seconds: 1.5 * World.StepSeconds);
        else
            game.RunSeconds(30 + secondsAfter);
        game.Click(page.m_BtnGet[1]);

        Assert.Equal((0u, 0), (Purse.Diamonds, Player.m_TaskProgress[1]));
        Assert.Equal(("0 / 2", false), (page.m_TextProgress[1].Text, page.m_BtnGet[1].Interactable));
        game.Click<UIPTask>("MBG/BtnClose");
        Assert.False(game.Page<UIPMain>().m_RedPointTask.Owner.ActiveSelf);
    }

    [Fact]
    public void The_main_page_left_over_midnight_counts_no_task_of_the_day_before()
    {
        using var game = Boot(diamonds: 0, Tables.WithRow("Config/task_config", ("id", 2001), ("cond1", 2)));
        Player.m_TaskProgress[1] = 2;
        var main = game.Page<UIPMain>();
        main.RefreshRedPoint_Task();
        Assert.True(main.m_RedPointTask.Owner.ActiveSelf);
        BeforeMidnight(game);

        // Ends one second past midnight, with no click that could have refreshed the point
        // instead.
        game.RunSeconds(31);

        Assert.False(main.m_RedPointTask.Owner.ActiveSelf);
    }

    /// <summary>
    /// The count of 1 is the day already claimed, so the button is hidden at first. After midnight
    /// the same open page must offer day 2.
    /// </summary>
    [Fact]
    public void The_check_in_page_left_open_over_midnight_offers_the_new_days_claim()
    {
        using var game = Boot(diamonds: 0, Tables.WithPref("CHECK_IN_DAYS", "1"));
        BeforeMidnight(game);
        game.Click<UIPMain>("BtnCheckIn");
        var page = game.Page<UIPCheckIn>();
        Assert.False(page.m_BtnGet.Owner.ActiveSelf);

        game.RunSeconds(31);
        game.Click(page.m_BtnGet);

        Assert.Equal((2u, 10u), (Player.m_CheckInTotalDays, Purse.Diamonds));
    }

    /// <summary>
    /// Sets the clock to that many seconds before the end of its current date, so the call itself
    /// doesn't start a new day. The host's offset is kept, as Date drops it.
    /// </summary>
    static void BeforeMidnight(Headless game, double seconds = 30) =>
        game.Host.Now = new DateTimeOffset(game.Host.Now.Date.AddDays(1).AddSeconds(-seconds), game.Host.Now.Offset);

    /// <summary>
    /// The win is counted before the task page opens. If the daily reset waited for that page,
    /// opening it would wipe the win and index 1 would read 0.
    /// </summary>
    [Fact]
    public void A_win_after_midnight_counts_for_the_new_days_tasks()
    {
        using var game = Headless.Boot();
        game.Host.Now += TimeSpan.FromDays(1);

        TaskMgr.instance.CheckTaskInEndGame(starCnt: 3, killCnt: 0, getCoin: 0, skillCnt: 0, maxComboCnt: 0);
        game.Click<UIPMain>("ImgMain/Bottom/BtnTask");

        Assert.Equal(1, Player.m_TaskProgress[1]);
    }

    [Fact]
    public void Achievements_open_at_the_first_claim_and_walk_a_chain_to_its_seal_one_step_a_click()
    {
        static string Step(int id, int type, int step, int goal, int coins, bool end) =>
            $"""<achievement id="{id}" type="{type}" step="{step}" cond="{goal}" end="{(end ? 1 : 0)}" """
            + $"""award_id="1001" award_num="{coins}"/>""";
        // Types 8 to 15 get one step each with a goal of 99, out of reach here. They precede the
        // gun chain in the table, so the page itself must bring the claimable row into view.
        string unreached = string.Join('\n', Enumerable.Range(8, 8).Select(type => Step(type, type, 1, 99, 1, end: true)));
        // Three guns meet both goals, 2 and 3, so a double click could take two steps at once. The
        // first pair must pay 500 and stop at step 102; the second brings the total to 570.
        string guns = Step(101, 1, 1, 2, 500, end: false) + Step(102, 1, 2, 3, 70, end: true);
        using var game = Boot(diamonds: 0,
            Tables.WithPref("HAVE_GUN_DATA_INFO", "1|2|3").WithTables(("achievement", $"<A>{unreached}{guns}</A>")));
        game.Click<UIPMain>(Achievements);
        game.RunSeconds(1);
        var row = Scenes.FindAll<UIAchiCell>().Single(cell => cell.Owner.IsActive && cell.m_AchiConfig.m_Id == 101);

        game.DoubleClick(row.m_BtnGet.Owner);
        Assert.Equal((500u, 102), (Purse.Coins, row.m_AchiConfig.m_Id));
        game.DoubleClick(row.m_BtnGet.Owner);

        Assert.Equal((570u, false, true), (Purse.Coins, row.m_BtnGet.Owner.ActiveSelf, row.m_ImgSeal.Owner.ActiveSelf));
        game.Restart();
        Assert.True(AchievementMgr.instance.GetAchiById(102)!.m_IsHaveGive);
    }

    /// <summary>
    /// BtnGiftNewBie expects three toast lines when gun 7 is new and two when it is held. The gun
    /// list ends as 1 and 7 in each case, so a held gun isn't added twice.
    /// </summary>
    [Theory]
    [InlineData("BtnGiftNewBie", "1", 0, 3), InlineData("BtnGiftNewBie", "1|7", 0, 2)]
    [InlineData("BtnGiftInvincible", "1|7", 9, 4)]
    public void A_gift_pack_is_taken_once_and_for_good(string button, string guns, uint coins, int lines)
    {
        using var game = Boot(diamonds: 0, Tables.WithPref("HAVE_GUN_DATA_INFO", guns));
        game.Click<UIPMain>(button);

        game.DoubleClick(Scenes.FindAll<GiftPackPage>().Single().m_BtnBuy.Owner);
        Assert.Equal(lines, Assert.Single(game.Toasts).Split('\n').Length);
        game.Restart();

        Assert.Equal(((coins, 100u), 5u), (Purse, Player.m_BigNum));
        Assert.Equal([1, 7], Player.m_HaveGunList);
        Assert.False(game.Page<UIPMain>().Owner.Find(button)!.ActiveSelf);
    }

    [Fact]
    public void The_gun_of_a_gift_pack_counts_towards_the_achievements_at_once()
    {
        using var game = Headless.Boot();
        var firstStep = AchievementConfigMgr.GetAllAchievementConfigUnit()
            .First(step => step.m_Type == (int)EAchievementType.GunsOwned);

        game.Click<UIPMain>("BtnGiftNewBie");
        game.Click<UIPNewBieGift>("MBG/Btn");

        Assert.Equal(2, AchievementMgr.instance.GetAchiById(firstStep.m_Id)!.m_CurProgress);
    }

    /// <summary>
    /// 12 diamonds would pay for two packs at 5, so 7 left proves a single sale. 5 is the exact
    /// price, where the second click mustn't raise the prompt; 4 is one short and sells nothing.
    /// </summary>
    [Theory]
    [InlineData(12, 5000, 7), InlineData(5, 5000, 0), InlineData(4, 0, 4)]
    public void The_shop_sells_coins_for_diamonds_or_names_the_shortfall(int diamonds, uint coinsAfter, uint diamondsAfter)
    {
        using var game = Boot(diamonds);
        game.Click<UIPMain>("CoinBG");

        game.DoubleClick(ShopRow(game, 0));

        Assert.Equal((coinsAfter, diamondsAfter), Purse);
        Assert.Equal(coinsAfter == 0, game.IsShown<UIPReChargePrompt>());
    }

    /// <summary>
    /// Row 0 of Tab2 is pack 2, whose 60 diamonds are doubled to 120. After the restart pack 3 adds
    /// a plain 300, which makes 420.
    /// </summary>
    [Fact]
    public void Only_the_first_diamond_pack_is_doubled()
    {
        using var game = Boot(diamonds: 0);
        game.Click<UIPMain>("CoinBG");
        game.Click<UIPShopping>("MBG/Tab2");
        Assert.True(game.Page<UIPShopping>().m_TextDouble.Owner.ActiveSelf);

        game.DoubleClick(ShopRow(game, 0));
        Assert.Equal((120u, 2, false), (Purse.Diamonds, game.Toasts.Length, ShopRow(game, 1).Find("DoubleKuang")!.ActiveSelf));
        game.Restart().Click<UIPMain>("DiamondBG");
        game.DoubleClick(ShopRow(game, 1));
        Assert.Equal(420u, Purse.Diamonds);

        game.Click<UIPShopping>("MBG/Tab1");
        Assert.Equal("5,000", ShopRow(game, 0).Child<Label>("Num").Text);
    }

    /// <summary>
    /// No coins are held, so the shortfall is the whole price. The next test trades 60 diamonds for
    /// 60,000 coins, 1,000 each; a single coin still costs a whole diamond, and 4,500 are expected
    /// to cost 4.
    /// </summary>
    [Theory]
    [InlineData(1, "You need 1 more. Trade 1 of your diamonds for the coins?")]
    [InlineData(4500, "You need 4,500 more. Trade 4 of your diamonds for the coins?")]
    public void The_exchange_names_a_shortfall_of_any_size_in_words_that_fit_it(int coins, string offer)
    {
        using var game = Boot(diamonds: 10);
        Item.Coins(coins).PayOrPrompt();

        Assert.Equal(offer, game.Page<UIPReCoinChargePrompt>().m_TextContent.Text);
    }

    /// <summary>
    /// 60,000 coins cost 60 diamonds and 1 is held, so 59 are missing and the pack of 60 is the
    /// smallest that covers them. It isn't doubled on this path: 1 becomes 61, and the exchange
    /// leaves 1.
    /// </summary>
    [Fact]
    public void Missing_coins_lead_through_the_smallest_pack_that_covers_them_to_the_exchange()
    {
        using var game = Boot(diamonds: 1);
        Item.Coins(60000).PayOrPrompt();

        game.DoubleClick<UIPReCoinChargePrompt>("MBG/Btn");
        // The next prompt's button has the same path, so the unchanged purse shows that the second
        // click bought nothing there.
        Assert.Equal((0u, 1u), Purse);
        Assert.Contains("59", game.Page<UIPReChargePrompt>().m_TextContent.Text);
        game.DoubleClick<UIPReChargePrompt>("MBG/Btn");
        Assert.Equal((0u, 61u), Purse);
        game.DoubleClick<UIPReCoinChargePrompt>("MBG/Btn");

        // The coins are all still there: the prompts supply them but don't carry out the payment
        // that was asked for.
        Assert.Equal((60000u, 1u), Purse);
        Assert.Equal(0, UISystem.pPageController.GetModalPageCnt());
    }

    /// <summary>
    /// 70 would pay twice, so 40 left proves a single sale, and 30 is the exact price. At 29 the
    /// buying page stays open along with the recharge prompt.
    /// </summary>
    [Theory]
    [InlineData(70, 2, 40), InlineData(30, 2, 0), InlineData(29, 0, 29)]
    public void Two_mega_bombs_cost_thirty_diamonds(int diamonds, uint bombs, uint diamondsAfter)
    {
        using var game = Boot(diamonds);
        game.Click<UIPMain>("SPSkill");

        game.DoubleClick<UIPBuyBig>("MBG/Btn");

        Assert.Equal((bombs, diamondsAfter), (Player.m_BigNum, Purse.Diamonds));
        Assert.Equal((bombs == 0, bombs == 0), (game.IsShown<UIPBuyBig>(), game.IsShown<UIPReChargePrompt>()));
    }

    /// <summary>
    /// The cases pair up around the limit: 5,000 coins on top of MaxValue - 5000 land exactly on
    /// it, and with one more held they are refused. The diamond cases count 120, as the first pack
    /// of 60 is doubled.
    /// </summary>
    [Theory]
    [InlineData("CoinBG", "COIN_NUM", uint.MaxValue - 5000, true)]
    [InlineData("CoinBG", "COIN_NUM", uint.MaxValue - 4999, false)]
    [InlineData("SPSkill", "BIG_NUM", uint.MaxValue - 2, true)]
    [InlineData("SPSkill", "BIG_NUM", uint.MaxValue, false)]
    [InlineData("DiamondBG", "DIAMOND_NUM", uint.MaxValue - 120, true)]
    [InlineData("DiamondBG", "DIAMOND_NUM", uint.MaxValue - 119, false)]
    public void Goods_that_would_run_a_balance_over_its_largest_are_refused_before_they_are_paid_for(
        string counter, string key, uint held, bool bought)
    {
        // Boot won't do here, as it sets the three balances last and would overwrite key. For
        // DIAMOND_NUM the second WithPref replaces the 100.
        using var game = Headless.Boot(Tables.WithPref("DIAMOND_NUM", "100").WithPref(key, $"{held}"));
        game.Click<UIPMain>(counter);

        if (counter == "SPSkill") game.DoubleClick<UIPBuyBig>("MBG/Btn");
        else game.DoubleClick(ShopRow(game, 0));

        (uint balance, uint price) = counter switch
        {
            "CoinBG" => (Player.m_CoinNum, 5u),
            "SPSkill" => (Player.m_BigNum, 30u),
            _ => (Player.m_DiamondNum, 0u),
        };
        Assert.Equal(bought ? uint.MaxValue : held, balance);
        if (key != "DIAMOND_NUM") Assert.Equal(bought ? 100 - price : 100, Purse.Diamonds);
        Assert.Equal(bought, !game.Toasts.Any(toast => toast.Contains("can’t hold any more")));
        // The flag falls only when a diamond pack was sold, so a refused one doesn't use up the
        // first charge.
        Assert.Equal(key != "DIAMOND_NUM" || !bought, Player.m_IsFirstCharge);
    }

    [Theory]
    [InlineData(1200, 700, false), InlineData(499, 499, true)]
    public void The_master_key_costs_five_hundred_diamonds(int diamonds, uint diamondsAfter, bool stillLocked)
    {
        using var game = Boot(diamonds);
        Pages.Open<UIPLockMission>();

        game.DoubleClick<UIPLockMission>("MBG/BG1/Btn");

        Assert.Equal((diamondsAfter, stillLocked), (Purse.Diamonds, GameMgr.instance.GetStageUnitById(36)!.m_IsLock));
    }

    /// <summary>
    /// The rating is stored whatever the link is: a like with a file link still records 1 but opens
    /// nothing. A count of 1 also rules out a second opening by the double click.
    /// </summary>
    [Theory]
    [InlineData("ImgLike", Store, 1, 1), InlineData("ImgLike", "file:///bin/sh", 1, 0)]
    [InlineData("ImgUnlike", Store, -1, 0), InlineData("ImgClose", Store, 0, 0)]
    public void Each_answer_closes_the_rate_page_and_only_a_like_opens_a_store_on_the_web(
        string button, string link, int rating, int links)
    {
        using var game = Boot(diamonds: 0, Tables.WithSetting("STORE_LINK", link));
        UIPRate.ShowPage();

        game.DoubleClick<UIPRate>("MBG/" + button);

        Assert.Null(Pages.Find<UIPRate>());
        Assert.Equal((rating, links), (Player.m_Rate, game.Host.OpenedLinks.Count));
    }

    /// <summary>
    /// All three flags start on and the clicked one goes off. The page is opened afresh after a
    /// restart, so the knob's place and grey come from the saved setting.
    /// </summary>
    [Theory]
    [InlineData("BG1", false, true, true), InlineData("BG2", true, false, true), InlineData("BG3", true, true, false)]
    public void A_switch_of_the_settings_slides_and_is_remembered(string row, bool music, bool sound, bool vibration)
    {
        using var game = Boot(diamonds: 0);
        game.Click<UIPMain>("BtnSettings");
        game.Click<UIPSetting>("MBG/BG/" + row);

        game.Restart().Click<UIPMain>("BtnSettings");

        Assert.Equal((music, sound, vibration), (Player.m_IsOpenMusic, Player.m_IsOpenSound, Player.m_IsOpenVibrate));
        var knob = game.Page<UIPSetting>().Owner.Child<Image>($"MBG/BG/{row}/Switch");
        Assert.Equal((-80, true), (knob.UI.AnchoredPosition.X, knob.Grey));
    }

    /// <summary>
    /// The 1,000 diamonds are there so that a button which did buy something could pay for it and
    /// be noticed.
    /// </summary>
    [Fact]
    public void Every_button_that_only_closes_a_page_removes_it_and_moves_no_money()
    {
        using var game = Boot(diamonds: 1000);

        Closes<UIPSetting>();
        Closes<UIPCheckIn>();
        Closes<UIPTask>();
        Closes<UIPAchievement>();
        Closes<UIPNewBieGift>();
        Closes<UIPInvincibleGift>();
        Closes<UIPShopping>();
        Closes<UIPBuyBig>();
        Closes<UIPLockMission>();
        Closes<UIPReChargePrompt>();
        Closes<UIPReCoinChargePrompt>();
        Closes<UIPCommonDialog>();
        Closes<UIPUnlockMission>();
        Closes<UIPUnlockMission>("MBG/Btn");
        Closes<UIPCongratulations>("MBG/Btn");
        Closes<UIPUpgrade>("MBG/ImgClose");

        Assert.Equal(((0u, 1000u), 0u), (Purse, Player.m_BigNum));

        // Waits until the page is gone, so that the next one doesn't open over it; a page that
        // stays fails under its type's name.
        void Closes<T>(string button = "MBG/BtnClose") where T : UIPageCore, new()
        {
            Pages.Open<T>();
            game.Click<T>(button);
            game.RunUntil(() => Pages.Find<T>() is null, within: 1, what: $"{typeof(T).Name} to go");
        }
    }

    /// <summary>
    /// The balances are set last and so win over the setup's own. Only a null setup falls back to
    /// Tables, so a test that needs these prices must build its setup from Tables.
    /// </summary>
    static Headless Boot(int diamonds, Setup? setup = null) => Headless.Boot((setup ?? Tables)
        .WithPref("COIN_NUM", "0").WithPref("BIG_NUM", "0").WithPref("DIAMOND_NUM", $"{diamonds}"));

    /// <summary>
    /// Rows count from zero within the open tab: index 0 is pack 1 among the coins and pack 2 among
    /// the diamonds. The two steps come first so that a list just opened or switched can fill its
    /// rows.
    /// </summary>
    static SceneObject ShopRow(Headless game, int index)
    {
        game.Step(2);
        return game.Page<UIPShopping>().pScrollRect.CellAt(index)!.Owner;
    }
}
