/*
 * Plays sound effects in a headless game that records into a Tape, and checks what is heard
 * against which audio sources remain. Play asks for a game sound, runs one step and returns the
 * gain of that step, so 1 means heard at full level from its beginning and 0 means refused.
 * GameSources lists the sources under the parent of game sounds, which shows whether ended sounds
 * were cleared away. The frame must be noted before a sound is asked for, since gains are measured
 * from there.
 */
namespace Redoubt.Tests;

public sealed class SoundTests : IDisposable
{
    readonly Tape _tape = new();
    readonly Headless _game;

    public SoundTests()
    {
        _game = Headless.Services(_tape.Into(new Setup()));
        GameConfig.InitGameSoundPlaySettings();
    }

    static Sound Sounds => AudioSystem.instance.pSound;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("dead2", 3), InlineData("blast_BoomSolider", 3), InlineData("Parachute", 1), InlineData("click2", 5)]
    public void Of_five_in_a_row_only_so_many_are_heard_and_all_are_cleared_away_even_in_a_pause(string name, int heard)
    {
        Time.Scale = 0;
        // The second round would hear fewer if sounds that have ended still counted against the
        // limit.
        for (int round = 0; round < 2; round++)
        {
            _game.RunSeconds(1);
            Assert.Equal(1, Play(name), tolerance: 0.01f);
            for (int i = 1; i < 5; i++) Play(name);
            Assert.Equal(heard, GameSources().Count(source => source.IsPlaying));
            _game.RunUntil(() => Sounds.GetSoundPlayingCnt(name) == 0);
            Assert.Empty(GameSources());
        }
    }

    [Fact]
    public void A_cue_asked_for_again_in_the_same_step_is_heard_once_at_its_own_level_and_other_cues_with_it()
    {
        // Low enough for the limiter to stay out of it.
        AudioSystem.instance.SetVolume(0.1f);
        _game.RunSeconds(1);
        int started = _tape.Now;
        for (int i = 0; i < 3; i++)
        {
            GameConfig.PlayGameSound("MonsterBoomNormal");
            GameConfig.PlayGameSound("dog1");
        }
        // A single step after the six requests, so that they fall together; the sources below must
        // then be one per name, not three.
        _game.Step();

        // The dog is a little like the blast, so the blast's gain is measured loosely: three of them would be 0.3.
        Assert.Equal(0.1f, _tape.GainOf("Audio/Sound/MonsterBoomNormal", started), tolerance: 0.03f);
        // Ordinal order puts the capital M before the small d.
        Assert.Equal(["MonsterBoomNormal", "dog1"], GameSources().Select(source => source.Clip!.Name).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_gunner_cries_out_once_a_second_counted_from_the_last_cry_that_was_heard()
    {
        _game.RunSeconds(2);
        for (int cry = 0; cry < 20; cry++)
        {
            Assert.Equal(1, Play("man_hurt"), tolerance: 0.01f);
            // Play takes a step itself, so the second cry is asked for one step short of a second
            // after the first and is refused. Its own step completes the second, so the next
            // round's cry is heard. If a refused cry restarted the count, that one would be
            // silent.
            _game.Step(World.StepsPerSecond - 2);
            Assert.Equal(0, Play("man_hurt"), tolerance: 0.01f);
        }
    }

    [Fact]
    public void The_switch_silences_game_and_button_sounds_which_run_on_and_come_back_at_their_place()
    {
        const string Roar = "Audio/Sound/BOSS4";
        AudioSystem.instance.SetSoundOn(false);
        int started = _tape.Now;
        GameConfig.PlayGameSound("BOSS4");
        Assert.NotNull(UIAudioPlayer.PlaySound(Resources.Load<AudioClip>("Audio/UI/click")));
        _game.RunSeconds(0.5f);
        Assert.Equal(0, _tape.PeakSince(0));

        AudioSystem.instance.SetSoundOn(true);
        AudioSystem.instance.SetMusicOn(false);
        // Two steps, because the gain covers only the last one and so leaves out the step in which
        // the switch takes effect.
        _game.Step(2);
        // The gain is taken at the place counted from the start, so 1 shows that the roar ran on
        // while silent.
        Assert.Equal(1, _tape.GainOf(Roar, started), tolerance: 0.001f);

        AudioSystem.instance.SetSoundOn(false);
        _game.Step(2);
        Assert.Equal(0, _tape.GainOf(Roar, started));
    }

    [Fact]
    public void A_delay_runs_on_the_audio_clock_to_the_frame()
    {
        Time.Scale = 0;
        // The delay is counted in frames and need not end on a step boundary, so the sound may
        // have to begin inside a step.
        int due = _tape.Now + Tape.FramesIn(0.125f);

        Sounds.PlaySound(new SoundParam(new SoundContent("dog1", ESoundType.Game)) { pDelay = 0.125f, pVolume = 0.5f });
        _game.RunSeconds(0.3f);

        Assert.All(_tape.Frames.Take(due), frame => Assert.Equal(Vector2.Zero, frame));
        // Measured from the due frame to the end of the tape; a start that is off by some frames
        // would not line up with the clip and would lower the gain.
        Assert.Equal(0.5f, _tape.GainOf("Audio/Sound/dog1", due, due, _tape.Now), tolerance: 0.001f);
    }

    [Fact]
    public void A_loop_that_is_let_go_plays_to_its_end()
    {
        const string Loop = "Audio/Sound/BossAngryLoop";
        float length = Resources.Load<AudioClip>(Loop)!.Length;
        int started = _tape.Now;
        var sound = GameConfig.PlayGameLoopSound("BossAngryLoop")!;
        _game.RunSeconds(length * 1.5f);

        Sounds.StopSoundNatural(sound);

        // Let go halfway through its second pass, the loop has half a length left to play.
        Assert.Equal(length / 2, _game.RunUntil(() => !sound.IsValid()), tolerance: 0.04f);
        // Covers two whole passes, so a gap or jump at the wrap would show as well.
        Assert.Equal(1, _tape.GainOf(Loop, started, started, started + Tape.FramesIn(length * 2)), tolerance: 0.001f);
    }

    [Fact]
    public void A_missing_clip_is_logged_and_nothing_plays()
    {
        Assert.Null(Sounds.PlayGameSound("nothing"));

        // One failed request logs two lines in this order, the missing clip first and then the
        // sound that needed it.
        Assert.Equal(
            [
                "[Sound] Can not find sound clip : Audio/Sound/nothing",
                "[Sound] Can't not find Game sound: [name:nothing type:Game]",
            ],
            _game.TakeErrors());
    }

    [Fact]
    public void Forty_blasts_in_a_chain_do_not_clip_and_the_mix_soon_recovers()
    {
        // Play runs a step after each blast, which matters because repeats within one step are
        // heard only once.
        for (int i = 0; i < 40; i++) Play("MonsterBoomNormal");
        _game.RunSeconds(2);

        // The lower bound shows that the blasts really drive the mix to its limit, the upper that
        // it is held there.
        Assert.InRange(_tape.PeakSince(0), 0.9f, 1);
        Assert.Equal(1, Play("dog1"), tolerance: 0.01f);
    }

    [Theory]
    [InlineData(0f, 1f), InlineData(-1f, 1f), InlineData(float.NaN, 1f), InlineData(float.PositiveInfinity, 1f)]
    [InlineData(1f, float.NaN), InlineData(float.NaN, float.NaN), InlineData(float.PositiveInfinity, 1f, true)]
    public void A_sound_at_a_pitch_or_level_that_is_no_number_to_play_at_leaves_the_mix_heard_and_is_cleared_away(
        float pitch, float volume, bool loop = false)
    {
        _game.RunSeconds(0.2f);
        int started = _tape.Now;
        var odd = new SoundParam(new SoundContent("dog1", ESoundType.Game))
        {
            pPitch = pitch,
            pVolume = volume,
            pLoop = loop,
            pAutoDestroy = true,
        };
        Sounds.PlaySound(odd);
        Sounds.PlaySound(new SoundParam(new SoundContent("BOSS4", ESoundType.Game)) { pVolume = 0.5f, pAutoDestroy = true });
        _game.RunSeconds(0.5f);

        // The sum of both channels is not finite if either of them is not, so one test covers the
        // pair.
        Assert.Equal(0, _tape.Frames.Skip(started).Count(frame => !float.IsFinite(frame.X + frame.Y)));
        // The second sound must come out at its own 0.5: the odd one may neither spoil the mix nor
        // push it down.
        Assert.Equal(0.5f, _tape.GainOf("Audio/Sound/BOSS4", started), tolerance: 0.01f);
        _game.RunSeconds(Resources.Load<AudioClip>("Audio/Sound/BOSS4")!.Length);

        // A loop is kept for its owner to end, but has let go of its voice.
        Assert.Equal(loop ? 1 : 0, GameSources().Length);
        Assert.DoesNotContain(GameSources(), source => source.IsPlaying);
    }

    [Fact]
    public void While_the_device_takes_nothing_sounds_keep_time_unheard_and_are_cleared_away()
    {
        // The tape now asks for no frames and its Now stands still, so sounds can't end by being
        // written out.
        _tape.IsStalled = true;
        for (int i = 0; i < 20; i++)
        {
            GameConfig.PlayGameSound("dog1");
            _game.RunSeconds(0.5f);
        }
        // Twenty sounds were started half a second apart; if they waited for the device they would
        // pile up.
        Assert.InRange(GameSources().Length, 0, 2);

        _tape.IsStalled = false;
        int started = _tape.Now;
        GameConfig.PlayGameSound("BOSS4");
        _game.Step();
        Assert.Equal(1, _tape.GainOf("Audio/Sound/BOSS4", started), tolerance: 0.01f);
    }

    /// <summary>
    /// Only sources below the parent of game sounds are counted, so music and button sounds stay
    /// out of it.
    /// </summary>
    static AudioSource[] GameSources() =>
        [.. Sounds.GetParentGameObjectByType(ESoundType.Game)!.GetAllInChildren<AudioSource>()];

    /// <summary>Plays a sound, and gives the gain at which its first step comes out.</summary>
    float Play(string name)
    {
        // Taken before the request, because the sound begins at the next frame to be written.
        int started = _tape.Now;
        GameConfig.PlayGameSound(name);
        _game.Step();
        return _tape.GainOf("Audio/Sound/" + name, started);
    }
}
