/*
 * Checks the bosses' charged attacks: how long the bar fills, how the blows fall, and how a break,
 * stun, pause, death or replay cuts in. Tests run a BossFight to its first charge with
 * RunUntilCharging, interfere at a chosen moment, then watch the damage taken and the scene.
 * Leftovers names whatever an attack has put into the scene or is still sounding, so an empty
 * result means that it was cleaned up. Ordinary shots do no damage here, so any loss of HP comes
 * from the charged attack.
 */
namespace Redoubt.Tests;

public sealed class ChargedAttackTests
{
    const float Frames = 3.5f / 60;

    /// <summary>
    /// Each row gives the boss, its big_damage, the seconds from full bar to first blow, and the
    /// blows expected. Boss 3 deals the full figure seventeen times, whereas boss 4 splits it: 5 ×
    /// 12 + 10 = 70. A null delay leaves the time unchecked.
    /// </summary>
    [Theory]
    [InlineData(1, 25, 0.8f, new[] { 25 })]
    [InlineData(2, 30, 0.8f, new[] { 30 })]
    [InlineData(3, 2, 4.533f, new[] { 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2 })]
    [InlineData(4, 70, null, new[] { 12, 12, 12, 12, 12, 10 })]
    public void A_charge_of_five_seconds_strikes_for_the_big_damage(int number, int bigDamage, float? delay, int[] blows)
    {
        using var fight = new BossFight(number, ("big_damage", bigDamage));
        // Damage dealt before the charge must not count towards breaking it. If it did, the 299
        // dealt during the charge would call the attack off.
        fight.Hit(BossFight.BreakHurt);
        fight.RunUntilCharging();
        fight.Hit(BossFight.BreakHurt - 1);

        // Anger doesn't hurry the charge.
        fight.Boss.Angry(true);
        // The bar is on show before it starts to fill, so the five seconds are timed from its
        // first movement.
        fight.Game.RunUntil(() => fight.ChargeShown > 0);
        Assert.Equal(5, fight.Game.RunUntil(() => !fight.IsCharging), Frames);
        fight.Boss.Angry(false);

        float untilFirstBlow = fight.Game.RunUntil(() => BossFight.DamageTaken > 0);
        List<int> totals = [0];
        // The total is noted at every step for nine seconds; the differences between neighbouring
        // totals then give the separate blows. The leading 0 makes the first blow count too.
        for (int frame = 0; frame < 9 * 60; frame++, fight.Game.Step()) totals.Add(BossFight.DamageTaken);

        Assert.Equal(blows, totals.Zip(totals.Skip(1), (before, after) => after - before).Where(blow => blow > 0));
        if (delay is { } seconds) Assert.Equal(seconds, untilFirstBlow, Frames);
        Assert.Empty(Leftovers());
        Assert.Empty(Scenes.FindAll<B2CriticalEffect>());
    }

    [Theory]
    [InlineData(1), InlineData(2), InlineData(3), InlineData(4)]
    public void A_pause_pressed_in_the_frame_of_a_deadly_blow_leaves_the_battle_undecided_behind_its_page(int number)
    {
        float untilBlow;
        // A rehearsal finds the moment of the blow. This relies on both fights running alike step
        // for step, and the first must be disposed of before the second begins.
        using (var rehearsal = DeadlyCharge(number)) untilBlow = rehearsal.Game.RunUntil(() => BossFight.DamageTaken > 0);
        using var fight = DeadlyCharge(number);

        // The click lands as the button is let go, a step after it is pressed.
        fight.Game.Step((int)MathF.Round(untilBlow * World.StepsPerSecond) - 2);
        fight.Game.Click(fight.Game.Page<UIPGame>().m_BtnPause);

        // The pause has to win over the blow: no damage is taken and no result page opens.
        Assert.Equal((0, false), (BossFight.DamageTaken, GameMgr.instance.m_BattleFinish));
        Assert.True(fight.Game.IsShown<UIPBattlePause>() && !fight.Game.IsShown<UIPBattleFinish>());
    }

