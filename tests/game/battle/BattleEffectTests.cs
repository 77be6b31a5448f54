/*
 * Checks the look of battle effects over time, using prefabs from the game's own files. Enemy
 * tests put a real prefab on an arena enemy through its res attribute, then read sprites,
 * animation clips and placements while the battle runs; numbers and coins are created directly,
 * and the lamp runs without a battle. Timings come from RunUntil, which returns the seconds it
 * took, so the order of the waits matters: each one starts where the last ended.
 */
using static Redoubt.Tests.Arena;

namespace Redoubt.Tests;

/// <summary>What the shipped prefabs show, as the battle drives them.</summary>
public class BattleEffectTests
{
    /// <summary>
    /// Tolerance for measured times, about 0.042 s, since an event can only be seen at a step.
    /// </summary>
    const float Frames = 2.5f / 60;

    static GameMgr Battle => GameMgr.instance;

    [Fact]
    public void A_sniper_is_marked_shows_each_shot_for_a_moment_and_takes_his_mark_with_him()
    {
        // The bystander keeps the battle going after the sniper dies, so the mark must vanish with
        // him and not with the stage.
        using var game = With(new Spawn(Sniper, "0,4 0,3"), Bystander)
            .WithKind(Sniper, ("res", "Enemy/sniper"), ("attack_feq", 1)).Play();
        Enemy sniper = Battle.m_EnemyList[0];
        string Clip() => sniper.m_Transform.Owner.Require<SpritesFrameAnimation>().m_CurrAnimation!.m_Name;

        game.RunUntil(() => Battle.m_EnemyBullets.Count == 1);

        Assert.Equal("attack", Clip());
        Assert.Equal(0.2f, game.RunUntil(() => Clip() == "idle"), Frames);
        Assert.Equal(sniper.pPosition, Assert.Single(Scenes.FindAll<SniperAppearTip>()).Placement.Position);
        sniper.OnDead(false);
        game.Step(2);
        Assert.Empty(Scenes.FindAll<SniperAppearTip>());
    }

    [Theory, InlineData("-5,2 -4,2"), InlineData("5,2 4,2")]
    public void A_tank_rumbles_until_it_stops_and_rocks_and_recoils_with_each_shot(string path)
    {
        // Dresses the sniper's row in the tank's prefab, so that the tank fires the sniper's
        // shots. The two paths bring it in from the left and from the right.
        using var game = With(new Spawn(Sniper, path))
            .WithKind(Sniper, ("res", "Enemy/tanke01"), ("no_flip", 1), ("speed", 1), ("attack_feq", 1)).Play();
        Enemy enemy = Battle.m_EnemyList[0];
        var tank = enemy.m_Transform.Owner.Require<Tanke01Fire>();
        string Barrel() => tank.m_Gun.Owner.Require<SpriteRenderer>().Sprite!.Name;
        Vector3 gunAtRest = tank.m_Gun.LocalPosition;

        // Counts distinct positions: more than two on the way in means it shakes, and exactly one
        // from then until the first shot means it stands still.
        Assert.True(Seen(game, () => tank.m_Body.LocalPosition, () => enemy.m_Attacking).Count > 2);
        Assert.Single(Seen(game, () => tank.m_Body.LocalPosition, () => Battle.m_EnemyBullets.Count == 1));

        Assert.Equal("tanke05", Barrel());
        Assert.Equal(0.1f, game.RunUntil(() => Barrel() == "tanke04"), Frames);
        // The recoil is in the barrel's local space, so the same sign holds for both sides of the
        // field.
        Assert.Equal(-0.05f, tank.m_Gun.LocalPosition.X - gunAtRest.X, 0.02f);
        game.RunSeconds(0.2f);
        // About 0.3 s after the shot the body is tilted by 2; another 0.4 s later it must be back
        // exactly at rest.
        Assert.Equal(2, tank.m_Body.LocalRotation, 0.3f);
        game.RunSeconds(0.4f);
        Assert.Equal((0, gunAtRest), (tank.m_Body.LocalRotation, tank.m_Gun.LocalPosition));
    }

    [Fact]
    public void A_lamp_stutters_twice_and_then_burns()
    {
        using var game = Headless.Bare(new Setup()
            .WithFile("Lamp", """<SpriteRenderer sprite="fort_lamp"><LightFlash/></SpriteRenderer>"""));
        var lamp = Resources.Spawn("Lamp")!.Require<SpriteRenderer>();
        // Waits for the lamp to dim and to light again, and then times how long it stays lit. Each
        // call uses up one flash, so calls in a row give the pattern in order.
        float NextLight()
        {
            game.RunUntil(() => lamp.Color.A < 1);
            game.RunUntil(() => lamp.Color.A == 1);
            return game.RunUntil(() => lamp.Color.A < 1);
        }

        // Two short flashes, one long burn and then a short one, which shows that the pattern
        // starts over.
        Assert.All([0.05f, 0.05f, 1.2f, 0.05f], seconds => Assert.Equal(seconds, NextLight(), Frames));
    }

