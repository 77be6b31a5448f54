/*
 * Tests the player's gun from the trigger to the wound: damage, critical hits, spread, piercing,
 * blasts, stuns, fire rate and aim. WithGun overrides columns of the gun's row, so a test changes
 * just the property it is about. Shoot fires a shot and lets it land, while Press, Move and
 * Release work the pointer by hand. An unchanged gun does 100 damage, which is the unit in which
 * the expected wounds are counted.
 */
using static Redoubt.Tests.Arena;

namespace Redoubt.Tests;

public class GunTests
{
    static GameMgr Battle => GameMgr.instance;

    [Fact]
    public void Damage_covers_both_ends_of_its_range_and_critical_hits_follow_their_odds()
    {
        // The target stands close to the muzzle, which keeps the 600 hits short.
        using var game = With(At(Tough, 0, -1.5f))
            .WithGun(("damage", "100,-1,1"), ("critical", "0.3,1"), ("fire_rate", 0)).Play();
        Enemy target = Battle.m_EnemyList[0];

        var hits = new List<int>();
        game.Press(OnScreen(0, 1));
        while (hits.Count < 600)
        {
            int before = target.m_HP;
            game.RunUntil(() => target.m_HP < before);
            hits.Add(before - target.m_HP);
        }

        // A critical hit doubles the damage that was rolled, so 99, 100 and 101 become 198, 200
        // and 202 and nothing lies between.
        Assert.Equal([99, 100, 101, 198, 200, 202], hits.Distinct().Order());
        // Odds of 0.3 give 180 critical hits in 600 on average with a standard deviation of about
        // 11, so the range leaves three deviations on either side.
        Assert.InRange(hits.Count(damage => damage > 101), 145, 215);
    }

    /// <summary>
    /// The bonus is rounded before it is added: 25 * 0.5 = 12.5 gives 12 and so 37, and 25 * 1.5 =
    /// 37.5 gives 38 and so 63. The skill raises 0.5 to 2.5, and 62.5 gives 62 and so 87. With odds
    /// of 0 the skill adds nothing.
    /// </summary>
    [Theory]
    [InlineData("1,0.5", 0, 37), InlineData("1,1.5", 0, 63), InlineData("1,0.5", 1, 87), InlineData("0,0.5", 1, 25)]
    public void A_critical_bonus_rounds_to_even_and_the_skill_needs_a_gun_with_odds(string critical, int skill, int damage)
    {
        using var game = With(At(Tough, 0, 1)).WithGun(("damage", 25), ("critical", critical))
            .WithRow("Config/skill_config", ("id", 2), ("add_param_1", "2,2,2,2,2,2,2,2,2,2"))
            .WithRow("Config/skill_config", ("id", 2), ("add_param_2", "1,1,1,1,1,1,1,1,1,1")).Play();
        PlayerMgr.instance.SetSkillLevel(2, skill);

        game.Shoot();

        Assert.Equal([damage], Battle.m_EnemyList.Wounds());
    }

    [Fact]
    public void Spread_sends_each_bullet_straight_or_half_the_angle_to_one_side()
    {
        using var game = With(Bystander).WithGun(("spread_angle", 20), ("fire_rate", 0)).Play();

        game.Press(OnScreen(0, 1));
        game.RunSeconds(0.5f);

        // Rotation is in degrees; a spread of 20 gives 10 to either side and nothing in between.
        var angles = Battle.m_Bullets.Select(bullet => MathF.Round(bullet.m_Transform.Rotation));
        Assert.Equal([-10, 0, 10], angles.Distinct().Order());
    }

    /// <summary>
    /// Each number is the chance to go on after one more hit, and the first failure ends the
    /// flight: with "1,0,1" the bullet stops in the second target and the last 1 is never tried.
    /// </summary>
    [Theory]
    [InlineData("", 1), InlineData("1", 2), InlineData("1,1", 3), InlineData("1,0,1", 2)]
    public void A_bullet_hurts_each_target_once_and_pierces_as_its_odds_say(string odds, int reached)
    {
        using var game = With(At(Tough, 0, 0), At(Tough, 0, 1), At(Tough, 0, 2), At(Tough, 0, 3))
            .WithGun(("through_odds", odds)).Play();

        game.Shoot();

        Assert.Equal(Enumerable.Range(0, 4).Select(i => i < reached ? 100 : 0), Battle.m_EnemyList.Wounds());
    }

