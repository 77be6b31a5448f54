/*
 * Drives the pages that interrupt or end a battle by clicking their buttons in a headless game,
 * then checks the pages on screen, the time scale and the player's saved counts. Most tests start
 * a battle in a lull, so that no enemy interferes, and Dead carries one on to an open revive
 * offer. That offer counts down eight seconds, and many of the waits here are chosen to fall short
 * of that time or to outlast it. Damage, wins and result pages are set off directly through the
 * game's own methods instead of being played for.
 */
using static Redoubt.AdsMgr.EADType;

namespace Redoubt.Tests;

/// <summary>The pause, revive and result pages.</summary>
public class BattlePageTests
{
    const string ReviveForDiamonds = "ImgBG/Arry/BtnDiamond", ReviveForAd = "ImgBG/Arry/BtnAd";

    /// <summary>
    /// Looked up on each use, so a check made after a restart reads the current instance.
    /// </summary>
    static GameMgr Battle => GameMgr.instance;

    static PlayerMgr Player => PlayerMgr.instance;

    [Fact]
    public void The_pause_pages_switches_move_while_time_stands_still_and_are_remembered()
    {
        using var game = Lull.In(stage: 1);
        game.Click<UIPGame>("BtnQuit");

        game.Click<UIPBattlePause>("MBG/BG/BG1");
        game.Click<UIPBattlePause>("MBG/BG/NoCD");
        game.RunSeconds(0.3f);

        // The knob has to reach its end within 0.3 seconds although the battle is paused, so its
        // slide can't depend on scaled time.
        Assert.Equal(-80, game.Page<UIPBattlePause>().m_Switches.m_BtnMusic.m_Knob.UI.AnchoredPosition.X);
        Assert.False(Player.pIsSkillHaveCD);
        game.Restart();
        // Music stays off across the restart and sound was never touched, but the cooldown switch,
        // turned off above, is on again: it lasts for one run only.
        Assert.Equal((false, true, true), (Player.m_IsOpenMusic, Player.m_IsOpenSound, Player.pIsSkillHaveCD));
    }

    [Theory]
    [InlineData("Btn1", typeof(UIPMain)), InlineData("Btn2", typeof(UIPLoading))]
    [InlineData("Btn3", typeof(UIPGame)), InlineData("BtnClose", typeof(UIPGame))]
    public void Every_way_out_of_the_pause_lets_time_run_again(string button, Type next)
    {
        using var game = Lull.In(stage: 1);
        game.Click<UIPGame>("BtnQuit");

        game.Click<UIPBattlePause>("MBG/" + button);
        game.RunSeconds(0.7f);

        Assert.Equal(1, Time.Scale);
        // The pattern covers the three page types before the visibility test applies. The highest
        // sibling index is the page on top, and with no such page visible the list is empty and
        // the check fails.
        Assert.Equal([next], Scenes.FindAll<UIPageCore>().Where(page => page is UIPMain or UIPGame or UIPLoading && page.pVisible)
            .OrderBy(page => page.Placement.SiblingIndex).TakeLast(1).Select(page => page.GetType()));
        Assert.Null(Pages.Find<UIPBattlePause>());
    }

    /// <summary>
    /// The sparkle is created before the pause and must still finish while the time scale is 0, so
    /// it has to run on unscaled time.
    /// </summary>
    [Fact]
    public void A_coin_sparkle_caught_by_the_pause_plays_to_its_end()
    {
        using var game = Lull.In(stage: 1);
        UICoinAddFlashEffect.Create(game.Page<UIPGame>().pCoin.Position);

        game.Click(game.Page<UIPGame>().pBtnPause);
        game.RunSeconds(1);

        Assert.Equal(0, Time.Scale);
        Assert.Empty(Scenes.FindAll<UICoinAddFlashEffect>());
    }

