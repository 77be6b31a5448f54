/*
 * Tests how a battle ends and what it leaves behind: stars, coins, the next stage, the revive and
 * an early exit. The last enemy's death starts a slow motion, and the result page follows three
 * seconds later. Tests therefore shoot, run until that page is shown and then read the saved
 * progress.
 */
using static Redoubt.Tests.Arena;

namespace Redoubt.Tests;

public class OutcomeTests
{
    /// <summary>
    /// A single enemy, so one shot wins the battle and earns 30 coins.
    /// </summary>
    static readonly Setup OneDummy = With(At(Dummy, 0, 1, "coin=\"30\""));

    static GameMgr Battle => GameMgr.instance;

    /// <summary>
    /// Three stars need 70 hit points and two need 30; the next stage opens from two stars on.
    /// </summary>
    [Theory]
    [InlineData(70, 3, true), InlineData(69, 2, true), InlineData(30, 2, true), InlineData(29, 1, false)]
    public void Stars_follow_the_hit_points_left_and_open_the_next_stage_when_there_are_enough(int hp, int stars, bool opens)
    {
        using var game = OneDummy.Play();
        Battle.OnHurt(100 - hp);

        game.Shoot();
        Assert.Equal(0.3f, Time.Scale);
        Assert.Equal(3, game.RunUntil(game.IsShown<UIPBattleFinish>), 0.04f);

        // Read after a restart, so the stars must have been saved and not just kept in memory.
        Assert.Equal(stars, game.Restart().StarsOf(stage: 1));
        Assert.Equal(opens ? 2 : 0, Battle.GetLastUnlockStageId());
    }

    [Fact]
    public void The_first_win_alone_pays_the_bonus_and_a_worse_one_keeps_the_stars()
    {
        using var game = OneDummy.Play();
        uint purse = PlayerMgr.instance.m_CoinNum;
        Win(game);
        // The bonus of 500 comes on top of the enemy's 30 coins. The second win adds only 30,
        // which makes 560.
        Assert.Equal(purse + 530, PlayerMgr.instance.m_CoinNum);

        game.Restart().EnterStage(1);
        game.SkipStory();
        Battle.OnHurt(99);
        Win(game);

        Assert.Equal((purse + 560, 3), (PlayerMgr.instance.m_CoinNum, game.StarsOf(stage: 1)));
    }

    [Fact]
    public void A_revive_heals_and_stuns_once_and_the_second_death_is_final_and_pays_nothing()
    {
        using var game = With(At(Dummy, 0, 1, "coin=\"30\""), Bystander).WithPref("DIAMOND_NUM", "30").Play();
        uint purse = PlayerMgr.instance.m_CoinNum;
        game.Shoot();

        // More damage than there are hit points still leaves exactly 0.
        Battle.OnHurt(125);
        Assert.Equal((0, true), (Battle.m_HP, Battle.m_Pause));
        game.Click<UIPRevive>("ImgBG/Arry/BtnDiamond");
        Assert.Equal((100, false, true), (Battle.m_HP, Battle.m_Pause, Battle.m_EnemyList[0].m_Dizzying));

        Battle.OnHurt(100);
        game.RunSeconds(1);

        Assert.True(game.IsShown<UIPBattleFinish>());
        // The 30 coins earned before the defeat are not added to the purse.
        Assert.Equal((purse, 0, 1), (PlayerMgr.instance.m_CoinNum, game.StarsOf(stage: 1), PlayerMgr.instance.pReviveCount));
    }

    [Fact]
    public void A_player_killed_by_the_last_enemys_own_blast_wins_one_star_after_the_revive()
    {
        using var game = With(new Spawn(Bomber, "0,1 0,0")).WithPref("DIAMOND_NUM", "30").Play();
        // Leaves 8 hit points, few enough for the bomber's blast to kill the player as it removes
        // the last enemy.
        Battle.OnHurt(92);

        game.Click<UIPRevive>("ImgBG/Arry/BtnDiamond");
        game.RunUntil(game.IsShown<UIPBattleFinish>, within: 4);

        // The revive restores the hit points, but the win is still worth just one star.
        Assert.Equal(1, game.StarsOf(stage: 1));
    }

    [Fact]
    public void Leaving_during_the_slow_motion_brings_no_result_and_no_slow_menu()
    {
        using var game = OneDummy.Play();
        game.Shoot();

        Battle.QuitBattle(0);
        // Longer than the three seconds after which the result page would have come.
        game.RunSeconds(4);

        Assert.Equal((1, 0), (Time.Scale, game.StarsOf(stage: 1)));
        Assert.False(game.IsShown<UIPBattleFinish>() || Scenes.FindAll<GameFinishExplode>().Any());
    }

    /// <summary>
    /// Seven is cut to three stars, and 0 means those earned, which are two at 50 hit points. After
    /// the battle has been left, the call does nothing.
    /// </summary>
    [Theory]
    [InlineData(7, false, 3), InlineData(0, false, 2), InlineData(3, true, 0)]
    public void The_debug_finish_gives_the_stars_asked_for_or_earned_but_only_in_a_battle(int asked, bool hasLeft, int stars)
    {
        using var game = OneDummy.Play();
        Battle.OnHurt(50);
        if (hasLeft) Battle.QuitBattle(0);
        game.RunSeconds(1);

        Battle.Test_FinishGame(asked);

        Assert.Equal(stars, game.StarsOf(stage: 1));
    }

    static void Win(Headless game)
    {
        game.Shoot();
        game.RunUntil(game.IsShown<UIPBattleFinish>);
    }
}
