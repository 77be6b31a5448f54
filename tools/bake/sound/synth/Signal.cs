namespace Redoubt.Bake;

/// <summary>Units and small operations on a run of samples.</summary>
public static class Signal
{
    public const int Rate = 44100;

    /// <summary>The longest that any part of a clip may last, in seconds: longer than any music, and short enough to be held.
    /// </summary>
    public const float Longest = 600;

    /// <summary>Added to whatever feeds back, whose decay would otherwise end in denormal numbers and crawl.</summary>
    public const float Floor = 1e-18f;

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    public static float Gain(float decibels) => MathF.Pow(10, decibels / 20);

    /// <summary>The factor that, applied to each frame, loses 60 dB in the given time.</summary>
    public static double Decay(float seconds) => Math.Pow(0.001, 1.0 / (seconds * Rate));

    /// <summary>Evenly from -1 to 1.</summary>
    public static float NextSigned(this Random chance) => chance.NextSingle() * 2 - 1;

    public static void Scale(this Span<float> signal, float gain)
    {
        foreach (ref var sample in signal) sample *= gain;
    }

    public static void ScalePeakTo(this Span<float> signal, float goal)
    {
        var peak = 0f;
        foreach (var sample in signal) peak = Math.Max(peak, Math.Abs(sample));
        if (peak > 1e-9f) signal.Scale(goal / peak);
    }

    /// <summary>Adds as much of another signal as there is room for.</summary>
    public static void Add(this Span<float> signal, ReadOnlySpan<float> other, float gain = 1)
    {
        for (int i = 0, count = Math.Min(signal.Length, other.Length); i < count; i++)
            signal[i] += other[i] * gain;
    }

    /// <summary>An S from 0 to 1.</summary>
    public static float Smooth(float share) => share >= 1 ? 1 : share * share * (3 - 2 * share);
}