    /// <summary>
    /// The double click is the point: with 70 diamonds a second charge would leave 10 instead of
    /// 40. With exactly 30 the price is just met.
    /// </summary>
    [Theory]
    [InlineData(30, 0), InlineData(70, 40)]
    public void The_revive_costs_thirty_diamonds_once(int diamonds, uint diamondsAfter)
    {
        using var game = Dead(diamonds);

        game.DoubleClick<UIPRevive>(ReviveForDiamonds);
        // Nine seconds outlast the countdown of eight, so a countdown left running after the
        // revive would bring up the result page.
        game.RunSeconds(9);

        Assert.Equal((diamondsAfter, Battle.m_MaxHP), (Player.m_DiamondNum, Battle.m_HP));
        Assert.False(game.IsShown<UIPBattleFinish>());
    }

    [Fact]
    public void Too_few_diamonds_hold_the_countdown_until_their_prompt_closes()
    {
        using var game = Dead(diamonds: 12);
        game.RunSeconds(5);

        game.DoubleClick<UIPRevive>(ReviveForDiamonds);
        // The prompt names the shortfall: 30 - 12 = 18.
        Assert.Contains("18", game.Page<UIPReChargePrompt>().m_TextContent.Text);
        game.RunSeconds(10);
        game.Click<UIPReChargePrompt>("MBG/BtnClose");

        // Five seconds had run off before the prompt and ten passed under it, yet a full eight
        // follow its closing: the countdown starts over instead of going on with the three that
        // were left.
        Assert.InRange(game.RunUntil(game.IsShown<UIPBattleFinish>), 8, 8.4f);
        Assert.Equal(12u, Player.m_DiamondNum);
        Assert.True(game.Page<UIPBattleFinish>().m_RectFail.Owner.IsActive);
    }

    /// <summary>
    /// Null takes the prompt's file away, and the other case gives it an attribute that can't be
    /// read.
    /// </summary>
    [Theory]
    [InlineData(null), InlineData("<Widget name=\"Prompt\" bogus=\"1\"/>")]
    public void Too_few_diamonds_leave_the_countdown_running_when_their_prompt_cant_open(string? xml)
    {
        using var game = Lull.In(stage: 1, new Setup { Save = Saves.MidGame }
            .WithPref("DIAMOND_NUM", "12").WithFile("UIPage/UIPReChargePrompt", xml));
        Battle.OnHurt(Battle.m_HP);
        game.RunUntil(game.IsShown<UIPRevive>);

        game.DoubleClick<UIPRevive>(ReviveForDiamonds);

        // The countdown was neither held nor restarted, so its end comes within the original eight
        // seconds.
        game.RunUntil(game.IsShown<UIPBattleFinish>, within: 8);
        Assert.Equal(12u, Player.m_DiamondNum);
        // Both clicks of the double click may report the failure, so repeats count as one.
        Assert.Single(game.TakeErrors().Distinct());
    }

    /// <summary>
    /// With the page's file gone there is nothing to wait for, so the defeat must follow within two
    /// seconds and count as one play without a win.
    /// </summary>
    [Fact]
    public void A_death_whose_revive_offer_cant_open_is_a_defeat()
    {
        using var game = Lull.In(stage: 1, new Setup().WithFile("UIPage/UIPRevive", null));

        Battle.OnHurt(Battle.m_HP);

        game.RunUntil(game.IsShown<UIPBattleFinish>, within: 2);
        Assert.Equal((1, 0), (Player.m_PlayCount, Player.m_WinCount));
        Assert.Equal(["UIPage/UIPRevive.xml: the prefab doesn't exist"], game.TakeErrors().Distinct());
    }

    [Theory]
    [InlineData("won"), InlineData("lost"), InlineData("lost as the revive offer ran out")]
    public void A_result_page_that_cant_be_built_leads_back_to_the_map_with_the_battle_counted(string end)
    {
        // The result page is missing in all three cases. For "lost" the revive page is missing
        // too, which makes the defeat immediate; otherwise a lost battle first runs through the
        // whole countdown.
        var setup = new Setup().WithFile("UIPage/UIPBattleFinish", null);
        using var game = Lull.In(stage: 1, end == "lost" ? setup.WithFile("UIPage/UIPRevive", null) : setup);
        bool won = end == "won";

        if (won) Battle.Test_FinishGame(3);
        else Battle.OnHurt(Battle.m_HP);

        // Fifteen seconds leave room for the eight of the countdown and the loading page after it.
        game.RunUntil(() => game.IsShown<UIPMain>() && !game.IsShown<UIPLoading>(), within: 15);
        Assert.Equal((1, won ? 1 : 0, won ? 3 : 0), (Player.m_PlayCount, Player.m_WinCount, game.StarsOf(stage: 1)));
        Assert.False(game.IsShown<UIPRandomReward>());
        Assert.Contains("UIPage/UIPBattleFinish.xml: the prefab doesn't exist", game.TakeErrors());
    }

