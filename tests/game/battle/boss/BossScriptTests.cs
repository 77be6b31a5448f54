/*
 * Checks the four bosses' ordinary behaviour: the order and timing of their passes, where they
 * fire from, how damage changes their temper, and how stuns, blasts, window size and the tutorial
 * affect them. Most tests build a BossFight, provoke the boss with Hit, let simulated time run and
 * compare the recorded beats or the boss's fields with expected figures. Scripts are written as
 * strings of beat names, so that a whole pass can be matched as one regular expression.
 */
using System.Text.RegularExpressions;

namespace Redoubt.Tests;

public sealed class BossScriptTests
{
    /// <summary>
    /// Tolerance for measured times: three and a half steps of a sixtieth of a second, about 0.058
    /// s.
    /// </summary>
    const float Frames = 3.5f / 60;

    /// <summary>
    /// These pieces are spliced into the patterns below, so each word must equal an animation name
    /// or "shot", with single spaces between.
    /// </summary>
    const string Volley = "attack shot shot", Turn = $"idle {Volley}", Call = "begin_call call";
    const string Perch = "land idle attack_left shot shot attack_right shot shot idle", Hop = $"raise fly {Perch}";

    /// <summary>A pass of each boss. In brackets: what a calm boss does, and what a roused one may do instead.</summary>
    static readonly string[] Passes =
    [
        $"walk {Turn} walk ({Turn}|{Call}) walk {Turn} walk ({Turn}|{Call}) walk {Call}",
        $"walk {Turn} walk {Turn} walk ({Turn}|{Call}) walk {Turn} walk {Call}",
        $"walk {Turn} walk ({Volley}|call idle) walk {Turn} walk {Volley} walk call idle",
        $"fly {Perch} {Hop} {Hop} {Hop} raise fly land ready attack_heavy fly",
    ];

    /// <summary>By boss: the idle before a volley, the wind-up of a shot, and the rest after its animation.</summary>
    static readonly (float Idle, float WindUp, float Gap)[] Times =
        [(1.5f, 0.25f, 0.4f), (1.2f, 0.75f, 0.6f), (1.5f, 0.25f, 0.66f), (0.5f, 0.4f, 0)];

    /// <summary>Each boss calm, upset and angry: the damage that makes it so, and its pace then.</summary>
    public static IEnumerable<object[]> Tempers =>
        from number in Enumerable.Range(1, 4)
        from temper in new (int Damage, float Pace)[] { (0, 1f), (6000, 1.4f), (9000, BossFight.AngrySpeed) }
        select new object[] { number, temper.Damage, temper.Pace };

    /// <summary>
    /// Damage is dealt before the first beat, so the whole pass runs at one pace. Of 10000 HP, 6000
    /// damage leaves 4000, which is below half, and 9000 leaves 1000, which is below the angry
    /// threshold of 2000. Times are divided by the pace: an idle of 1.5 s lasts 1.07 s at 1.4 and
    /// 0.75 s at 2.
    /// </summary>
    [Theory, MemberData(nameof(Tempers))]
    public void A_pass_keeps_its_order_and_its_times(int number, int damage, float pace)
    {
        using var fight = new BossFight(number);
        fight.Hit(damage);
        // Drops each alternative from its bar up to the bracket, so "(attack shot shot|call idle)"
        // becomes "(attack shot shot)".
        string pass = Passes[number - 1], calmPass = Regex.Replace(pass, @"\|[^)]*", "");

        // No alternative has more words than the calm choice it replaces, so the calm count is
        // enough for a full roused pass. Beats beyond the pass do no harm, because the pattern is
        // anchored at its start alone.
        fight.RecordUntil(() => fight.Beats.Count >= calmPass.Split(' ').Length);

        Assert.Matches("^" + (damage == 0 ? calmPass : pass), string.Join(' ', fight.Beats.Select(beat => beat.Name)));

        var (idle, windUp, gap) = Times[number - 1];
        int first = fight.Beats.FindIndex(beat => beat.Name == "shot");
        // Time between a beat and the one before it, which is how long the earlier one lasted;
        // beat must be at least 1.
        float Before(int beat) => fight.Beats[beat].Time - fight.Beats[beat - 1].Time;
        float entry = Vector3.Distance(fight.Boss.m_Traces[0].pos, fight.Boss.m_Traces[1].pos) / fight.Boss.m_Config.m_MoveSpeed;
        // Boss 4 fires both shots of a hand within one animation, a wind-up apart. The others play
        // "attack" to its end and rest for the gap before the second shot.
        float betweenShots = number == 4 ? windUp : fight.Boss.m_SkeletonAnimation.Data.Animations["attack"].Length + gap;
        Assert.Equal(entry / pace, Before(1), Frames);
        // The beat before the first shot is the attack animation, so this measures the idle that
        // led up to it.
        Assert.Equal(idle / pace, Before(first - 1), Frames);
        Assert.Equal(windUp / pace, Before(first), Frames);
        Assert.Equal(betweenShots / pace, Before(first + 1), Frames);
    }

