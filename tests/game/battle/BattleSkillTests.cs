/*
 * Checks the player's skills, the combo count and the coin counter in a running battle, reached
 * through the game's singleton. With and At place the enemies and Play starts the game; a test
 * then calls a skill or shoots. Wounds are compared in the order the enemies were placed, and
 * RunUntil gives the seconds it took, which measures the delays.
 */
using static Redoubt.Tests.Arena;

namespace Redoubt.Tests;

public class BattleSkillTests
{
    static GameMgr Battle => GameMgr.instance;

    [Fact]
    public void The_grenade_reaches_just_short_of_its_radius()
    {
        // The blast is level with both enemies, so they are 2.19 and 2.21 away and its reach must
        // end between the two.
        using var game = With(At(Tough, 2.19f, 1), At(Tough, -2.21f, 1)).Play();

        Battle.OnSkillBoomExplosion(new Vector3(0, 1, 0));

        Assert.Equal([1000, 0], Battle.m_EnemyList.Wounds());
    }

    [Fact]
    public void The_mega_bomb_strikes_everything_in_view_after_the_plane_has_passed()
    {
        using var game = With(At(Tough, -7.9f, 4.7f), At(Tough, 0, -1), At(Tough, 8.1f, 0)).Play();

        Battle.OnSkillBig(0);

        Assert.Equal(1.3f, game.RunUntil(() => Battle.m_EnemyList.Wounds().Sum() > 0), 0.04f);
        Assert.Equal([2000, 2000, 0], Battle.m_EnemyList.Wounds());
    }

    [Fact]
    public void Kills_within_two_seconds_of_each_other_make_a_combo()
    {
        using var game = With(At(Dummy, -6, 1), At(Dummy, -2, 1), At(Dummy, 2, 1), At(Dummy, 6, 1), Bystander).Play();

        var combo = new List<int>();
        // Each gap is the time since the kill before: 1.5 and 1.95 seconds extend the combo to 3,
        // while 2.05 starts again at 1 and leaves the maximum at 3.
        foreach (var (gap, x) in new[] { (3, -6), (1.5f, -2), (1.95f, 2), (2.05f, 6) })
        {
            game.RunSeconds(gap);
            Battle.OnSkillBoomExplosion(new Vector3(x, 1, 0));
            combo.Add(Battle.m_ComboKillCnt);
        }

        Assert.Equal([1, 2, 3, 1], combo);
        Assert.Equal(3, Battle.m_ComboKillMax);
    }

    [Fact]
    public void Coins_count_at_once_and_reach_the_counter_after_their_flight()
    {
        using var game = With(At(Dummy, 0, 1, "coin=\"25\""), Bystander).Play();
        Label counter = game.Page<UIPGame>().m_TxtCoinNum;

        game.Shoot();
        game.RunSeconds(1.5f);
        Assert.Equal((25, "0"), (Battle.m_GetCoin, counter.Text));

        game.RunSeconds(1.3f);
        Assert.Equal("25", counter.Text);
    }
}
