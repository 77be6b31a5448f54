namespace Redoubt.Tools;

/// <summary>How a sound's power is shared among the third-octave bands from 50 Hz to 16 kHz, each as a mean power a frame.</summary>
public static class ThirdOctaves
{
    /// <summary>Long enough that even the lowest band holds a few lines of the spectrum.</summary>
    const int WindowFrames = 8192;

    public static readonly float[] Centres = [.. Enumerable.Range(17, 26).Select(tenth => MathF.Pow(10, tenth / 10f))];

    static readonly double[] Hann = [.. Enumerable.Range(0, WindowFrames).Select(i => 0.5 - 0.5 * Math.Cos(Math.Tau * i / WindowFrames))];

    /// <summary>Of something that goes on: the mean over windows that overlap by half.</summary>
    public static double[] Of(ReadOnlySpan<Vector2> frames)
    {
        var bands = new double[Centres.Length];
        var windows = 0;
        for (var start = 0; start + WindowFrames <= frames.Length; start += WindowFrames / 2, windows++)
            Add(bands, frames.Slice(start, WindowFrames), Hann);
        foreach (ref var band in bands.AsSpan()) band /= windows;
        return bands;
    }

    /// <summary>Of a short stretch, as one whole: every frame of it counts the same.</summary>
    public static double[] OfStretch(ReadOnlySpan<Vector2> stretch)
    {
        var bands = new double[Centres.Length];
        Add(bands, stretch, window: null);
        return bands;
    }

    /// <summary>Both ears together. A window, if there is one, is as long as the frames.</summary>
    static void Add(double[] bands, ReadOnlySpan<Vector2> frames, double[]? window)
    {
        // The left ear is the real part and the right the imaginary: one transform serves both.
        var spectrum = new Complex[(int)BitOperations.RoundUpToPowerOf2((uint)frames.Length)];
        double weight = 0;
        for (var i = 0; i < frames.Length; i++)
        {
            var share = window?[i] ?? 1;
            spectrum[i] = new Complex(frames[i].X, frames[i].Y) * share;
            weight += share * share;
        }
        Transform(spectrum);

        var (size, edge) = (spectrum.Length, Math.Pow(10, 1 / 20.0));
        for (var line = 1; line < size / 2; line++)
        {
            var hertz = (double)line * Bake.Signal.Rate / size;
            var band = Array.FindIndex(Centres, centre => hertz >= centre / edge && hertz < centre * edge);
            if (band >= 0) bands[band] += (Squared(spectrum[line]) + Squared(spectrum[size - line])) / (size * weight);
        }

        static double Squared(Complex value) => value.Real * value.Real + value.Imaginary * value.Imaginary;
    }

    /// <summary>The fast Fourier transform, in place, of a length that is a power of two.</summary>
    static void Transform(Complex[] values)
    {
        for (int i = 1, j = 0; i < values.Length; i++)
        {
            var bit = values.Length >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (values[i], values[j]) = (values[j], values[i]);
        }
        for (var length = 2; length <= values.Length; length <<= 1)
        {
            var turn = Complex.FromPolarCoordinates(1, -Math.Tau / length);
            for (var start = 0; start < values.Length; start += length)
            {
                Complex twiddle = 1;
                for (var k = 0; k < length / 2; k++, twiddle *= turn)
                {
                    var (even, odd) = (values[start + k], values[start + k + length / 2] * twiddle);
                    (values[start + k], values[start + k + length / 2]) = (even + odd, even - odd);
                }
            }
        }
    }
}