    /// <summary>
    /// Recording stops at the first charge, which leaves one pass's ordinary shots: eight from boss
    /// 2 in four pairs, sixteen from boss 4 in four groups of two hands. Each group's place is
    /// turned into an index in m_Traces, or -1 if the boss stood on none of the points.
    /// </summary>
    [Theory, InlineData(2), InlineData(4)]
    public void Bosses_with_fixed_stands_fire_from_them_in_turn(int number)
    {
        using var fight = new BossFight(number);

        fight.RecordUntil(() => fight.IsCharging);

        var turns = fight.Beats.Where(beat => beat.Name == "shot").Chunk(number == 4 ? 4 : 2);
        int StandAt(Vector3 place) => fight.Boss.m_Traces.FindIndex(point => Vector3.Distance(point.pos, place) < 0.01f);
        Assert.Equal([1, 2, 1, 3], turns.Select(shots => StandAt(shots[0].Place)));
    }

    /// <summary>
    /// The expected figure is the one charge that closes each pass plus the average number of
    /// optional ones. For boss 1 that is 1 + 2 × 0.6 = 2.2. Choices are random, so sixty passes are
    /// averaged and 0.2 either way is allowed.
    /// </summary>
    [Theory, InlineData(1, 2.2f), InlineData(2, 1.7f), InlineData(3, 1.7f), InlineData(4, 1)]
    public void A_roused_boss_charges_more_often(int number, float chargesInAPass)
    {
        const int Rounds = 60;
        // A turn is a pair of shots or a charge: boss 4 has eight pairs and a charge, the others
        // five turns in all.
        int turnsInAPass = number == 4 ? 9 : 5;
        // With angry_hp equal to the full HP, a single point of damage angers the boss, and the
        // same single point breaks a charge. At forty times the pace, sixty passes fit into the
        // time limit.
        using var fight = new BossFight(number, ("angry_speed", 40), ("break_hurt", 1), ("angry_hp", BossFight.HP));
        fight.Hit(1);
        float Turns() => fight.Beats.Count(beat => beat.Name == "shot") / 2f + Charges();
        int Charges() => fight.Beats.Count(beat => beat.Name == "break");

        fight.RecordUntil(() =>
        {
            if (fight.IsCharging) fight.Hit(1);
            return Turns() >= Rounds * turnsInAPass;
        });

        Assert.Equal(chargesInAPass, (float)Charges() / Rounds, 0.2f);
    }

    /// <summary>
    /// The configured missile offset and the bone in the artwork are separate data, and this test
    /// keeps them within 0.3 of each other. On failure it prints the bone's offset from the boss,
    /// which can be compared directly with m_MissilePos.
    /// </summary>
    [Theory, InlineData(1, "BOSS_1_011"), InlineData(2, "muzzle"), InlineData(3, "BOSS3_Fire"), InlineData(4, "muzzle.L")]
    public void A_shot_starts_where_the_picture_lets_go_of_it(int number, string bone)
    {
        using var fight = new BossFight(number);
        var shots = GameMgr.instance.m_EnemyBullets;

        fight.Game.RunUntil(() => shots.Count > 0);

        var start = fight.Boss.pPosition.XY() + fight.Boss.m_Config.m_MissilePos;
        var launcher = fight.Boss.m_SkeletonAnimation.PositionOf(bone);
        Assert.True(Vector2.Distance(start, launcher) < 0.3f, $"{launcher - fight.Boss.pPosition.XY()}");
        // The missile drawn in the boss's hands must vanish as the real one appears, then come
        // back within 1.5 s. A boss without such a slot passes both checks.
        Assert.Equal(0, fight.Boss.m_SlotMissile?.Alpha ?? 0);
        fight.Game.RunUntil(() => fight.Boss.m_SlotMissile is null or { Alpha: 1 }, within: 1.5f);
    }

    [Theory, InlineData(1), InlineData(3), InlineData(4)]
    public void Every_missile_that_is_not_shot_down_reaches_the_player(int number)
    {
        using var fight = new BossFight(number, ("damage", 1));

        fight.RecordUntil(() => fight.Beats.Count(beat => beat.Name == "shot") == 24);
        // The stun stops further shots while the last missiles are in flight. Each does 1 damage
        // and charged attacks do 0, so 24 shots must cost exactly 24 HP.
        fight.Boss.Dizzy(true, 30);
        fight.Game.RunUntil(() => GameMgr.instance.m_EnemyBullets.Count == 0);

        Assert.Equal(24, BossFight.DamageTaken);
    }

    [Fact]
    public void Boss_3_trails_ghosts_only_while_it_dashes()
    {
        using var fight = new BossFight(3);
        var trail = fight.Boss.Require<SkeletonSpriteGhostEffect>();
        // Ghosts fade while the dash goes on, so they are gathered in a set at each check instead
        // of being counted at the end.
        HashSet<Skeleton> ghosts = [];
        bool IsDashing()
        {
            ghosts.UnionWith(Scenes.FindAll<Skeleton>().Where(skeleton => skeleton != fight.Boss.m_SkeletonAnimation));
            return trail.m_GhostOpen;
        }

        fight.Game.RunUntil(IsDashing);
        var from = fight.Boss.pPosition;
        float seconds = fight.Game.RunUntil(() => !IsDashing());

        // A dash runs at nine times the walking speed and leaves about one ghost every 0.1 s.
        Assert.Equal(Vector3.Distance(from, fight.Boss.pPosition) / (fight.Boss.m_Config.m_MoveSpeed * 9), seconds, Frames);
        Assert.Equal(seconds / 0.1f, ghosts.Count, 1.5f);
        fight.Game.RunSeconds(0.85f);
        // The one skeleton left is the boss itself.
        Assert.Single(Scenes.FindAll<Skeleton>());
    }

