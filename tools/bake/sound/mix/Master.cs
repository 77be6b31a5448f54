namespace Redoubt.Bake;

/// <summary>The last steps of every clip: clean ends, the loudness of its group, and no peak above the ceiling.</summary>
static class Master
{
    /// <summary>Well under full scale, as the game plays many clips at once.</summary>
    const float Ceiling = 0.7f;

    const float RumbleHertz = 28, InaudibleDecibels = -54;
    const float LimiterAttack = 0.012f, LimiterRelease = 0.25f;

    public static Vector2[] Finish(Vector2[] mix, ClipKind kind, int frames, float loudness)
    {
        RemoveRumble(mix);
        var clip = kind switch
        {
            ClipKind.Loop => Wrap(mix, frames),
            ClipKind.Shot => Cut(mix, frames, fadeShare: 0.3f),
            _ => Cut(mix, AudibleFrames(mix), fadeShare: 0.1f),
        };

        // Limiting takes back some of the loudness, so the goal is reached in a few steps.
        for (var step = 0; step < 5; step++)
        {
            var gain = Signal.Gain(loudness - Loudness.Of(clip, kind));
            foreach (ref var frame in clip.AsSpan()) frame *= gain;
            if (!Limit(clip, laps: kind == ClipKind.Loop ? 2 : 1)) break;
        }
        return clip;
    }

    static float PeakOf(Vector2 frame) => float.MaxNative(Math.Abs(frame.X), Math.Abs(frame.Y));

    static void RemoveRumble(Span<Vector2> mix)
    {
        Resonator left = new(RumbleHertz), right = new(RumbleHertz);
        foreach (ref var frame in mix) frame = new Vector2(left.Split(frame.X).High, right.Split(frame.Y).High);
    }

    static int AudibleFrames(Vector2[] mix)
    {
        var faintest = mix.Max(PeakOf) * Signal.Gain(InaudibleDecibels);
        return Array.FindLastIndex(mix, frame => PeakOf(frame) >= faintest) + 1;
    }

    static Vector2[] Wrap(Vector2[] mix, int frames)
    {
        var loop = new Vector2[frames];
        for (var i = 0; i < mix.Length; i++) loop[i % frames] += mix[i];
        return loop;
    }

    static Vector2[] Cut(Vector2[] mix, int frames, float fadeShare)
    {
        const float OnsetFrames = 8;
        Array.Resize(ref mix, frames);
        for (var i = 0; i < frames; i++)
            mix[i] *= Signal.Smooth(i / OnsetFrames) * Signal.Smooth((frames - 1 - i) / (frames * fadeShare));
        return mix;
    }

    /// <summary>Ducks smoothly round each peak, if there are any; a second lap carries that across a loop's seam.</summary>
    static bool Limit(Vector2[] clip, int laps)
    {
        var excess = Array.ConvertAll(clip, frame => Math.Max(0, PeakOf(frame) / Ceiling - 1));
        if (excess.Max() == 0) return false;

        foreach (var seconds in (float[])[LimiterRelease, LimiterAttack])
        {
            var (carried, decay) = (0f, (float)Signal.Decay(seconds));
            for (var lap = 0; lap < laps; lap++)
                foreach (ref var over in excess.AsSpan())
                    over = carried = Math.Max(over, carried * decay + Signal.Floor);
            Array.Reverse(excess);
        }
        for (var i = 0; i < clip.Length; i++) clip[i] /= 1 + excess[i];
        return true;
    }
}
