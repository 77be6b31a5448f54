/*
 * Plays battles with the sound mix recorded on a tape, then checks from the recording when and how
 * loudly each clip is heard. GainOf is given a clip, the tape frame at which it began and a span
 * to measure: 1 means it is there at full level, 0 that it is absent. Lull sets up a battle
 * without enemies or music for the tests of single sounds, and ShotsOf steps it while noting the
 * frame of each shot. The last test does the opposite and fills the battle to measure the whole
 * mix.
 */
using Redoubt.Bake;

namespace Redoubt.Tests;

public class BattleMixTests
{
    const int Second = IAudioOutput.SampleRate;

    readonly Tape _tape = new();

    static GameMgr Battle => GameMgr.instance;

    [Theory]
    [InlineData(false), InlineData(true)]
    public void Every_gun_sounds_once_for_each_shot_and_in_step_with_it_in_double_fire_too(bool doubled)
    {
        using var game = Lull();
        for (int id = 1; id <= 9; id++)
        {
            var gun = TakeGun(id);
            // Double fire is given 600 s, far longer than the eight shots last, so it can't run
            // out between them.
            if (doubled) Battle.OnSkillDouble(600);
            game.Press(Arena.OnScreen(0, 1));
            var shots = ShotsOf(game, 8);
            game.Release(Arena.OnScreen(0, 1));
            // The pause lets one gun's sound die away before the next is measured, since all nine
            // share a game and a tape.
            game.RunSeconds(3);

            string clip = ClipOf(gun, doubled);
            // The ninth shot would have fallen at over. Silence in the period after it shows that
            // no sound was started beyond the last shot.
            int period = shots[1].Frame - shots[0].Frame, over = shots[^1].Frame + period;
            Assert.All(shots, shot => Assert.Equal(doubled, shot.Doubled));
            Assert.All(shots, shot => Assert.Equal(1, _tape.GainOf(clip, shot.Frame, shot.Frame, shot.Frame + period), tolerance: 0.1f));
            Assert.Equal(0, _tape.GainOf(clip, over, over, over + period), tolerance: 0.1f);
        }
    }

    [Fact]
    public void Double_fire_that_comes_and_goes_under_the_trigger_hands_the_sound_over_at_a_shot()
    {
        using var game = Lull();
        var gun = TakeGun(1);
        game.Press(Arena.OnScreen(0, 1));
        var shots = ShotsOf(game, 20, afterEach: count =>
        {
            // One second of double fire starts at the third shot and ends well within the twenty,
            // so both changes happen with the trigger held.
            if (count == 3) Battle.OnSkillDouble(1);
        });

        // Only the first shot and those that differ from the one before are kept: single, single,
        // double, double, single becomes false, true, false.
        Assert.Equal([false, true, false], shots.Where((shot, i) => i == 0 || shot.Doubled != shots[i - 1].Doubled).Select(shot => shot.Doubled));
        foreach (var (shot, next) in shots.Zip(shots.Skip(1)))
            Assert.Equal(1, _tape.GainOf(ClipOf(gun, shot.Doubled), shot.Frame, shot.Frame, next.Frame), tolerance: 0.1f);
    }

    [Fact]
    public void In_the_slow_motion_of_a_victory_each_shot_sounds_once_as_it_is_fired()
    {
        using var game = Lull();
        var gun = TakeGun(1);
        string clip = ClipOf(gun, doubled: false);
        int length = Tape.FramesIn(Resources.Load<AudioClip>(clip)!.Length);
        Time.Scale = GameMgr.VICTORY_TIME_SCALE;
        game.Press(Arena.OnScreen(0, 1));
        var shots = ShotsOf(game, 4);

        // Slowed time sets the shots further apart than the clip is long. The clip must sound at
        // its full length from the shot on, and the gap up to the next shot must be silent, so
        // neither stretching nor repeating passes.
        foreach (var (shot, next) in shots.Zip(shots.Skip(1)))
        {
            Assert.Equal(1, _tape.GainOf(clip, shot.Frame, shot.Frame, shot.Frame + length), tolerance: 0.1f);
            Assert.Equal(0, _tape.GainOf(clip, shot.Frame, shot.Frame + length, next.Frame), tolerance: 0.1f);
        }
    }

