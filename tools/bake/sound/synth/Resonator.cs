namespace Redoubt.Bake;

/// <summary>A two-pole state-variable filter, which stays calm however fast it is retuned.</summary>
public struct Resonator
{
    /// <summary>The sharpness at which a pass band is as flat as it can be.</summary>
    public const float Flat = 0.707f;

    double _tuning, _damping, _share, _band, _low;

    /// <summary>What lies below, around and above the filter's pitch; together they are the input.</summary>
    public readonly record struct Bands(float Low, float Band, float High);

    public Resonator(float hertz, float sharpness = Flat) => Tune(hertz, sharpness);

    public void Tune(float hertz, float sharpness)
    {
        _tuning = Math.Tan(Math.PI * Math.Clamp(hertz / Signal.Rate, 0.0001, 0.45));
        _damping = 1 / sharpness;
        _share = 1 / (1 + _tuning * (_tuning + _damping));
    }

    public Bands Split(float sample)
    {
        var high = (sample + Signal.Floor - (_damping + _tuning) * _band - _low) * _share;
        var band = _band + _tuning * high;
        var low = _low + _tuning * band;
        (_band, _low) = (2 * band - _band + Signal.Floor, 2 * low - _low);
        return new Bands((float)low, (float)(band * _damping), (float)high);
    }
}