    /// <summary>
    /// The first column is minus half of the digits less one: three digits start at -1, two at -0.5
    /// and one at 0. Zero still shows a digit.
    /// </summary>
    [Theory]
    [InlineData(105, "hit_1 hit_0 hit_5", -1), InlineData(42, "hit_4 hit_2", -0.5f), InlineData(0, "hit_0", 0)]
    public void A_damage_number_is_centred_on_the_hit_and_removes_itself(int number, string glyphs, float firstColumn)
    {
        using var game = With(Bystander).Play();

        HitNumberEffect.Create(HitNumberEffect.EType.NormalHit, number, Vector3.Zero);

        var effect = Assert.Single(Scenes.FindAll<HitNumberEffect>());
        var row = effect.Require<SpriteRow>();
        Assert.Equal(glyphs, string.Join(' ', row.Sprites.ToArray().Select(glyph => glyph.Name)));
        Assert.Equal(firstColumn * effect.m_NumberWidth, row.Offsets[0].X);
        Assert.True(row.Offsets.ToArray().Zip(row.Offsets[1..].ToArray()).All(pair => pair.First.X < pair.Second.X));
        Assert.Equal(0.7f, game.RunUntil(() => !effect.IsAlive()), Frames);
    }

    [Fact]
    public void A_coin_hops_twice_swings_back_and_sinks_to_the_counter_while_its_label_rises_and_fades()
    {
        using var game = With(Bystander).Play();
        Vector3 from = new(1, 2, 0), to = new(-6, 4, 0);
        (int arrivals, Vector3 landing, CoinFlyEffect? coin) = (0, default, null);

        // The callback reads the coin that is found only afterwards, which works because it runs
        // during the later steps. It keeps the landing place, as the coin is gone by the time the
        // test can look.
        CoinFlyEffect.Create(25, from, to, () => (arrivals, landing) = (arrivals + 1, coin!.Placement.Position), ifUI: false);

        coin = Assert.Single(Scenes.FindAll<CoinFlyEffect>());
        var label = Assert.Single(Scenes.FindAll<SpriteRow>(), row => row.Owner.Name == "numbers");
        List<(float Time, Vector3 Coin, float Label, float Sign, float Digits)> seen = [];
        float time = 0;
        // Takes a sample per step until the coin arrives. A label that has gone is written as NaN,
        // so that its absence can be tested later.
        game.RunUntil(() =>
        {
            time += World.StepSeconds;
            if (coin.IsAlive())
                seen.Add((time, coin.Placement.Position, label.IsAlive() ? label.Placement.Position.Y : float.NaN,
                    label.IsAlive() ? label.Alphas[0] : 0, label.IsAlive() ? label.Alphas[^1] : 0));
            return arrivals > 0;
        });

        // Two hops of 0.46 s and a flight of 0.7 s make 1.62 s.
        Assert.Equal(1.62f, time, Frames);
        Assert.False(coin.IsAlive());
        var at = (float t) => seen.MinBy(sample => Math.Abs(sample.Time - t));
        // The end is left out, so a sample at the border of two hops counts for the second alone.
        IEnumerable<float> Heights(float start, float end) =>
            seen.Where(sample => sample.Time >= start && sample.Time < end).Select(sample => sample.Coin.Y);

        // Two hops of 0.37 up and down again, each a hop to the right.
        Assert.Equal(from.Y + 0.37f, Heights(0, 0.46f).Max(), 0.01f);
        // This span holds the landing between the hops at 0.46 s, where the coin must be down at
        // its first height again.
        Assert.Equal(from.Y, Heights(0.3f, 0.6f).Min(), 0.05f);
        Assert.Equal(from.Y + 0.37f, Heights(0.46f, 0.92f).Max(), 0.01f);
        Assert.Equal(from.X + 0.37f, at(0.46f).Coin.X, 0.02f);
        Assert.Equal(from.X + 0.74f, at(0.92f).Coin.X, 0.02f);

        // A swing back of one, then down to the counter.
        Assert.Equal(from.X - 0.26f, at(1.22f).Coin.X, 0.02f);
        // 0.3 s of the 0.7 s flight is about 0.43 of the way from 2 to 4, so the height is about
        // 2.86.
        Assert.Equal(float.Lerp(from.Y, to.Y, 0.3f / 0.7f), at(1.22f).Coin.Y, 0.1f);
        Assert.Equal(to, landing);

        // The label rises half a unit over a second, its sign fading from 0.3 s and its digits from 0.4 s, and is gone by 1.2 s.
        Assert.Equal(from.Y + 0.5f, at(1).Label, 0.01f);
        Assert.Equal((1, 1), (at(0.3f).Sign, at(0.4f).Digits));
        // Half gone 0.3 s after its fade began, and the digits likewise 0.1 s later.
        Assert.Equal(0.5f, at(0.6f).Sign, 0.03f);
        Assert.Equal(0.5f, at(0.7f).Digits, 0.03f);
        Assert.True(float.IsNaN(at(1.3f).Label));
    }

    static HashSet<T> Seen<T>(Headless game, Func<T> look, Func<bool> until)
    {
        HashSet<T> seen = [];
        game.RunUntil(() =>
        {
            // Looks before asking whether to stop, so the state at the last moment is in the set
            // too.
            seen.Add(look());
            return until();
        });
        return seen;
    }
}