    [Fact]
    public void A_countdown_started_again_ends_in_one_defeat()
    {
        using var game = Dead(diamonds: 0);
        game.RunSeconds(0.1f);

        // If each call started a countdown of its own, several would run out within the ten
        // seconds and the play count would exceed one.
        game.Page<UIPRevive>().InitTime();
        game.Page<UIPRevive>().InitTime();
        game.RunSeconds(10);

        Assert.Equal((1, 0), (Player.m_PlayCount, Player.m_WinCount));
    }

    /// <summary>
    /// Both ad networks are tried with an ad that is skipped and with one that fails to show.
    /// Either way the player gets a message and the countdown resumes from where it stopped.
    /// </summary>
    [Theory]
    [InlineData(AdNet, true), InlineData(VidNet, true), InlineData(AdNet, false), InlineData(VidNet, false)]
    public void An_ad_that_brings_no_revive_gives_the_countdown_back_where_it_stood(AdsMgr.EADType network, bool shows)
    {
        using var game = Dead(diamonds: 0, network);
        var bar = game.Page<UIPRevive>().m_ImgProgress.Placement;
        game.RunSeconds(3);

        if (shows)
        {
            game.Click<UIPRevive>(ReviveForAd);
            game.WatchAd(skip: true);
        }
        else
        {
            // An ad left open out of sight, which no click reaches: the revive's own ad then fails to show.
            AdPresenter.TryShowCard(isRewarded: false, _ => { });
            AdPresenter.pCard!.Owner.SetActive(false);
            game.Click<UIPRevive>(ReviveForAd);
            game.RunUntil(() => game.Toasts.Length > 0, within: 1);
        }

        Assert.Equal([GameConfig.GetString(shows ? "AD.Tips.NotFinish" : PageAds.NO_VIDEO)], game.Toasts);
        // The bar shrinks from full width to nothing over eight seconds, so its scale times eight
        // is the time left: 0.6 means 4.8 seconds. Three seconds have run, and the rest of the
        // range allows for the clicks.
        float left = bar.LocalScale.X * 8;
        Assert.InRange(left, 4.2f, 5);
        // The defeat has to come after just the time the bar showed, to a tenth of a second; a
        // countdown started over would take eight.
        Assert.Equal(left, game.RunUntil(game.IsShown<UIPBattleFinish>, within: 6), 0.1f);
        Assert.Equal((1, 0), (Player.m_PlayCount, Player.m_WinCount));
    }

    [Fact]
    public void A_skipped_ad_leaves_the_offer_open_and_a_watched_one_revives()
    {
        using var game = Dead(diamonds: 0);

        game.Click<UIPRevive>(ReviveForAd);
        game.WatchAd(skip: true);
        // The skipped ad is used up, so the second click needs another one loaded.
        game.WaitForAds();
        game.Click<UIPRevive>(ReviveForAd);
        game.WatchAd();

        Assert.Equal((Battle.m_MaxHP, 1f), (Battle.m_HP, Time.Scale));
        Assert.Null(Pages.Find<UIPRevive>());
    }