    /// <summary>
    /// The box reaches 0.3 to either side of the enemy, and feet between 5.05 and 5.15 are where
    /// the view ends for bullets.
    /// </summary>
    [Theory]
    [InlineData(0.29f, 1, true), InlineData(0.31f, 1, false), InlineData(0, 5.05f, true), InlineData(0, 5.15f, false)]
    public void A_bullet_hits_inside_the_box_of_an_enemy_whose_feet_are_in_view(float x, float y, bool hit)
    {
        using var game = With(At(Tough, x, y)).Play();

        game.Shoot();

        Assert.Equal([hit ? 100 : 0], Battle.m_EnemyList.Wounds());
    }

    [Fact]
    public void A_shotgun_hurts_all_in_its_cone_at_once_and_nobody_who_comes_later()
    {
        // The muzzle is at y = -2.2 and the apex at -5.61, so at y = 0 a cone of 30 degrees is 1.5 to either side.
        using var game = With(
                At(Tough, -1.4f, 0), At(Tough, 0, 1.7f), At(Tough, 1.6f, 0), At(Tough, 0, 1.9f),
                At(Tough, 0, 0) with { Time = 0.1f })
            .WithGun(("shotgun", "1,4,30,0.5"), ("bullet", "Bullet/Gun3")).Play();

        // The range of 4 from the muzzle ends at y = 1.8, between the second target and the
        // fourth. The fifth stands in the middle of the cone but comes 0.1 seconds in, too late
        // for the blow.
        game.Shoot();

        Assert.Equal([100, 100, 0, 0, 0], Battle.m_EnemyList.Wounds());
    }

    [Fact]
    public void A_blast_adds_the_bullet_for_the_one_it_hit_and_spares_those_out_of_range()
    {
        // With a radius of 1.5 the enemy 1.3 to the side is caught and the one 1.6 away is not;
        // the one that was hit takes 100 + 40.
        using var game = With(At(Tough, 0, 1), At(Tough, 1.3f, 0.7f), At(Tough, -1.6f, 0.7f))
            .WithGun(("boom_damage", "40,1.5")).Play();

        game.Shoot();

        Assert.Equal([140, 40, 0], Battle.m_EnemyList.Wounds());
    }

    /// <summary>
    /// A hope below the gun's 100 makes a hit do one and a half times the hope: 50 gives 75, and 90
    /// gives 135, more than the plain gun. The mega bomb's 2000 is scaled alike, to 1500 and 2700.
    /// From 100 upwards nothing changes.
    /// </summary>
    [Theory]
    [InlineData(50, 75, 1500), InlineData(90, 135, 2700), InlineData(100, 100, 2000), InlineData(300, 100, 2000)]
    public void A_gun_stronger_than_the_stage_hopes_for_is_rescaled_against_its_boss(int hope, int bullet, int megaBomb)
    {
        using var game = With(Boss("boss1")).WithStage(("hope_power", hope)).Play();
        Boss boss = Battle.m_BossList[0];
        game.RunUntil(() => boss.pBodyCenter.Y < 3);
        // The stun keeps the boss in place, so the shot aimed at its centre lands.
        boss.Dizzy(true, 10);

        game.Shoot(boss.pBodyCenter.X, boss.pBodyCenter.Y);
        Assert.Equal(bullet, boss.m_MaxHP - boss.m_HP);

        Battle.OnSkillBig(0);
        // The mega bomb strikes 1.3 seconds after the call.
        game.RunSeconds(1.5f);
        Assert.Equal(bullet + megaBomb, boss.m_MaxHP - boss.m_HP);
    }

