/*
 * Follows enemy shots from the muzzle to the player: straight shots, homing rockets, the turrets'
 * curved missiles and the boss's poison bomb. Shots are read from the battle's bullet list, which
 * they leave when they hit or are shot down. Track records a flight step by step for the tests
 * that examine its shape. The player's lost hit points show whether a shot arrived.
 */
using static Redoubt.Tests.Arena;

namespace Redoubt.Tests;

public class ProjectileTests
{
    static GameMgr Battle => GameMgr.instance;

    [Fact]
    public void A_straight_shot_leaves_one_period_after_arrival_and_hurts_once()
    {
        using var game = With(At(Sniper, 0, 2.78f)).Play();

        Assert.Equal(5, game.RunUntil(() => Battle.m_EnemyBullets.Count == 1), 0.04f);
        Assert.Equal(1.5f, game.RunUntil(() => Battle.m_EnemyBullets.Count == 0), 0.04f);
        Assert.Equal(93, Battle.m_HP);
    }

    /// <summary>
    /// A bullet does 100, so 50 hit points are shot down and 101 get through. With 0 a shot cannot
    /// be hit at all. Neither case counts as a kill.
    /// </summary>
    [Theory]
    [InlineData(50, 100), InlineData(101, 93), InlineData(0, 93)]
    public void A_projectile_can_be_shot_down_for_nothing_if_it_has_hit_points(int projectileHP, int playerHP)
    {
        // With 999 hit points the sniper outlives the bullet fired in his direction.
        using var game = With(At(Sniper, 0, 3)).WithKind(Sniper, ("hp", 999))
            .WithKind(Sniper, ("missile_param", $"EnemyBullet/Tracer,0.3,0.3,0,0,0,4,{projectileHP},linear")).Play();
        game.RunUntil(() => Battle.m_EnemyBullets.Count == 1);

        game.Shoot();
        game.RunUntil(() => Battle.m_EnemyBullets.Count == 0);

        Assert.Equal((playerHP, 0), (Battle.m_HP, Battle.m_KillCnt));
    }

    [Theory]
    [InlineData("-3,4 -2,4", -1, 1), InlineData("3,4 2,4", 1, -1)]
    public void A_rocket_leaves_at_its_mirrored_angle_and_homes_in_no_faster_than_it_can_turn(string path, float muzzleX, int side)
    {
        using var game = With(new Spawn(Marine, path)).Play();
        game.RunUntil(() => Battle.m_EnemyBullets.Count == 1);
        EnemyBullet rocket = Battle.m_EnemyBullets[0];
        Assert.Equal(muzzleX, rocket.pPosition.X, 0.1f);
        Assert.Equal(40 * side, rocket.m_Transform.Rotation, 1.5f);

        List<(Vector3 Position, float Rotation)> flight = Track(game, rocket);

        var turns = flight.Zip(flight.Skip(1), (before, after) => after.Rotation - before.Rotation);
        // The limit is 80 degrees a second, which is 1.33 a step.
        Assert.All(turns, turn => Assert.InRange(turn, -1.34f, 1.34f));
        Assert.Equal(91, Battle.m_HP);
    }

    [Theory]
    [InlineData(true, -1), InlineData(false, 1)]
    public void A_turrets_missile_swings_out_to_its_side_and_arrives_after_its_length_over_its_speed(bool leftMove, int side)
    {
        using var game = With(Bystander).Play();
        EnemyBullet missile = Battle.AddEnemyBullet(EnemyBullet.Create(null!, new Vector3(0, 4, 0), 10, 6, 3, leftMove, false));

        List<(Vector3 Position, float)> flight = Track(game, missile);

        Vector3 middle = flight[flight.Count / 2].Position;
        // The missile starts at x = 0, so half the target's x is where a straight flight would be
        // midway; the rest is the swing to its side.
        Assert.InRange((middle.X - missile.m_TargetPos.X / 2) * side, 0.8f, 2.2f);
        // Speed is constant along the curve: its length over 3 gives the seconds, and there are 60
        // steps in each.
        Assert.Equal(missile.m_CatmullRomPathLength / 3 * 60, flight.Count, 1.01f);
        Assert.Equal(94, Battle.m_HP);
    }

    [Fact]
    public void A_poison_bomb_is_out_of_reach_while_it_hops_and_then_hurts_at_every_peak_of_its_spin()
    {
        using var game = With(Boss("boss2")).WithRow("Config/boss_config", ("id", 101), ("damage", 4)).Play();
        game.RunUntil(() => Battle.m_EnemyBullets.Count == 1);
        // The stunned boss throws no second bomb that could blur the count of hit points.
        Battle.m_BossList[0].Dizzy(true, 60);
        EnemyBullet bomb = Battle.m_EnemyBullets[0];

        Assert.Equal(1.4f, game.RunUntil(() => bomb.pIsExposed), 0.04f);
        Assert.Equal(3.2f, Vector2.Distance(bomb.pPosition.XY(), new Vector2(0, -4.3f)), 0.001f);
        // RunUntil counts from its own start, so the 1.4 seconds of the hop are taken off the 2.64
        // since the throw.
        Assert.Equal(2.64f - 1.4f, game.RunUntil(() => Battle.m_HP == 96), 0.06f);
        Assert.Equal(5.52f, game.RunUntil(() => Battle.m_HP == 92), 0.06f);

        Battle.OnSkillBoomExplosion(bomb.pPosition);
        // Longer than the 5.52 seconds between two peaks, so a surviving bomb would have hurt
        // again.
        game.RunSeconds(6);
        Assert.Equal(92, Battle.m_HP);
    }

    static List<(Vector3, float)> Track(Headless game, EnemyBullet shot)
    {
        var flight = new List<(Vector3, float)>();
        game.RunUntil(() =>
        {
            // The step in which the shot dies is left out, so the count is that of the steps it
            // spent in flight.
            if (!shot.m_Dead) flight.Add((shot.pPosition, shot.m_Transform.Rotation));
            return shot.m_Dead;
        });
        return flight;
    }
}
