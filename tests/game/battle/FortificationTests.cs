/*
 * Tests the fortification with its left, middle and right turrets, and the boss that waits behind
 * it. Besiege starts a battle with a held boss and lets a test override columns of the map row,
 * where a list such as "1,0,1" runs left, middle, right. Turrets are then brought down by gunfire,
 * a grenade or a direct call of OnSkillBig. Watch records the shots, whose hit points tell which
 * turret fired. A held boss comes out once the turrets are down, unless a stun delays it or
 * nothing would ever release it.
 */
namespace Redoubt.Tests;

public sealed class FortificationTests
{
    /// <summary>
    /// A tolerance of three and a half steps at 60 a second, for events that are seen only at the
    /// end of a step.
    /// </summary>
    const float Frames = 3.5f / 60;

    static Blockhouse Fort => GameMgr.instance.m_Blockhouse!;
    /// <summary>
    /// Valid only once the boss has spawned; before that the list is empty and the index throws.
    /// </summary>
    static Boss HeldBoss => GameMgr.instance.m_BossList[0];

    static Headless Besiege(params (string, object)[] changes)
    {
        var game = Headless.InBattle(Fixture.HeldBoss().WithMapRow(changes));
        // One step lets the battle set itself up, so a test can read the boss and the turrets
        // straight away.
        game.Step();
        return game;
    }

    /// <summary>The shots of the next seconds: when each came, and its hit points, which tell the turret.</summary>
    static List<(float Time, int HP)> Watch(Headless game, float seconds)
    {
        // Keyed by the shot's id, so TryAdd keeps the time of the first sighting while the shot is
        // seen again in every later step. Nothing is removed, and the callers rely on the values
        // coming out in the order of firing.
        Dictionary<int, (float, int)> shots = [];
        for (double end = Time.Now + seconds; Time.Now < end; game.Step())
            foreach (var shot in GameMgr.instance.m_EnemyBullets) shots.TryAdd(shot.m_Id, ((float)Time.Now, shot.m_MaxHP));
        return [.. shots.Values];
    }

    [Fact]
    public void The_launchers_fire_pairs_every_five_seconds_and_the_cannon_one_shell_every_eight()
    {
        using var game = Besiege();

        var shots = Watch(game, 16);

        const int Left = 50, Mid = 60, Right = 70;
        // Right fires at 2, 7 and 12, left at 4, 9 and 14, and the cannon at 8 and 16, which
        // interleaves to this order.
        int[] order = [Right, Right, Left, Left, Right, Right, Mid, Left, Left, Right, Right, Left, Left, Mid];
        Assert.Equal(order, shots.Select(shot => shot.HP));
        // Times are shifted so that the first shot counts as 2, which leaves the gaps as what is
        // tested. Distinct folds the two shots of a pair into one time.
        Assert.Equal([2, 4, 7, 8, 9, 12, 14, 16], shots.Select(shot => Math.Round(shot.Time - shots[0].Time + 2, 1)).Distinct());
    }

    [Fact]
    public void Gunfire_wrecks_the_turret_that_it_hits_which_pays_once_and_falls_silent()
    {
        // Zero hit points mark the left launcher's shots, so that its silence can be checked
        // below.
        using var game = Besiege(("blockhouse_bullet_hp", "0,60,70"));
        game.RunSeconds(1);

        game.Press(Camera.Main!.WorldToScreen(Fort.m_LeftPos));
        game.RunUntil(() => Fort.m_DeadLeft);
        Assert.Equal(1.1f, game.RunUntil(() => Fort.m_LeftGun.Sprite == Fort.m_LeftGunDeadSprite), Frames);
        // A hit on the wreck must change nothing: the coins stay at 10.
        Fort.OnHurt(100, Vector3.UnitY, Fort.m_LeftPos, Fort.m_LeftGunEnemyId);
        game.RunSeconds(3);
        // Taken after three seconds, when the wreck has to have come to rest; ten seconds later it
        // must not have turned.
        float angle = Fort.m_LeftGun.Placement.Rotation;

        Assert.DoesNotContain(Watch(game, 10), shot => shot.HP == 0);
        Assert.Equal(angle, Fort.m_LeftGun.Placement.Rotation);
        Assert.Equal((10, Fixture.TurretHP, Fixture.TurretHP), (GameMgr.instance.m_GetCoin, Fort.m_MidGunHP, Fort.m_RightGunHP));
    }

    [Theory, InlineData(2.1f, true), InlineData(2.3f, false)]
    public void A_grenade_reaches_a_turret_by_the_edge_of_its_box(float below, bool hurts)
    {
        using var game = Besiege();
        var corner = Fort.m_RightGun.Placement.Parent!.ToWorld(new Vector3(3, 0.25f, 0));

        // Measured from a point at the turret's edge, 2.1 is inside the grenade's reach and 2.3
        // outside. One grenade is enough to destroy a turret, so a hit shows as dead.
        GameMgr.instance.OnSkillBoomExplosion(corner - new Vector3(0, below, 0));

        Assert.Equal((hurts, false, false), (Fort.m_DeadRight, Fort.m_DeadMid, Fort.m_DeadLeft));
    }

