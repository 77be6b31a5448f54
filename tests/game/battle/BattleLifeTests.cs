/*
 * Runs whole battles to check what holds across them: equal seeds give equal fights, leaving or
 * replaying frees what the battle made, and a crowded field runs without allocating. Most tests
 * use Melee or a small field and call GameMgr directly. Quitting takes several steps, so they wait
 * for m_Quitting to clear or for the main page before they look at what is left.
 */
using static Redoubt.Tests.Arena;

namespace Redoubt.Tests;

/// <summary>A battle as a whole: it repeats, it costs no garbage, and it can be left at any moment.</summary>
public class BattleLifeTests
{
    /// <summary>Something of everything, on a field with a boss and a fortification.</summary>
    static readonly Setup Melee = With(
            Boss("boss2"), new(Dog, "-3,4 -1,0", "loop=\"-1\""), new(Bomber, "3,4 1,0", "coin=\"5\""), At(Drum, 0, 0.5f),
            new(Drum, "2,6 2,1", "parachute=\"1\""), new(Sniper, "-5,6 -5,2", "parachute=\"1\""), new(Marine, "6,3 4,3"),
            new(Carrier, "-9,1 -6,1", "soldier_traces=\"P1\""))
        .WithKind(Sniper, ("attack_feq", 0.5)).WithKind(Marine, ("attack_feq", 0.7))
        .WithGun(("damage", "40,-10,10"), ("critical", "0.3,1"), ("spread_angle", 20), ("through_odds", "0.5"))
        .WithGun(("dizzy", "0.3,0.2,1"))
        .WithStage(("blockhouse", "Blockhouse/Blockhouse1"), ("blockhouse_visible_gun", "1,1,1"),
            ("blockhouse_hp", "9000,9000,9000"), ("blockhouse_coin", "1,1,1"), ("blockhouse_bullet_hp", "9,9,9"),
            ("blockhouse_bullet_damage", "9,9,9"), ("blockhouse_bullet_speed", "3,3,3"));

    static GameMgr Battle => GameMgr.instance;

