/*
 * Tests the mixer by being the audio device itself: the host is given this object as its output,
 * asks FramesWanted how much to mix and hands the result to Write, which gathers it in _heard.
 * Tests start sources with Playing, advance the world with Run and then inspect levels and jumps
 * in _heard. The clips hold a constant level, so a reading tells which sources are sounding.
 * _isStalled and _wants let a test imitate a device that takes nothing or takes unevenly.
 */
using System.Runtime.InteropServices;

namespace Redoubt.Tests;

/// <summary>The mix of sources that start, stop and lose their voices, heard as a steady level of a sample's full scale.</summary>
public sealed class MixerTests : IDisposable, IAudioOutput
{
    const float Level = 0.5f;
    /// <summary>
    /// A hundredth of a second in frames: the time a test clip takes to reach its level, and as
    /// long again to fall at its end.
    /// </summary>
    const int Rise = IAudioOutput.SampleRate / 100;
    const int Step = IAudioOutput.SampleRate / World.StepsPerSecond;

    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("redoubt-mix-");
    readonly HeadlessHost _host;
    readonly World _world;
    /// <summary>
    /// One entry per frame, left channel in X and right in Y. The tests read only X, as the clips
    /// are the same in both channels.
    /// </summary>
    readonly List<Vector2> _heard = [];
    readonly Queue<int> _wants = [];
    bool _isStalled;

    public MixerTests()
    {
        // Clips that rise and fall as a real one does, and hold a level between: a jump in the mix is then the mixer's.
        File.WriteAllBytes(Path.Combine(_folder.FullName, "long.wav"), Held(2));
        File.WriteAllBytes(Path.Combine(_folder.FullName, "short.wav"), Held(0.3f));
        _host = new HeadlessHost { Audio = this };
        _world = new World(_host, new ContentLibrary(_folder.FullName), seed: 1, typeof(MixerTests).Assembly);
    }

    /// <summary>
    /// Reading this uses up an entry of _wants, so a scripted test counts on one read per step. A
    /// stall goes first and leaves the queue alone; with the queue empty the device takes exactly
    /// one step's worth.
    /// </summary>
    public int FramesWanted => _isStalled ? 0 : _wants.TryDequeue(out int wanted) ? wanted : Step;

    void IAudioOutput.Write(ReadOnlySpan<float> samples) => _heard.AddRange(MemoryMarshal.Cast<float, Vector2>(samples));

    public void Dispose()
    {
        _world.Dispose();
        _host.Dispose();
        _folder.Delete(recursive: true);
        Assert.Empty(_host.Errors);
    }

    static byte[] Held(float seconds)
    {
        int frames = (int)(seconds * IAudioOutput.SampleRate);
        // Two samples a frame, left then right. Frame 0 and the last frame are silent, and frame
        // number Rise is the first at full level.
        var samples = new short[2 * frames];
        for (int i = 0; i < frames; i++)
            samples[2 * i] = samples[2 * i + 1] = (short)(Level * short.MaxValue * Math.Min(1f, Math.Min(i, frames - 1 - i) / (float)Rise));
        return Wav.Of(IAudioOutput.SampleRate, 2, samples);
    }

    AudioSource Playing(string clip, float volume = 1)
    {
        var source = new SceneObject(clip).Add<AudioSource>();
        (source.Clip, source.Volume) = (Resources.Load<AudioClip>(clip), volume);
        source.Play();
        return source;
    }

    void Run(int steps = 1)
    {
        for (int i = 0; i < steps; i++) _host.Step(_world);
    }

    /// <summary>The largest change of the mix from one frame to the next.</summary>
    float LargestJump() => _heard.Zip(_heard.Skip(1)).Max(pair => Math.Abs(pair.Second.X - pair.First.X));

    [Theory]
    [InlineData("stop"), InlineData("pause"), InlineData("destroy"), InlineData("disable"), InlineData("change clip"), InlineData("restart")]
    public void A_sound_cut_off_in_the_middle_fades_out_and_one_taken_up_there_fades_in(string cut)
    {
        var source = Playing("long");
        // Long enough to be past the clip's rise and, in a clip of two seconds, well before its
        // fall, so the cut comes at full level.
        Run(20);
        Assert.Equal(Level, _heard[^1].X, tolerance: 0.001f);

        Action act = cut switch
        {
            "stop" => source.Stop,
            "pause" => source.Pause,
            "destroy" => () => source.Owner.Destroy(),
            "disable" => () => source.Owner.SetActive(false),
            "change clip" => () => source.Clip = Resources.Load<AudioClip>("short"),
            _ => () => source.Play(),
        };
        act();
        Run(10);
        // Only a paused source resumes in the middle of the clip, where the samples have no rise
        // of their own, so the fade in has to come from the mixer.
        if (cut == "pause")
        {
            source.Play();
            Run(10);
            Assert.Equal(Level, _heard[^1].X, tolerance: 0.001f);
        }

        // A jump of the whole level would click; a rise over the clip's own start is a fiftieth of it.
        Assert.InRange(LargestJump(), 0, Level / 100);
    }

    [Fact]
    public void Sounds_that_kept_time_unheard_while_the_device_took_nothing_fade_in_when_it_takes_again()
    {
        var source = Playing("long");
        Run(5);
        _isStalled = true;
        Run(40);
        _isStalled = false;
        // Nothing was written during the stall, so this is the index of the first frame heard
        // after it.
        int resumed = _heard.Count;
        Run(2);

        Assert.Equal(Level, _heard[^1].X, tolerance: 0.001f);
        Assert.Equal(0, _heard[resumed].X, tolerance: Level / 100);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Sounds_started_in_the_steps_that_catch_up_after_a_slow_frame_keep_their_steps_apart()
    {
        // The device took its fill in the slow frame's step, and nothing in the four that follow it at once.
        foreach (int wanted in (int[])[4 * Step, 0, 0, 0, 0, 5 * Step]) _wants.Enqueue(wanted);
        Run();
        var sources = new List<AudioSource>();
        for (int step = 0; step < 5; step++)
        {
            sources.Add(Playing("short", 1 / 8f));
            Run();
        }

        // The last step wrote five steps' worth at once. Sound number n has to begin n steps into
        // that stretch, and a Rise later n + 1 sounds at an eighth of the volume add up.
        int caughtUp = _heard.Count - 5 * Step;
        for (int step = 0; step < 5; step++)
            Assert.Equal((step + 1) * Level / 8, _heard[caughtUp + step * Step + Rise].X, tolerance: 0.001f);
    }

    [Fact]
    public void A_sound_that_newer_ones_take_the_voice_of_fades_out_keeps_its_time_and_fades_in_when_they_have_ended()
    {
        // Low enough that 33 sources together reach only 33 × 0.5 / 40, about 0.41, and stay
        // within full scale.
        const float Quiet = 1 / 40f;
        var first = Playing("long", Quiet);
        Run(5);
        var crowd = Enumerable.Range(0, 32).Select(_ => Playing("short", Quiet)).ToArray();
        Run();
        // Exactly the 32 newer sources are heard. The first one as well would add 0.0125, far more
        // than the tolerance.
        Assert.Equal(32 * Level * Quiet, _heard[^1].X, tolerance: 0.001f);

        Run(30);
        Assert.DoesNotContain(crowd, source => source.IsPlaying);
        Assert.Equal(Level * Quiet, _heard[^1].X, tolerance: 0.0001f);
        // 5 + 1 + 30 steps have run, and the source's position counts those in which it had no
        // voice.
        Assert.Equal(36 * Step, first.Frame);
        Assert.InRange(LargestJump(), 0, Level * Quiet / 10);
    }
}
