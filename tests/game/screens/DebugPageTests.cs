/*
 * Checks the developer's tools, which appear only when the DEBUG_MODE setting is on: a panel that
 * grants diamonds, shows ads and wins a battle, and main page buttons that start or unlock stages.
 * Each test boots a game with the setting, presses a button as a developer would and looks at the
 * player, the battle or the messages shown.
 */
namespace Redoubt.Tests;

/// <summary>The developer's buttons, on the overlay and on the main page.</summary>
public class DebugPageTests
{
    static readonly Setup DebugMode = new Setup().WithSetting("DEBUG_MODE", "true");

    [Fact]
    public void Players_see_none_of_them()
    {
        using var game = Headless.Boot();
        var main = game.Page<UIPMain>();

        Assert.Null(Pages.Find<UIPDebug>());
        Assert.All([main.m_BtnMissionTest, main.m_BtnNewBieMission, main.m_BtnTestUnlockAllStage],
            button => Assert.False(button.Owner.IsActive));
    }

    [Fact]
    public void The_panel_adds_diamonds_and_holds_back_the_ads_while_it_is_open()
    {
        using var game = Headless.Boot(DebugMode.WithPref("DIAMOND_NUM", "0"));

        game.Click<UIPDebug>("BtnDebug");
        game.Click<UIPDebug>("Panel/BtnAddDiamond");
        game.RunSeconds(1);
        // One press adds 100 to the empty purse. The frame counter is read after a full second of
        // running.
        Assert.Equal((100u, "60 FPS"), (PlayerMgr.instance.m_DiamondNum, game.Page<UIPDebug>().m_TxtFPS.Text));
        Assert.False(UIPDebug.CanShowVideoAds());

        // The same button closes the panel again, which lets the ads back in.
        game.Click<UIPDebug>("BtnDebug");
        Assert.True(UIPDebug.CanShowVideoAds());
    }

    [Fact]
    public void Without_the_game_service_the_panel_has_no_interstitial_but_a_rewarded_ad()
    {
        using var game = Headless.Boot(DebugMode);
        // Ads are given time to load first, so the refusal below can't be blamed on an ad that
        // wasn't ready.
        game.WaitForAds();
        game.Click<UIPDebug>("BtnDebug");

        game.Click<UIPDebug>("Panel/BtnInterstitialAd");
        Assert.Equal([GameConfig.GetString("NoAd.text")], game.Toasts);

        game.Click<UIPDebug>("Panel/BtnRewardedAd");
        game.WatchAd();
        Assert.Contains("奖励广告播放完毕，给予奖励", game.Toasts);
    }

    [Fact]
    public void The_panel_wins_the_battle_with_the_stars_typed_in_and_ignores_anything_else()
    {
        using var game = Lull.In(stage: 1, DebugMode);
        var stars = game.Page<UIPDebug>().m_InputStarCnt;
        game.Click<UIPDebug>("BtnDebug");

        // An empty box isn't a number of stars, so the button must leave the battle running.
        stars.Text = "";
        game.Click<UIPDebug>("Panel/BtnFinishGame");
        Assert.False(GameMgr.instance.m_BattleFinish);

        stars.Text = "2";
        game.Click<UIPDebug>("Panel/BtnFinishGame");
        game.RunUntil(game.IsShown<UIPBattleFinish>);
        Assert.Equal(2, game.StarsOf(1));
    }

    /// <summary>
    /// Stages 102 and 1000 have no cell on the map, so these buttons are the way in that is tested
    /// here.
    /// </summary>
    [Theory]
    [InlineData("BtnTestMission", 102), InlineData("BtnNewBieMission", 1000)]
    public void The_main_page_starts_the_stages_that_are_not_on_the_map(string button, int stage)
    {
        using var game = Headless.Boot(DebugMode);

        game.Click<UIPMain>(button);
        game.RunUntil(game.IsShown<UIPGame>);

        Assert.Equal((stage, false), (GameMgr.instance.pStageConfig.m_Id, game.IsShown<UIPMain>()));
    }

    [Fact]
    public void Unlocking_all_stages_takes_the_locks_off_the_map_at_once()
    {
        using var game = Headless.Boot(DebugMode);
        game.Click<UIPMain>("ImgMain/Bottom/BtnStart");

        // No time is run after this click, so the cells have to be redrawn by the click itself.
        game.Click<UIPMain>("TestUnlockStage");

        Assert.False(UIPMain.GetUIStageCellRect(9)!.m_ImgLock.Owner.IsActive);
    }
}