    [Theory]
    [InlineData("MBG/Btn3", 1), InlineData("MBG/Btn1", 0)]
    public void A_loop_of_the_field_waits_on_the_pause_page_and_goes_on_from_where_it_was_if_the_battle_does(string button, float after)
    {
        const string Engine = "Audio/Sound/BossAngryLoop";
        using var game = Lull();
        int started = _tape.Now;
        GameConfig.PlayGameLoopSound("BossAngryLoop");
        game.RunSeconds(1);

        game.Click(game.Page<UIPGame>().m_BtnPause);
        // The click has already put its own step on the tape, so the pause took hold one step
        // before Now.
        int paused = _tape.Now - Tape.Step;
        game.RunSeconds(2);
        game.Click<UIPBattlePause>(button);
        int resumed = _tape.Now - Tape.Step;
        game.RunSeconds(1);

        Assert.Equal(1, _tape.GainOf(Engine, started, started, paused), tolerance: 0.05f);
        Assert.Equal(0, _tape.GainOf(Engine, started, paused, resumed), tolerance: 0.05f);
        // The clip's start is moved on by the length of the pause. Started at 0, paused at 100 and
        // resumed at 300, it counts as started at 200, so at 300 it must be at its frame 100,
        // where it stopped. Leaving through Btn1 expects 0 instead.
        Assert.Equal(after, _tape.GainOf(Engine, started + resumed - paused, resumed, _tape.Now), tolerance: 0.05f);
    }

    [Fact]
    public void The_blasts_of_a_mega_bomb_that_are_still_to_come_when_the_battle_is_left_are_not_heard()
    {
        using var game = Lull();
        game.Page<UIPGame>().UseMegaBomb();
        game.Step();
        game.Click(game.Page<UIPGame>().m_BtnPause);
        game.Click<UIPBattlePause>("MBG/Btn1");

        int blasts = 0;
        game.RunUntil(() =>
        {
            // Sources are looked at after each step on the way out, since a short blast could be
            // over by the time the main page shows.
            blasts += Scenes.FindAll<AudioSource>().Count(source => source is { IsPlaying: true, Clip.Name: "MonsterBoomNormal" });
            return game.IsShown<UIPMain>() && !game.IsShown<UIPLoading>();
        });
        game.RunSeconds(2);

        // The final count takes in sources that have stopped as well, so a blast played during the
        // last two seconds is still found if its source remains.
        Assert.Equal(0, blasts + Scenes.FindAll<AudioSource>().Count(source => source.Clip?.Name == "MonsterBoomNormal"));
    }

    Headless Lull()
    {
        // The only enemy is due after 600 s, so nothing but the test's own sounds is heard; the 5
        // s below let the sounds of the opening end.
        var game = Headless.InBattle(_tape.Into(Fixture.Waves("""<spawn wave="1" time="600" enemy="zcb" traces="Centre"/>""")));
        AudioSystem.instance.SetMusicOn(false);
        game.RunSeconds(5);
        return game;
    }

    /// <summary>The frame at which each of so many shots is heard, and whether it came in double fire.</summary>
    List<(int Frame, bool Doubled)> ShotsOf(Headless game, int count, Action<int>? afterEach = null)
    {
        List<(int, bool)> shots = [];
        game.RunUntil(() =>
        {
            // A shot sets the timer to the whole time until the next.
            float rate = Battle.m_CurrGunConfig!.m_FireRate;
            // Exact comparison works because the timer holds the assigned value untouched in the
            // step of a shot and has been counted down in the others. Half the rate is the wait in
            // double fire, as the flag below uses.
            if (Battle.m_TimeToBullet == rate || Battle.m_TimeToBullet == rate / 2)
            {
                shots.Add((_tape.Now - Tape.Step, Battle.m_TimeToBullet < rate));
                afterEach?.Invoke(shots.Count);
            }
            return shots.Count == count;
        });
        return shots;
    }

    static string ClipOf(GunConfigUnit gun, bool doubled) =>
        "Audio/Sound/" + gun.m_Sound + (doubled ? GameMgr.DOUBLE_FIRE_SOUND : "");