    [Theory]
    [InlineData(Tough, true), InlineData(Tank, false)]
    public void A_stunning_bullet_stops_bodies_but_not_machines(string kind, bool stunned)
    {
        // One point of damage leaves the target alive to be examined.
        using var game = With(At(kind, 0, 1)).WithGun(("damage", 1), ("dizzy", "1,2,2")).Play();

        game.Shoot();

        Assert.Equal(stunned, Battle.m_EnemyList[0].m_Dizzying);
    }

    [Theory]
    [InlineData(false, false, 10), InlineData(true, false, 20), InlineData(true, true, 10)]
    public void A_held_trigger_fires_at_the_guns_rate_or_at_twice_that_in_the_battle_of_the_rage(
        bool doubleFire, bool replayed, int shots)
    {
        using var game = With(At(Tough, 0, 1)).Play();
        if (doubleFire) Battle.OnSkillDouble(5);
        if (replayed)
        {
            // ReplayBattle first quits the running battle, so the test waits for that to end and
            // then for the new battle's clock; pressing earlier would hit the old one.
            Battle.ReplayBattle();
            game.RunUntil(() => !Battle.m_Quitting);
            game.RunUntil(() => Battle is { m_Gaming: true, m_GameTime: > 0 });
        }

        game.Press(OnScreen(0, 1));
        // At a shot every 12 steps, the tenth comes at step 108 and the next would be at 120. At
        // twice the rate the twentieth comes at 114.
        game.Step(118);
        game.Release(OnScreen(0, 1));
        // Gives the last bullets time to land before the wounds are counted.
        game.RunSeconds(1);

        Assert.Equal([shots * 100], Battle.m_EnemyList.Wounds());
    }

    [Fact]
    public void A_tap_that_one_slow_frame_brings_whole_still_fires_a_shot_where_it_pressed_and_sounds_it_once()
    {
        using var game = With(At(Tough, 3, 1)).Play();

        for (int tap = 0; tap < 2; tap++)
        {
            // Both events wait for the same step, so the trigger is never seen as held between
            // steps.
            game.World.Post(new InputEvent(InputKind.PointerDown, OnScreen(3, 1)));
            game.World.Post(new InputEvent(InputKind.PointerUp, OnScreen(3, 1)));
            game.RunSeconds(1);
        }

        Assert.Equal([200], Battle.m_EnemyList.Wounds());
        Assert.False(Battle.m_GunSound!.pLoop);
    }

    [Theory]
    [InlineData(0, 2, "PlayerMid"), InlineData(-3, -2, "PlayerLeft1")]
    [InlineData(3, -2, "PlayerRight1"), InlineData(-3, -1, "PlayerMid")]
    public void The_gunner_turns_with_the_aim_and_shows_the_side_he_faces(float x, float y, string sprite)
    {
        using var game = With(Bystander).Play();

        game.Press(OnScreen(3, -2));
        game.Move(OnScreen(0, 0));
        game.RunSeconds(0.1f);
        // No step follows, so the gunner has to turn within the move itself. Seen from 0,-4.3, an
        // aim of -3,-1 is 42 degrees off the vertical and still shows the middle; -3,-2 is 53
        // degrees off and shows the side.
        game.Move(OnScreen(x, y));

        Assert.Equal(sprite, Battle.m_PlayerSpriteRenderer.Sprite!.Name);
        Assert.Equal(0, Vector3.Distance(Vector3.Normalize(new(x, y + 4.3f, 0)), Battle.m_Player.Up), 0.001f);
    }

    [Theory]
    [InlineData(0), InlineData(3), InlineData(5)]
    public void A_saved_slot_without_a_gun_falls_back_to_the_first(int slot)
    {
        using var game = With(Bystander).WithPref("CUR_GUN_POS", slot).Play();

        // The saved slot is corrected too. The default of -1 keeps a missing value from passing as
        // slot 1.
        Assert.Equal((1, 1), (Battle.m_CurrGunConfig!.m_Id, Prefs.GetInt("CUR_GUN_POS", -1)));
    }
}
