namespace Redoubt.Bake;

/// <summary>How loud a signal seems, in LUFS: its power with the deep bass discounted and the treble favoured.</summary>
public static class Loudness
{
    /// <summary>About as long as the ear takes to judge a sound.</summary>
    const int WindowFrames = Signal.Rate / 5;

    const float BassHertz = 38, TrebleHertz = 1682, TrebleGain = 1.585f, ShelfGain = 1.259f, Calibration = -0.69f;

    /// <summary>The power of each frame, as the ear weighs it.</summary>
    public static float[] Power(ReadOnlySpan<float> signal)
    {
        var (power, ear) = (new float[signal.Length], new Ear());
        for (var i = 0; i < power.Length; i++) power[i] = ear.Power(signal[i]);
        return power;
    }

    /// <summary>Of something that goes on, its mean; of a single sound, its loudest moment.</summary>
    public static float Of(ReadOnlySpan<Vector2> clip, ClipKind kind)
    {
        var (power, left, right) = (new float[clip.Length], new Ear(), new Ear());
        for (var i = 0; i < power.Length; i++) power[i] = left.Power(clip[i].X) + right.Power(clip[i].Y);
        return kind == ClipKind.Once ? AtLoudest(power) : FromPower(power.Average());
    }

    public static float AtLoudest(float[] power)
    {
        double window = 0, most = 0;
        for (var i = 0; i < power.Length; i++)
        {
            window += power[i] - (i >= WindowFrames ? power[i - WindowFrames] : 0);
            if (window > most) most = window;
        }
        return FromPower(most / WindowFrames);
    }

    static float FromPower(double power) => Calibration + 10 * (float)Math.Log10(power + Signal.Floor);

    struct Ear()
    {
        Resonator _bass = new(BassHertz, sharpness: 0.5f), _treble = new(TrebleHertz);

        public float Power(float sample)
        {
            var (low, band, high) = _treble.Split(_bass.Split(sample).High);
            var heard = low + ShelfGain * band + TrebleGain * high;
            return heard * heard;
        }
    }
}