    [Theory]
    [InlineData(1, 1), InlineData(4, 4), InlineData(6, 3)]
    public void A_full_battle_does_not_clip_seldom_needs_the_limiter_and_leaves_room_for_the_music(int gun, int boss)
    {
        using var game = Headless.InBattle(_tape.Into(Onslaught(gun, boss)));
        TakeGun(gun);
        game.RunSeconds(3);
        var music = AudioSystem.instance.pListenerObject!.Placement
            .Find(BGMusic.MUSICPLAYER_OBJECT_NAME)!.Owner.Require<AudioSource>();
        // Taking the music's present position from Now gives the tape frame at which it would have
        // begun, which GainOf needs to line the clip up.
        var (start, musicStart) = (_tape.Now, _tape.Now - music.Frame);

        game.Press(Arena.OnScreen(0, 1));
        for (int step = 0; step < 40 * World.StepsPerSecond; step++)
        {
            // Health is refilled at each step so that the battle lasts the whole 40 s.
            Battle.m_HP = Battle.m_MaxHP;
            // The first mega bomb comes at step 600 and another every 900 steps after it, on top
            // of the gunfire sweeping from side to side.
            if (step % 900 == 600) game.Page<UIPGame>().UseMegaBomb();
            game.Move(Arena.OnScreen(5 * MathF.Sin(step / 30f), 1));
        }

        // The music is there throughout at one volume, so its gain in the mix is the limiter's.
        float[] gains = [.. Enumerable.Range(0, 40).Select(second => start + second * Second)
            .Select(from => _tape.GainOf("Audio/Music/" + music.Clip!.Name, musicStart, from, from + Second))];
        float loudness = Loudness.Of([.. _tape.Frames.Skip(start)], ClipKind.Loop);
        // At least 30 kills prove that there was a real fight to measure; a quiet battle would
        // pass the limiter check for nothing.
        Assert.InRange(Battle.m_KillCnt, 30, int.MaxValue);
        Assert.InRange(_tape.PeakSince(0), 0.5f, 1);
        // Up to 3 of the 40 seconds may have the music pressed below 0.85 by the limiter.
        Assert.InRange(gains.Count(gain => gain < 0.85f), 0, 3);
        Assert.InRange(loudness - Loudness.Of(ClipCheck.FramesOf(music.Clip!), ClipKind.Loop), 3, 8);
    }

    static GunConfigUnit TakeGun(int id)
    {
        var gun = GunConfigMgr.GetGunConfigUnit(id)!;
        Battle.ChangeGun(gun, 1, ifInNewBie: true);
        return gun;
    }

    /// <summary>A boss who can't be killed, and two enemies a second of all the noisy kinds.</summary>
    static Setup Onslaught(int gun, int boss)
    {
        string[] kinds = ["zcb", "dog", "BoomSoldier", "sniper", "zcb", "Youtong", "haijun", "rebelsoldier01", "dog", "tanke01"];
        // Ninety enemies at half-second intervals come from 0 to 44.5 s, which covers the 3 s lead
        // and the 40 s measured.
        var crowd = Enumerable.Range(0, 90).Select(
            i => $"""<spawn wave="1" time="{i / 2f}" enemy="{kinds[i % kinds.Length]}" traces="Lane{i % 5}"/>""");
        var setup = Fixture.Waves([$"""<spawn wave="1" time="0" boss="boss{boss}"/>""", .. crowd])
            .WithBoss(boss, ("hp", 9_000_000), ("damage", 1), ("big_damage", 1))
            .WithRow("Config/gun_config", ("id", gun), ("damage", 50));
        setup = kinds.Aggregate(setup, (all, kind) => all.WithKind(kind, ("hp", 150), ("damage", 1)));
        // The lanes lie at x = -4, -2, 0, 2 and 4, each running from 5 to 1, and the crowd takes
        // them in turn.
        return Enumerable.Range(0, 5).Aggregate(setup, (all, i) => all.WithPath($"Lane{i}", $"{i * 2 - 4},5 {i * 2 - 4},1"));
    }
}
