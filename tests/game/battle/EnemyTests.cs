/*
 * Follows enemies through a battle: walking, parachuting, unloading soldiers, exploding, being
 * stunned and staying in reach. Each test builds an arena with With, plays it and steps time with
 * RunUntil, whose result is the seconds that passed. Enemies are read from the battle's list,
 * which the dead leave, so an index can mean another enemy after a kill. A Bystander is added
 * where the battle has to go on after the other enemies are gone.
 */
using static Redoubt.Tests.Arena;

namespace Redoubt.Tests;

public class EnemyTests
{
    static GameMgr Battle => GameMgr.instance;

    [Fact]
    public void A_walker_stops_before_the_sandbags_and_strikes_at_once_and_then_at_its_rate()
    {
        using var game = With(new Spawn(Dog, "4,3 2,0")).WithStage(("enemy_hp_mul", 1.5), ("enemy_damage_mul", 1.5)).Play();
        Enemy dog = Battle.m_EnemyList[0];
        Assert.True(dog.m_Transform.Owner.Require<SpriteRenderer>().FlipX);

        game.RunUntil(() => dog.m_Attacking);

        // The first blow has landed by the step in which the attack begins: 100 - 7 = 93, and the
        // next makes it 86 a second later.
        Assert.Equal((150, 93), (dog.m_MaxHP, Battle.m_HP));
        // The path ends about 4.7 from the player at 0,-4.3, so the dog has to walk on by itself
        // to get this close.
        Assert.InRange(Vector2.Distance(dog.pPosition.XY(), new Vector2(0, -4.3f)), 2.5f, 2.7f);
        Assert.Equal(1, game.RunUntil(() => Battle.m_HP == 86), 0.02f);
    }

    [Theory]
    [InlineData("0,4 0,1 0,0", 1), InlineData("0,4 0,1 0,0.999 0,0.998 3,0", 1), InlineData("0,1.01 0,1 0,0.99 0,0", 0)]
    public void A_parachutist_is_safe_until_he_lands_on_his_second_point_however_short_the_next_leg(string path, float fallTime)
    {
        using var game = With(new Spawn(Dog, path, "parachute=\"1\""), Bystander).Play();
        Enemy dog = Battle.m_EnemyList[0];
        // Neither the grenade nor the stun may touch him in the air: he must still land after one
        // second, not after the stun. The drop of 0.01 is over too soon to try this.
        if (fallTime > 0)
        {
            Battle.OnSkillBoomExplosion(dog.pPosition);
            Battle.OnSkillDizzy(3);
        }

        Assert.Equal(fallTime, game.RunUntil(() => !dog.m_Falling), 0.04f);
        Assert.Equal(1, dog.pPosition.Y, 0.001f);
        // He rests for half a second where he landed before he walks on.
        Assert.Equal(0.5f, game.RunUntil(() => dog.pPosition.Y < 0.999f), 0.04f);

        Battle.OnSkillBoomExplosion(dog.pPosition);
        Assert.True(dog.m_Dead);
    }

    [Fact]
    public void A_carrier_unloads_its_kinds_in_order_behind_itself_and_drives_off_unpaid()
    {
        using var game = With(new Spawn(Carrier, "9,2 4,2", "coin=\"99\" soldier_traces=\"Out\" soldier_coin=\"3,7\""))
            .WithPath("Out", "0,0 0,-1").Play();
        Enemy carrier = Battle.m_EnemyList[0];

        game.RunUntil(() => carrier.m_Attacking);
        Assert.Equal(1.3f, game.RunUntil(() => Battle.m_EnemyList.Count == 2), 0.06f);
        game.RunUntil(() => carrier.m_Dead);

        // The two coin values go with the kinds, not with the soldiers: both Dummies carry 3 and
        // the Tough carries 7.
        Assert.Equal([(Dummy, 3), (Dummy, 3), (Tough, 7)], Battle.m_EnemyList.Select(e => (e.m_Config.m_Name, e.m_Coin)));
        // The carrier stops at 4,2 heading left, so this is one unit behind it and half a unit
        // lower.
        Assert.All(Battle.m_EnemyList, soldier => Assert.Equal(new Vector2(5, 1.5f), soldier.pPosition.XY()));
        // It leaves where it came in, at x = 9, and counts as a kill, but its 99 coins are not
        // paid.
        Assert.Equal((9, 1, 0), (carrier.m_DeadPos.X, Battle.m_KillCnt, Battle.m_GetCoin));
    }

    /// <summary>
    /// The damage rises with the victim's hit points, but more slowly than they do: a drum takes
    /// 1100 from 2000 and 1500 from 9000.
    /// </summary>
    [Theory]
    [InlineData(Drum, 2000, 1100), InlineData(Drum, 9000, 1500), InlineData(Bomber, 2000, 450), InlineData(Bomber, 9000, 800)]
    [InlineData(Tank, 9000, 300)]
    public void An_exploding_enemy_hurts_those_around_it_but_no_drum(string kind, int victimHP, int damage)
    {
        using var game = With(At(kind, 0, 1), At(Tough, 1.4f, 1), At(Tough, 2.1f, 1), At(Drum, -1, 1))
            .WithKind(Tough, ("hp", victimHP)).WithKind(Bomber, ("speed", 0)).Play();

        game.Shoot();

        // The one that exploded has left the list. The remaining three stood 1.4, 2.1 and 1 away,
        // and the last, a drum, is spared although it is the nearest.
        Assert.Equal([damage, 0, 0], Battle.m_EnemyList.Wounds());
    }

    [Fact]
    public void Blasts_chain_and_every_victim_pays_once()
    {
        const string Coin = "coin=\"10\"";
        // The middle bomber is near all the others, so several blasts can reach the same victim,
        // yet four deaths must give just 4 kills and 40 coins.
        using var game = With(
                At(Bomber, 0, 1, Coin), At(Bomber, 1, 1, Coin), At(Bomber, 2, 1, Coin), At(Dummy, 1, 2, Coin), Bystander)
            .WithKind(Bomber, ("speed", 0)).Play();

        game.Shoot();

        Assert.Equal((4, 40, 4), (Battle.m_KillCnt, Battle.m_GetCoin, Battle.m_ComboKillMax));
    }

    [Fact]
    public void A_shorter_stun_does_not_cut_a_longer_one_short()
    {
        using var game = With(new Spawn(Dog, "0,4 0,0")).Play();
        Enemy dog = Battle.m_EnemyList[0];
        Vector3 start = dog.pPosition;

        Battle.OnSkillDizzy(3);
        Battle.OnSkillDizzy(1);

        Assert.Equal(3, game.RunUntil(() => dog.pPosition != start), 0.04f);
    }

    [Fact]
    public void A_shooter_stays_within_reach_when_the_window_narrows()
    {
        using var game = With(At(Sniper, 7.5f, 2)).Play();
        Enemy sniper = Battle.m_EnemyList[0];

        // At 4:3 the view is too narrow for x = 7.5, so the sniper has to come in to x = 6, where
        // a shot still finds him.
        game.Host.ScreenSize = new Vector2(960, 720);
        game.Step(2);

        Assert.Equal(6, sniper.pPosition.X, 0.01f);
        game.Shoot(6, 2);
        Assert.True(sniper.m_Dead);
    }
}
