/*
 * Runs samples one at a time through a recurrence over the last two inputs and outputs. The state
 * lives in the struct, so each channel needs its own, fed in order, and a copy goes on separately.
 */
namespace Redoubt.Bake;

/// <summary>A two-pole, two-zero filter with fixed tuning, made from its analogue prototype by the bilinear transform.</summary>
public struct Biquad
{
    readonly float _b0, _b1, _b2, _a1, _a2;
    double _x1, _x2, _y1, _y2;

    /// <summary>
    /// Dividing by a0 here spares Next a division per sample.
    /// </summary>
    Biquad(double b0, double b1, double b2, double a0, double a1, double a2) =>
        (_b0, _b1, _b2, _a1, _a2) = ((float)(b0 / a0), (float)(b1 / a0), (float)(b2 / a0), (float)(a1 / a0), (float)(a2 / a0));

    public static Biquad HighPass(float hertz, float sharpness = Resonator.Flat)
    {
        var (k, q) = (Warp(hertz), (double)sharpness);
        return new Biquad(1, -2, 1, 1 + k / q + k * k, 2 * (k * k - 1), 1 - k / q + k * k);
    }

    /// <summary>Lifts, or with negative decibels lowers, everything above a pitch.</summary>
    public static Biquad Shelf(float hertz, float decibels, float sharpness)
    {
        var (k, q, high) = (Warp(hertz), (double)sharpness, Math.Pow(10, decibels / 20.0));
        // At 0 decibels both this and the gain are 1, so numerator and denominator match and the
        // sound passes unshaped.
        var middle = Math.Sqrt(high);
        return new Biquad(high + middle * k / q + k * k, 2 * (k * k - high), high - middle * k / q + k * k,
            1 + k / q + k * k, 2 * (k * k - 1), 1 - k / q + k * k);
    }

    public float Next(float sample)
    {
        var output = _b0 * sample + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2 + Signal.Floor;
        (_x2, _x1, _y2, _y1) = (_x1, sample, _y1, output);
        return (float)output;
    }

    /// <summary>
    /// The upper clamp stays short of half the rate, where the tangent has its pole.
    /// </summary>
    static double Warp(float hertz) => Math.Tan(Math.PI * Math.Clamp(hertz / Signal.Rate, 0.0001, 0.45));
}