    [Fact]
    public void A_hidden_turret_never_fires_takes_no_hits_and_counts_as_down()
    {
        using var game = Besiege(("blockhouse_visible_gun", "1,0,1"), ("blockhouse_hp", "500,0,500"));

        // Seventeen seconds span two of the cannon's periods of eight, so a shot would have been
        // seen.
        Assert.DoesNotContain(Watch(game, 17), shot => shot.HP == 60);
        Fort.OnSkillBig(500);

        // Only two turrets were hit, as the two hit numbers show, so the hidden one has to count
        // as lost or the fortification could never fall.
        Assert.True(Fort.IsDead());
        Assert.Equal((50, 2), (GameMgr.instance.m_GetCoin, Scenes.FindAll<HitNumberEffect>().Count()));
    }

    [Theory, InlineData("1,1,1", false, true), InlineData("1,1,1", true, false), InlineData("1,0,1", false, false)]
    public void The_cannon_is_safe_from_a_shotgun_and_when_it_is_hidden(string visible, bool shotgun, bool hit)
    {
        using var game = Besiege(("blockhouse_visible_gun", visible));
        var gun = GunConfigMgr.GetAllGunConfigUnit().First(row => row.m_IsShotgun == shotgun);

        // The bullet is made right on the cannon, so only the kind of gun and the visibility can
        // make it miss. A miss gives turret id 0.
        Assert.Equal(hit, Fort.IsCollision(Bullet.Create(gun, Fort.m_MidPos, Vector3.UnitY)!, out int turretId, out _));
        Assert.Equal(hit ? Fort.m_MidGunEnemyId : 0, turretId);
    }

    [Fact]
    public void A_launcher_swings_out_and_back_under_a_level_bar()
    {
        using var game = Besiege();
        // DeltaAngle folds the rotation into half a turn either way, so 350 degrees counts as 10.
        float Angle(Placement part) => MathF.Abs(Maths.DeltaAngle(0, part.Rotation));

        game.RunSeconds(1.4f);
        Assert.InRange(Angle(Fort.m_LeftGun.Placement), 22, 48);
        Assert.Equal(0, Angle(Fort.m_HPProgressLeft!.Placement), 0.01f);

        Assert.Equal(2, game.RunUntil(() => Angle(Fort.m_LeftGun.Placement) < 0.5f), 0.2f);
    }

    [Fact]
    public void Launchers_lamps_and_a_waiting_boss_allocate_nothing_between_volleys()
    {
        // Slow shots stay in the air, so none arrives during the measured second.
        using var game = Besiege(("blockhouse_bullet_speed", "0.1,0.1,0.1"));
        // By now everything has fired at least once, and the second that follows falls between the
        // volleys at about 9 and 12 seconds.
        game.RunSeconds(9.5f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory, InlineData(1, 7.6f), InlineData(0, 0)]
    public void A_held_boss_comes_out_when_the_fortification_has_gone(int rises, float after)
    {
        using var game = Besiege(("blockhouse_dead_gone", rises));
        var wings = HeldBoss.pPosition;
        game.RunSeconds(3);
        // Three seconds without exposure show that the boss really is held, or its later move
        // would prove nothing.
        Assert.False(HeldBoss.pIsExposed);

        Fort.OnSkillBig(Fixture.TurretHP);

        Assert.Equal(after, game.RunUntil(() => HeldBoss.pPosition != wings), Frames);
        // With blockhouse_dead_gone at 1 the fortification has to rise out of view before the boss
        // moves, which takes the 7.6 seconds; at 0 it stays and the boss moves at once.
        Assert.Equal(rises == 1, Fort.Owner.GetAllInChildren<SpriteRenderer>().All(part => part.Bounds.Min.Y > 4.75f));
    }

    [Fact]
    public void A_boss_released_during_a_stun_waits_for_its_end()
    {
        using var game = Besiege(("blockhouse_dead_gone", 0));
        var wings = HeldBoss.pPosition;

        // The stun comes first, so the release falls inside it and the boss may move only when the
        // two seconds are over.
        GameMgr.instance.OnSkillDizzy(2);
        Fort.OnSkillBig(Fixture.TurretHP);

        Assert.Equal(2, game.RunUntil(() => HeldBoss.pPosition != wings), Frames);
    }

    /// <summary>A boss held for a fortification that has fallen already, that keeps it, that has no turret to lose or that isn't
    /// there would wait for ever.</summary>
    [Theory, InlineData("fallen"), InlineData("keeps it"), InlineData("unarmed"), InlineData("none")]
    public void A_boss_that_no_fortification_will_send_out_comes_out_at_once(string fortification)
    {
        // Each case removes one cause of release: no fortification, need_send_boss_out at 0, or
        // all turrets hidden. For "fallen" the boss comes at one second, after the turrets have
        // been destroyed.
        var setup = fortification == "none"
            ? Fixture.Boss(4, isHeld: true)
            : Fixture.HeldBoss().WithMapRow(("blockhouse_dead_gone", 0), ("need_send_boss_out", fortification == "keeps it" ? 0 : 1))
                .WithMapRow(("blockhouse_visible_gun", fortification == "unarmed" ? "0,0,0" : "1,1,1"))
                .WithWaves(stage: 1, """<spawn wave="1" time="1" boss="boss4" hold_on="1" coin="100"/>""");
        using var game = Headless.InBattle(setup);
        game.Step();
        if (fortification == "fallen")
            Fort.OnSkillBig(Fixture.TurretHP);

        game.RunUntil(() => GameMgr.instance.m_BossList.Count > 0);

        game.RunUntil(() => HeldBoss.pIsExposed, within: 10);
    }
}