    /// <summary>
    /// The charge survives 299 damage and ends with the 300th point. The moments chosen lie in
    /// different parts of the charge; 5.5 s for boss 1 still falls within it because the bar
    /// appears before it starts to fill.
    /// </summary>
    [Theory]
    [InlineData(1, 0.1f), InlineData(1, 5.5f), InlineData(2, 0.1f), InlineData(2, 3), InlineData(3, 4.9f), InlineData(4, 2)]
    public void The_break_damage_calls_the_attack_off_and_the_script_goes_on(int number, float after)
    {
        using var fight = new BossFight(number, ("big_damage", 5));
        fight.RunUntilCharging();
        fight.Hit(BossFight.BreakHurt - 1);
        fight.Game.RunSeconds(after);
        Assert.True(fight.IsCharging);

        fight.Hit(1);
        fight.Game.Step();
        Assert.Empty(Leftovers());
        // Recording starts on the "break" animation and ends with the next one, so exactly those
        // two names are expected. The ten seconds that follow give a blow that wasn't cancelled
        // time to land.
        fight.RecordUntil(() => fight.Boss.m_SkeletonAnimation.Current != "break");
        fight.Game.RunSeconds(10);

        Assert.Equal(["break", "idle"], fight.Beats.Select(beat => beat.Name).Where(name => name != "shot"));
        Assert.Equal((Boss.CRITICAL_BROKEN, 0), (fight.Boss.m_BossCriticalState, BossFight.DamageTaken));
    }

    [Fact]
    public void A_stun_holds_the_bar_and_the_charging_sound_but_the_charge_can_still_be_broken()
    {
        using var fight = new BossFight(4);
        fight.RunUntilCharging();
        fight.Game.RunSeconds(1);
        Assert.True(fight.Boss.m_Boss4ReadySkill_Sound!.pIsPlaying);

        fight.Boss.Dizzy(true, 10);
        fight.Game.RunSeconds(6);
        // One second of five had filled when the stun came, and six more have added nothing.
        Assert.Equal(0.2f, fight.ChargeShown, 0.01f);
        Assert.False(fight.Boss.m_Boss4ReadySkill_Sound!.pIsPlaying);

        fight.Hit(BossFight.BreakHurt);
        fight.Game.Step();
        Assert.False(fight.IsCharging);
    }

    [Fact]
    public void A_boss_stunned_as_its_bar_fills_up_does_not_dive_until_it_wakes()
    {
        using var fight = new BossFight(4);
        fight.RunUntilCharging();
        fight.Game.RunUntil(() => fight.ChargeShown >= 1);
        var perch = fight.Boss.pPosition.XY();

        // The stun lands after the bar is full but before the dive, so the boss's first movement
        // must come when the two seconds are up.
        fight.Boss.Dizzy(true, 2);

        Assert.Equal(2, fight.Game.RunUntil(() => fight.Boss.pPosition.XY() != perch), Frames);
    }

    [Fact]
    public void The_flames_come_out_of_the_robots_burners()
    {
        using var fight = new BossFight(3);
        fight.Game.RunUntil(() => fight.Boss.m_Boss3CriticalFire1 is not null, within: 120);
        var robot = fight.Boss.m_Boss3CriticalRobot!.Require<Skeleton>();
        float Miss(string bone, SceneObject? flame) => Vector2.Distance(robot.PositionOf(bone), flame!.Placement.Position.XY());

        Assert.InRange(Miss("pilot.L", fight.Boss.m_Boss3CriticalFire1), 0, 0.2f);
        Assert.InRange(Miss("pilot.R", fight.Boss.m_Boss3CriticalFire2), 0, 0.2f);
    }