    /// <summary>
    /// Both limits are strict: 5000 damage leaves exactly half and 8000 leaves exactly AngryHP, and
    /// neither crosses its line. Anger replaces upset, so the two flags aren't set together.
    /// </summary>
    [Theory]
    [InlineData(5000, false, false), InlineData(5001, true, false), InlineData(8000, true, false), InlineData(8001, false, true)]
    public void One_hit_upsets_below_half_or_angers_below_the_threshold(int damage, bool upset, bool angry)
    {
        using var fight = new BossFight(1);

        fight.Hit(damage);

        Assert.Equal((upset, angry), (fight.Boss.m_Upset, fight.Boss.m_Angry));
        Assert.Equal(angry, fight.Boss.m_AngrySound is { pIsPlaying: true });
    }

    /// <summary>
    /// The second stun, of 1 s, arrives when 2 s of the first remain, and must neither shorten nor
    /// lengthen it. At 3.9 s the boss is still frozen, and its first shot comes 3 s later than in
    /// an undisturbed fight.
    /// </summary>
    [Theory, InlineData(1), InlineData(2), InlineData(3), InlineData(4)]
    public void A_stun_freezes_the_boss_and_puts_off_all_that_follows(int number)
    {
        float FirstShot(BossFight fight) => fight.Game.RunUntil(() => GameMgr.instance.m_EnemyBullets.Count > 0);
        float undisturbed;
        // The trial fight is disposed of before the real one starts, since both work through
        // GameMgr.instance.
        using (var free = new BossFight(number)) undisturbed = FirstShot(free);

        using var fight = new BossFight(number);
        Vector2 Chest() => fight.Boss.m_SkeletonAnimation.PositionOf(number == 1 ? "torso" : "body");
        fight.Game.RunSeconds(1);
        GameMgr.instance.OnSkillDizzy(3);
        var frozen = Chest();
        fight.Game.RunSeconds(1);
        GameMgr.instance.OnSkillDizzy(1);
        fight.Game.RunSeconds(1.9f);

        Assert.Equal(frozen, Chest());
        Assert.Equal(undisturbed + 3, 3.9f + FirstShot(fight), Frames);
        Assert.Null(fight.Boss.m_DizzyEffect);
    }

    [Fact]
    public void A_blast_shell_that_strikes_far_from_the_feet_still_hurts_the_boss()
    {
        using var fight = new BossFight(1);
        fight.Game.RunUntil(() => fight.Boss.m_SkeletonAnimation.Current == "idle");
        var gun = GunConfigMgr.GetAllGunConfigUnit().First(row => row.m_BoomDamage > 0);
        // Just outside the blast radius measured from the boss's feet, so distance alone would
        // spare it; the id passed below names it as the one struck.
        var beyondBlast = fight.Boss.pPosition + Vector3.UnitY * (MathF.Sqrt(gun.m_BoomDamageRangeSqr) + 0.1f);
        var shell = Bullet.Create(gun, beyondBlast, Vector3.UnitY)!;

        GameMgr.instance.OnBulletExplosion(shell, fight.Boss.m_Id);

        Assert.True(fight.Boss.m_HP < BossFight.HP);
    }

    [Theory, InlineData("walk"), InlineData("idle")]
    public void A_boss_stays_within_reach_when_the_window_narrows(string doing)
    {
        using var fight = new BossFight(1);
        var (game, boss) = (fight.Game, fight.Boss);
        // The wide window lets the boss go further left than x = -7, a place the narrow one may
        // not show.
        game.Resize(new Vector2(3000, 600));
        game.RunUntil(() => boss.pPosition.X < -7 && boss.m_SkeletonAnimation.Current == doing);

        game.Resize(new Vector2(960, 720));

        for (int second = 0; second < 15; second++, game.RunSeconds(1))
            Assert.True(boss.pIsExposed);
    }

    [Theory, InlineData(3, 20), InlineData(1, 1)]
    public void In_the_tutorial_boss_3_alone_takes_twenty_times_the_damage(int number, int factor)
    {
        using var fight = new BossFight(number);
        GameMgr.instance.m_StageConfig = StageConfigMgr.GetStageConfigUnit(StageConfigMgr.TUTORIAL_STAGE_ID);

        fight.Hit(50);

        // Boss 3 loses 50 × 20 = 1000 HP, while m_BossBeHurtOnCall counts the plain 50 for either
        // boss.
        Assert.Equal((BossFight.HP - 50 * factor, 50), (fight.Boss.m_HP, fight.Boss.m_BossBeHurtOnCall));
    }
}
