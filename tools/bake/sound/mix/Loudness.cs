namespace Redoubt.Bake;

/// <summary>How loud a signal seems, in LUFS: its power K-weighted, the deep bass discounted and the treble favoured.</summary>
public static class Loudness
{
    /// <summary>About as long as the ear takes to judge a short sound.</summary>
    public const float ShortSeconds = 0.2f;

    /// <summary>The window of momentary loudness, over which one cue is judged against another sound.</summary>
    public const float MomentarySeconds = 0.4f;

    const float Calibration = -0.691f;

    /// <summary>The power of each frame, as the ear weighs it.</summary>
    public static float[] Power(ReadOnlySpan<float> signal)
    {
        var (power, ear) = (new float[signal.Length], new Ear());
        for (var i = 0; i < power.Length; i++) power[i] = ear.Power(signal[i]);
        return power;
    }

    /// <summary>The power of each frame of both ears together, as the ear weighs it.</summary>
    public static float[] Power(ReadOnlySpan<Vector2> clip)
    {
        var (power, heard) = (new float[clip.Length], Weigh(clip));
        for (var i = 0; i < power.Length; i++) power[i] = heard[i].LengthSquared();
        return power;
    }

    /// <summary>Both ears through the filters of K-weighting.</summary>
    public static Vector2[] Weigh(ReadOnlySpan<Vector2> clip)
    {
        var (heard, left, right) = (new Vector2[clip.Length], new Ear(), new Ear());
        for (var i = 0; i < heard.Length; i++) heard[i] = new Vector2(left.Hear(clip[i].X), right.Hear(clip[i].Y));
        return heard;
    }

    /// <summary>Of something that goes on, its mean; of a single sound, its loudest 0.4 s.</summary>
    public static float Of(ReadOnlySpan<Vector2> clip, ClipKind kind) =>
        kind == ClipKind.Once ? AtLoudest(Power(clip), MomentarySeconds) : Mean(Power(clip));

    public static float Mean(float[] power) => FromPower(power.Average());

    /// <summary>The loudest stretch of so many seconds; a sound that is shorter counts as that long, with silence after.</summary>
    public static float AtLoudest(float[] power, float seconds = ShortSeconds) => FromPower(Loudest(power, seconds).Power);

    /// <summary>Where the loudest stretch begins, and its mean power.</summary>
    public static (int Start, double Power) Loudest(float[] power, float seconds)
    {
        var frames = Signal.Frames(seconds);
        double window = 0, most = 0;
        var start = 0;
        for (var i = 0; i < power.Length; i++)
        {
            window += power[i] - (i >= frames ? power[i - frames] : 0);
            if (window > most) (most, start) = (window, Math.Max(0, i - frames + 1));
        }
        return (start, most / frames);
    }

    public static float FromPower(double power) => Calibration + 10 * (float)Math.Log10(power + Signal.Floor);

    /// <summary>The two filters of K-weighting: the head's lift of the treble, and a cut of what lies below the voice.</summary>
    struct Ear()
    {
        Biquad _head = Biquad.Shelf(1681.974f, decibels: 3.9998f, sharpness: 0.70718f);
        Biquad _bass = Biquad.HighPass(38.135f, sharpness: 0.50033f);

        public float Hear(float sample) => _bass.Next(_head.Next(sample));

        public float Power(float sample)
        {
            var heard = Hear(sample);
            return heard * heard;
        }
    }
}