    [Theory]
    [InlineData(1, 7, false), InlineData(2, 7, false), InlineData(3, 18, false), InlineData(4, 9, false)]
    [InlineData(1, 7, true), InlineData(2, 7, true), InlineData(3, 18, true), InlineData(4, 9, true)]
    public void Death_or_quitting_in_a_charged_attack_leaves_nothing_behind(int number, float attackSeconds, bool quits)
    {
        // A boss held by a standing fortification keeps the battle going while the twins come and go, each hurrying to its
        // first charge.
        var setup = Fixture.HeldBoss().WithMapRow(("blockhouse_bullet_damage", "0,0,0"))
            .WithBoss(number, ("hp", 100), ("angry_hp", 200), ("angry_speed", 60))
            .WithBoss(number, ("speed", 3), ("damage", 0), ("big_damage", 1));
        using var game = Headless.InBattle(setup);
        var battle = GameMgr.instance;
        // Gathers what was present at the moments of interruption. Without it the test would pass
        // even if the attack had put nothing into the scene.
        HashSet<string> interrupted = [];

        // Each round brings a new twin and cuts its attack off 11 steps later than the last: at 0,
        // 11, 22 and so on. Seven seconds make 39 rounds.
        for (int frame = 0; frame < attackSeconds * 60; frame += 11)
        {
            var boss = Boss.Create(EBossType.BOSS1 + number - 1, coinNum: 0, isHoldOn: false)!;
            battle.m_BossList.Add(boss);
            boss.OnHurt(1, Vector3.UnitY, boss.pBodyCenter);
            game.RunUntil(() => boss.m_UIXuli is not null);
            // Calmed, the attack runs at its plain pace, so that the steps sample it evenly.
            boss.Angry(false);
            game.Step(frame);
            interrupted.UnionWith(Leftovers());

            if (quits) Replay(game);
            else Kill(game, boss);
        }

        // Marker, bar and angry sound; boss 3 adds its robot and flames, boss 4 its charging sound.
        Assert.Equal(number switch { 3 => 5, 4 => 4, _ => 3 }, interrupted.Count);
    }

    /// <summary>A charge that is let run and whose first blow ends a gunner who has been revived once already.</summary>
    static BossFight DeadlyCharge(int number)
    {
        var fight = new BossFight(number, ("big_damage", 1000));
        fight.RunUntilCharging();
        GameMgr.instance.m_ReviveCnt = 1;
        return fight;
    }

    static void Kill(Headless game, Boss boss)
    {
        var battle = GameMgr.instance;
        boss.OnHurt(boss.m_HP, Vector3.UnitY, boss.pBodyCenter);
        // Refilling the player's HP wipes out earlier blows, so the zero damage checked a second
        // later proves that a dead boss strikes no more.
        battle.m_HP = battle.m_MaxHP;
        game.Step();
        Assert.Empty(Leftovers());

        game.RunSeconds(1);
        Assert.Equal(("dead", 0), (boss.m_SkeletonAnimation.Current, BossFight.DamageTaken));

        // The body and its remaining shots are cleared away by hand, so that the next twin starts
        // on a clean field.
        battle.m_BossList.Remove(boss);
        boss.DoDestroy(onlyPlayDead: false);
        battle.m_EnemyBullets.ForEach(shot => shot.DoDestroy());
    }

    static void Replay(Headless game)
    {
        GameMgr.instance.ReplayBattle();
        // Quitting takes more than the call itself; the scene can be judged once m_Quitting has
        // dropped.
        game.RunUntil(() => !GameMgr.instance.m_Quitting);
        Assert.Empty(Leftovers());
        Assert.Empty(Scenes.FindAll<Skeleton>());

        // The replay may open with a story page instead of the battle, so either one ends the
        // wait.
        game.RunUntil(() => GameMgr.instance.m_Gaming || game.IsShown<UIPPlot>());
        game.SkipStory();
    }

    /// <summary>The names of the markers, bars, robots, flames and sounds of a charged attack or of anger that exist.</summary>
    static IEnumerable<string> Leftovers()
    {
        string[] objects = ["BeAimEffect", "UIBossXuli", "boss3_critical", "Boss3CriticalFire"];
        string[] sounds = ["BossAngryLoop", "BOSS4_ReadySkill"];
        var playing = Scenes.FindAll<AudioSource>().Where(source => source.IsPlaying).Select(source => source.Clip!.Name);
        // Scene objects are looked up by name, so both flames count as one entry; sounds match on
        // the end of the clip's name.
        return objects.Where(name => Scenes.Find(name) is not null)
            .Concat(sounds.Where(name => playing.Any(clip => clip.EndsWith(name))));
    }
}