    [Fact]
    public void The_same_seed_gives_the_same_battle_and_another_seed_another()
    {
        // The lists are compared entry by entry with exact floats, so the smallest drift in a
        // shot's position in any of the 600 frames fails.
        Assert.Equal(Record(seed: 7), Record(seed: 7));
        Assert.NotEqual(Record(seed: 7), Record(seed: 8));

        static List<(int, int, int, int, float)> Record(int seed)
        {
            // Makes a copy with another seed, so the shared Melee stays as it is.
            using var game = (Melee with { Seed = seed }).Play();
            game.Press(OnScreen(0, 1));
            var frames = new List<(int, int, int, int, float)>();
            for (int frame = 0; frame < 600; frame++)
            {
                game.Move(OnScreen(5 * MathF.Sin(frame / 30f), 1));
                frames.Add((Battle.m_HP, Battle.m_KillCnt, Battle.m_GetCoin, Battle.m_EnemyList.Wounds().Sum(),
                    Battle.m_EnemyBullets.Sum(shot => shot.pPosition.X)));
            }

            return frames;
        }
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void Leaving_at_any_frame_leaves_nothing_behind(bool replay)
    {
        using var game = Melee.Play();
        // The baseline is taken after one battle has been played and left, so whatever a first
        // battle loads and keeps is already counted.
        var atRest = LeaveAndCount();

        // From the first frame of loading, through every skill and the first volleys.
        foreach (int frames in Enumerable.Range(0, 45).Concat(Enumerable.Range(0, 60).Select(i => 45 + i * 7)))
        {
            if (replay) Battle.ReplayBattle();
            else game.Page<UIPMain>().OnClickStage(1);
            game.RunUntil(() => !Battle.m_Quitting);
            // Stops early once the revive page is up, so a lost battle is left from there.
            for (int frame = 0; frame < frames && !game.IsShown<UIPRevive>(); frame++)
                FightFrame(frame);

            if (replay)
            {
                Battle.ReplayBattle();
                game.RunUntil(() => !Battle.m_Quitting);
                // Looked at as soon as the quit is over, before the replayed battle has put its
                // own enemies on the field.
                object[] left = [.. Battle.m_EnemyList, .. Battle.m_BossList, .. Battle.m_Bullets, .. Battle.m_EnemyBullets];
                Assert.Empty(left);
            }

            // The frame count stands on both sides only so that a failure tells which run it was.
            Assert.Equal((frames, atRest), (frames, LeaveAndCount()));
            // A shake that was cut short would leave the camera off the origin.
            Assert.Equal(Vector2.Zero, Camera.Main!.Placement.Position.XY());
        }

        void FightFrame(int frame)
        {
            game.SkipStory();
            if (Battle.m_Gaming)
            {
                Battle.Fire(true);
                Battle.SetGunTarget(new Vector3(MathF.Sin(frame / 9f), 0, 0));
                // A skill is used only if the run gets past its frame while the battle is on: a
                // run of 100 frames reaches the first two, one of 458 can reach all four.
                if (frame == 60) Battle.OnSkillDouble(3);
                if (frame == 70) Battle.OnSkillBoomExplosion(new Vector3(3, 0, 0));
                if (frame == 240) Battle.OnSkillDizzy(0.5f);
                if (frame == 260) Battle.OnSkillBig(0);
            }

            game.Step();
        }

        (int, int, int) LeaveAndCount()
        {
            // A lost battle has this page open, and it would otherwise be counted as left behind.
            Pages.Find<UIPRevive>()?.Hide();
            Battle.QuitBattle(0);
            game.RunUntil(() => !Battle.m_Quitting);

            // Sounds that were playing are let ring out.
            game.RunUntil(() => !Scenes.FindAll<AudioSource>().Any(source => source is { IsPlaying: true, Loop: false }));
            game.RunSeconds(2.5f);
            return game.World.Census;
        }
    }

    [Fact]
    public void Neither_a_second_quit_nor_a_late_blow_stops_a_quit()
    {
        using var game = With(Bystander).Play();

        Battle.QuitBattle(0);
        game.Step();
        // The blow is far above the 100 the stage starts with, so if it still counted the revive
        // page would come up.
        Battle.OnHurt(999);
        Battle.ReplayBattle();

        game.RunUntil(() => game.IsShown<UIPMain>() && !game.IsShown<UIPLoading>(), within: 1);
        // Both must be false: the stage is gone and no revive page is shown.
        Assert.False(Battle.m_Stage.IsAlive() || game.IsShown<UIPRevive>());
    }

    [Fact]
    public void A_shake_held_by_a_pause_and_cut_short_by_a_replay_puts_the_camera_back_and_later_shakes_work()
    {
        using var game = With(Bystander).Play();
        Placement camera = Camera.Main!.Placement;
        Vector3 rest = camera.Position;
        Battle.ShakeCamera(1);
        Battle.PauseBattle(true);
        game.RunSeconds(1);
        // The pause holds the shake where it is, so the camera is still displaced after a second.
        Assert.NotEqual(rest, camera.Position);

        Battle.ReplayBattle();
        // Checked without a step in between, so the replay itself must put the camera back.
        Assert.Equal(rest, camera.Position);

        Battle.ShakeCamera(1);
        Assert.NotEqual(rest, camera.Position);
    }

    [Fact]
    public void A_crowded_field_allocates_nothing_while_nothing_spawns()
    {
        // 59 dogs and one marine. The low speeds keep dogs on their path and shots in the air for
        // the seven seconds of the test, and the marine comes last, so that the last enemy below
        // is him.
        using var game = With([.. Enumerable.Repeat(new Spawn(Dog, "-7,4 -3,3 -7,2"), 59), At(Marine, 5, 4)])
            .WithKind(Dog, ("speed", 0.5)).WithGun(("speed", 0.5))
            .WithKind(Marine, ("attack_feq", 99), ("missile_param", "EnemyBullet/Rocket,0.3,0.3,0,0,0,0.5,50,curve")).Play();
        for (int i = 0; i < 60; i++)
            Battle.m_Bullets.Add(Bullet.Create(Battle.m_CurrGunConfig, Battle.m_Gun.Position, Vector3.UnitY)!);
        for (int i = 0; i < 40; i++)
        {
            // Mixes three kinds of shot: 14 rockets of the marine, 13 created with isMidGun and 13
            // without.
            Battle.AddEnemyBullet(i % 3 == 0
                ? EnemyBullet.Create(Battle.m_EnemyList[^1])
                : EnemyBullet.Create(null!, new Vector3(4, 4, 0), 50, 1, 0.5f, leftMove: false, isMidGun: i % 3 == 1));
        }

        // By then the hidden main page has finished its own countdowns.
        game.RunSeconds(6);

        // Counts for this thread alone, and only after the field has run for a while, so that
        // one-time allocations are behind it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that nothing left the field while it was measured; otherwise the zero would not
        // speak for a full one.
        Assert.Equal((60, 60, 40), (Battle.m_EnemyList.Count, Battle.m_Bullets.Count, Battle.m_EnemyBullets.Count));
    }
}