    [Theory]
    [InlineData(AdNet), InlineData(VidNet)]
    public void The_results_ad_pays_its_coins_once_more_first_win_bonus_included(AdsMgr.EADType network)
    {
        using var game = Lull.In(stage: 1, new Setup().WithOnlyAds(network));
        game.WaitForAds();
        var page = UIPBattleFinish.ShowWithData(starCnt: 2, killCnt: 9, getCoin: 120, firstCoin: 50);
        // Read once the page is open, so that whatever opening it paid is already in the baseline.
        uint coins = Player.m_CoinNum;
        Assert.Equal("<color=#FFE600>120</color><color=#FF7F00>(+50)</color>", page.m_TextGetCoin.Text);
        Assert.False(page.m_BtnNext.Owner.IsActive, "Stage 2 is still locked.");

        game.DoubleClick<UIPBattleFinish>("ImgDouble");
        game.WatchAd(skip: true);
        Assert.Equal([GameConfig.GetString("AD.Tips.NotFinish")], game.Toasts);
        Assert.Equal(coins, Player.m_CoinNum);

        game.WaitForAds();
        game.Click<UIPBattleFinish>("ImgDouble");
        game.WatchAd();
        game.RunSeconds(3);

        // The ad pays 120 + 50 = 170 again, and the page shows both payments together: 2 * 170 =
        // 340.
        Assert.Equal((coins + 170, "+340"), (Player.m_CoinNum, page.m_TextGetCoin.Text));
        Assert.False(page.m_ImgDouble.Owner.IsActive);
        Assert.Equal((1, 1), (Player.m_PlayCount, Player.m_WinCount));
    }

    [Theory]
    [InlineData("Btn1", false), InlineData("Btn2", true), InlineData("Btn3", false)]
    public void The_result_page_leads_back_to_the_main_page_or_into_the_same_stage(string button, bool replays)
    {
        using var game = Lull.MidGame();
        // Kept from before the click, because a replay opens a new page of the same type; the old
        // one must be gone in either case.
        var hud = game.Page<UIPGame>();
        UIPBattleFinish.ShowWithData(starCnt: 3, killCnt: 9, getCoin: 0, firstCoin: 0);

        game.Click<UIPBattleFinish>("BtnGroup/" + button);
        game.RunSeconds(5);

        Assert.False(hud.IsAlive() || game.IsShown<UIPBattleFinish>());
        Assert.Equal((replays, !replays), (game.IsShown<UIPGame>(), game.IsShown<UIPMain>()));
        Assert.Equal(1, Battle.pStageConfig.m_Id);
    }

    /// <summary>
    /// Winning stage 1 opens stage 2, which isn't announced, while winning stage 2 opens stage 3,
    /// which is.
    /// </summary>
    [Theory]
    [InlineData(1, false), InlineData(2, true)]
    public void Leaving_a_win_that_opened_stage_three_or_a_later_one_tells_of_it(int stage, bool told)
    {
        using var game = Lull.In(stage, new Setup { Save = Saves.At(stage - 1, gun: 1) });
        Battle.Test_FinishGame(3);
        game.RunUntil(game.IsShown<UIPRandomReward>);
        // A reward has to be picked before its page can be closed, and that page lies in front of
        // the result page's buttons.
        game.Click<UIPRandomReward>("Btn_1/BG");
        game.ClickWhenReady(game.Page<UIPRandomReward>().m_BtnClose.Owner);

        game.Click<UIPBattleFinish>("BtnGroup/Btn1");
        game.RunUntil(() => game.IsShown<UIPMain>() && !game.IsShown<UIPLoading>());

        Assert.Equal(told, game.IsShown<UIPUnlockMission>());
        if (told)
            Assert.Equal(GameConfig.GetString("UIPUnLock.Tip2.title", 3), game.Page<UIPUnlockMission>().m_TextContent.Text);
    }

    /// <summary>
    /// Brings a battle to its open revive offer with the countdown just begun. Ads are awaited
    /// before the fatal hit, because waiting afterwards would use up the countdown. The hit equals
    /// the health left. The caller disposes the game.
    /// </summary>
    static Headless Dead(int diamonds, AdsMgr.EADType? onlyAds = null)
    {
        var game = Lull.MidGame("DIAMOND_NUM", $"{diamonds}", onlyAds);
        game.WaitForAds();
        Battle.OnHurt(Battle.m_HP);
        game.RunUntil(game.IsShown<UIPRevive>);
        return game;
    }
}
