using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Redoubt.Engine;

/// <summary>How a positioned sound fades between its two distances.</summary>
public enum Rolloff { Logarithmic, Linear }

/// <summary>Plays one clip at a time, on real time.</summary>
public sealed class AudioSource : Component
{
    /// <summary>5 ms: long enough not to click, too short to hear as a fade.</summary>
    const int FadeFrames = IAudioOutput.SampleRate / 200;

    double _frame;
    double _delayFrames;
    Vector2? _lastGain;
    Fade? _fading;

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

    /// <summary>Until what it was playing when it was stopped has faded out.</summary>
    internal bool IsSounding => IsPlaying || _fading is not null;

    /// <summary>Goes on from a pause, and otherwise starts from the beginning.</summary>
    public void Play(float delaySeconds = 0)
    {
        if (Clip is not { Frames: > 0 } || !IsRunning) return;
        if (IsPlaying) (_frame, _fading) = (0, FadeOut());

        // Taken up in the middle, a sound would start with a jump; from the beginning, it starts as its clip does.
        var gain = _frame > 0 ? Vector2.Zero : (Vector2?)null;
        var mixer = World.Current.Mixer;
        (IsPlaying, _delayFrames, _lastGain) = (true, delaySeconds * IAudioOutput.SampleRate + mixer.FramesBehind, gain);
        mixer.Enlist(this);
    }

    public void Pause() => (_fading, IsPlaying) = (FadeOut(), false);

    public void Stop() => (_fading, IsPlaying, _frame) = (FadeOut(), false, 0);

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable() => Stop();

    /// <summary>
    /// What is heard now, to fade out from where it is: a sound cut off in the middle would end with a jump. A loop that has just
    /// come round to its start has ended a round, and has nothing of the next to fade.
    /// </summary>
    Fade? FadeOut()
    {
        if (!IsPlaying || Frame == 0 || _lastGain is not { } gain || gain == Vector2.Zero || Clip is not { } clip) return _fading;
        double stride = (double)Pitch * clip.SampleRate / IAudioOutput.SampleRate;
        return stride > 0 && !double.IsInfinity(stride) ? new Fade(clip, _frame, stride, Loop, gain, FadeFrames) : _fading;
    }

    /// <summary>
    /// Moves on by some frames of output and adds them to <paramref name="mix"/>, unless that is empty. Without a voice the
    /// sound fades out and keeps time unheard, and it fades in again when it has one, as it does once a mix is heard again.
    /// </summary>
    internal void Advance(int frames, Span<Vector2> mix, Vector3 ear, bool hasVoice)
    {
        if (_fading is { } fading) _fading = mix.IsEmpty ? null : fading.AddTo(mix);
        if (!IsPlaying) return;

        int waited = (int)Math.Clamp(_delayFrames, 0, frames);
        _delayFrames -= waited;
        if (waited == frames) return;

        var clip = Clip!;
        double stride = (double)Pitch * clip.SampleRate / IAudioOutput.SampleRate;

        // At no pitch, a backward one or one that is no number, a sound would never end, and hold its voice for the rest of the run;
        // at an endless one, a loop would have no place in its clip.
        if (!(stride > 0) || double.IsInfinity(stride))
        {
            End();
            return;
        }
        if (mix.IsEmpty) _lastGain = Vector2.Zero;
        else AddTo(mix[waited..], clip, stride, hasVoice ? GainFor(ear) : Vector2.Zero);

        _frame += stride * (frames - waited);
        if (Loop) _frame %= clip.Frames;
        else if (_frame >= clip.Frames) End();
    }

    /// <summary>Ends where there is nothing left to fade.</summary>
    void End() => (IsPlaying, _frame) = (false, 0);

    void AddTo(Span<Vector2> mix, AudioClip clip, double stride, Vector2 goal)
    {
        // The gain glides over the block: a jump would click.
        var gain = _lastGain ?? goal;
        _lastGain = goal;
        if (gain == Vector2.Zero && goal == Vector2.Zero) return;
        Add(mix, clip, _frame, stride, Loop, gain / short.MaxValue, (goal - gain) / mix.Length / short.MaxValue);
    }

    /// <summary>Adds a clip from a frame on, at a gain of a sample's full scale that moves by a glide each frame.</summary>
    static void Add(Span<Vector2> mix, AudioClip clip, double frame, double stride, bool loop, Vector2 gain, Vector2 glide)
    {
        var samples = clip.Samples;
        int channels = clip.Channels, right = channels - 1, length = clip.Frames;
        if (channels == 2 && stride == 1 && glide == Vector2.Zero && double.IsInteger(frame))
        {
            int added = AddPlainly(mix, samples[(2 * (int)frame)..], gain);
            mix = mix[added..];
            frame += added;
        }

        for (int i = 0; i < mix.Length; i++, frame += stride, gain += glide)
        {
            if (frame >= length)
            {
                if (!loop) return;
                frame %= length;
            }
            int whole = (int)frame, a = whole * channels, b = whole + 1 < length ? a + channels : loop ? 0 : a;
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

    /// <summary>A sound that has been stopped, sinking to silence from where it was.</summary>
    readonly record struct Fade(AudioClip Clip, double Frame, double Stride, bool Loop, Vector2 Gain, int FramesLeft)
    {
        /// <summary>Gives what is left of the fade, or null once it has ended.</summary>
        public Fade? AddTo(Span<Vector2> mix)
        {
            int frames = Math.Min(FramesLeft, mix.Length);
            var glide = -Gain / FramesLeft;
            Add(mix[..frames], Clip, Frame, Stride, Loop, Gain / short.MaxValue, glide / short.MaxValue);

            double frame = Frame + Stride * frames;
            if (Loop) frame %= Clip.Frames;
            bool isOver = frames == FramesLeft || frame >= Clip.Frames;
            return isOver ? null : this with { Frame = frame, Gain = Gain + glide * frames, FramesLeft = FramesLeft - frames };
        }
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
