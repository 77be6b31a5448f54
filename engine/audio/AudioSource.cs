using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Redoubt.Engine;

/// <summary>How a positioned sound fades between its two distances.</summary>
public enum Rolloff { Logarithmic, Linear }

/// <summary>Plays one clip at a time, on real time.</summary>
public sealed class AudioSource : Component
{
    double _frame;
    double _delayFrames;
    Vector2? _lastGain;

    /// <summary>Changing the clip stops the source.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value) Stop();
            field = value;
        }
    }

    /// <summary>A level that is no number is silence.</summary>
    public float Volume { get; set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value); } = 1;
    public float Pitch { get; set; } = 1;
    public bool Loop { get; set; }

    /// <summary>A muted source plays on unheard.</summary>
    public bool Mute { get; set; }

    public bool PlayOnEnable { get; set; }
    public bool IgnoreListenerPause { get; set; }

    /// <summary>When there are more sources than voices, those with the lowest numbers are heard.</summary>
    public int Priority { get; set; } = 128;

    /// <summary>From 0, heard the same everywhere, to 1, heard from where it is.</summary>
    public float SpatialBlend { get; set; }

    public Rolloff Rolloff { get; set; }
    public float MinDistance { get; set; } = 1;
    public float MaxDistance { get; set; } = 500;

    /// <summary>Also while it waits out a delay.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The play position in the clip's frames; 0 again once it has ended.</summary>
    public int Frame => (int)_frame;

    /// <summary>The play position in seconds.</summary>
    public float Position => Clip is null ? 0 : (float)(_frame / Clip.SampleRate);

    /// <summary>Goes on from a pause, and otherwise starts from the beginning.</summary>
    public void Play(float delaySeconds = 0)
    {
        if (Clip is not { Frames: > 0 } || !IsRunning) return;
        if (IsPlaying) _frame = 0;
        (IsPlaying, _delayFrames, _lastGain) = (true, delaySeconds * IAudioOutput.SampleRate, null);
        World.Current.Mixer.Enlist(this);
    }

    public void Pause() => IsPlaying = false;

    public void Stop() => (IsPlaying, _frame) = (false, 0);

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable() => Stop();

    /// <summary>Moves on by some frames of output and adds them to <paramref name="mix"/>, unless that is empty.</summary>
    internal void Advance(int frames, Span<Vector2> mix, Vector3 ear)
    {
        int waited = (int)Math.Clamp(_delayFrames, 0, frames);
        _delayFrames -= waited;
        if (waited == frames) return;

        var clip = Clip!;
        double stride = (double)Pitch * clip.SampleRate / IAudioOutput.SampleRate;

        // At no pitch, a backward one or one that is no number, a sound would never end, and hold its voice for the rest of the run;
        // at an endless one, a loop would have no place in its clip.
        if (!(stride > 0) || double.IsInfinity(stride))
        {
            Stop();
            return;
        }
        if (!mix.IsEmpty) AddTo(mix[waited..], clip, stride, GainFor(ear));

        _frame += stride * (frames - waited);
        if (Loop) _frame %= clip.Frames;
        else if (_frame >= clip.Frames) Stop();
    }

    void AddTo(Span<Vector2> mix, AudioClip clip, double stride, Vector2 goal)
    {
        // The gain glides over the block: a jump would click.
        var gain = _lastGain ?? goal;
        _lastGain = goal;
        if (gain == Vector2.Zero && goal == Vector2.Zero) return;
        var glide = (goal - gain) / mix.Length / short.MaxValue;
        gain /= short.MaxValue;

        var samples = clip.Samples;
        int channels = clip.Channels, right = channels - 1, length = clip.Frames;
        double frame = _frame;
        if (channels == 2 && stride == 1 && glide == Vector2.Zero && double.IsInteger(frame))
        {
            int added = AddPlainly(mix, samples[(2 * Frame)..], gain);
            mix = mix[added..];
            frame += added;
        }

        for (int i = 0; i < mix.Length; i++, frame += stride, gain += glide)
        {
            if (frame >= length)
            {
                if (!Loop) return;
                frame %= length;
            }
            int whole = (int)frame, a = whole * channels, b = whole + 1 < length ? a + channels : Loop ? 0 : a;
            Vector2 here = new(samples[a], samples[a + right]), next = new(samples[b], samples[b + right]);
            mix[i] += Vector2.Lerp(here, next, (float)(frame - whole)) * gain;
        }
    }

    /// <summary>Most sounds, most of the time, need no interpolation and no glide. Gives how many frames it has added.</summary>
    static int AddPlainly(Span<Vector2> mix, ReadOnlySpan<short> stereo, Vector2 gain)
    {
        var fours = MemoryMarshal.Cast<short, Vector128<short>>(stereo);
        var pairs = MemoryMarshal.Cast<Vector2, Vector128<float>>(mix);
        var gains = Vector128.Create(gain.X, gain.Y, gain.X, gain.Y);
        int count = Math.Min(fours.Length, pairs.Length / 2);
        for (int i = 0; i < count; i++)
        {
            var (first, second) = Vector128.Widen(fours[i]);
            pairs[2 * i] += Vector128.ConvertToSingle(first) * gains;
            pairs[2 * i + 1] += Vector128.ConvertToSingle(second) * gains;
        }
        return 4 * count;
    }

    Vector2 GainFor(Vector3 ear)
    {
        if (Mute) return Vector2.Zero;
        if (SpatialBlend <= 0) return new Vector2(Volume);

        var offset = Placement.Position - ear;
        float distance = Math.Max(offset.Length(), Math.Max(MinDistance, 1e-3f)), side = offset.X / distance;
        float level = Rolloff == Rolloff.Linear
            ? 1 - Maths.InverseLerp(MinDistance, MaxDistance, distance)
            : MinDistance / Math.Min(distance, MaxDistance);
        return Maths.Lerp(Vector2.One, Vector2.Min(Vector2.One, new Vector2(1 - side, 1 + side)) * level, SpatialBlend) * Volume;
    }
}
