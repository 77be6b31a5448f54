/*
 * Plays small staged battles in simulated time and checks how spawn waves, looping entries, a
 * boss's death and a drum shape a battle's course. Each test lays out its field with With, At or
 * Boss, calls Play, then shoots or waits through game. Results are read from the GameMgr
 * singleton, which the Battle getter looks up anew at each use.
 */
using static Redoubt.Tests.Arena;

namespace Redoubt.Tests;

public class WaveTests
{
    static GameMgr Battle => GameMgr.instance;

    [Fact]
    public void A_wave_waits_for_the_field_to_clear_and_counts_its_times_from_then()
    {
        using var game = With(At(Dummy, 0, 1), At(Dummy, 3, 1) with { Wave = 2, Time = 1 }).Play();

        game.RunSeconds(3);
        Assert.Single(Battle.m_EnemyList);
        game.Shoot();

        // Three seconds have passed by now, yet the wave 2 entry with Time 1 still takes a full
        // second from the kill.
        Assert.Equal(1, game.RunUntil(() => Battle.m_EnemyList.Count == 1), 0.04f);
        Assert.False(Battle.m_BattleFinish);
    }

    [Fact]
    public void An_entry_that_loops_twice_spawns_three_times()
    {
        using var game = With(At(Dummy, 0, 1, "loop=\"2\"")).Play();

        game.Press(OnScreen(0, 1));
        game.RunUntil(() => Battle.m_BattleFinish);

        // The loop count is of repeats: one first spawn and two more.
        Assert.Equal(3, Battle.m_KillCnt);
    }

    [Fact]
    public void A_boss_holds_no_wave_back_and_his_death_routs_the_rest_endless_loops_and_all()
    {
        using var game = With(Boss("boss1"), At(Tough, -7, 4, "loop=\"-1\"") with { Wave = 2 })
            .WithRow("Config/boss_config", ("id", 100), ("hp", 1), ("angry_hp", 0)).Play();
        Assert.Single(Battle.m_EnemyList);
        game.RunUntil(() => Battle.m_BossList[0].pIsExposed);

        Battle.OnSkillBoomExplosion(Battle.m_BossList[0].pPosition);
        game.RunUntil(game.IsShown<UIPBattleFinish>, within: 4);

        Assert.Empty(Battle.m_EnemyList);
        // One kill in all, although a boss and at least one enemy have gone.
        Assert.Equal((1, 300), (Battle.m_KillCnt, Battle.m_GetCoin));
    }

    [Theory]
    [InlineData(true), InlineData(false)]
    public void A_drum_that_holds_up_the_next_wave_or_the_victory_is_marked_every_five_seconds(bool waveToCome)
    {
        Spawn[] later = waveToCome ? [Bystander with { Wave = 2 }] : [];
        using var game = With([At(Drum, 4, 1), At(Dummy, 0, 1), .. later]).Play();
        bool IsMarked() => Scenes.FindAll<YoutongLeftTip>().Any();
        Assert.False(IsMarked());

        game.Shoot();

        game.RunUntil(IsMarked, within: 0.05f);
        // Four seconds shown and one hidden make the five-second round.
        Assert.Equal(4, game.RunUntil(() => !IsMarked()), 0.06f);
        Assert.Equal(1, game.RunUntil(IsMarked), 0.06f);
        Assert.False(Battle.m_BattleFinish);
    }
}
