using Redoubt.Bake;

namespace Redoubt.Tools;

/// <summary>How far a cue stands out of the bed it plays in, judged over its loudest 0.4 s.</summary>
/// <param name="OverBed">Its momentary loudness over the bed's mean, in LU.</param>
/// <param name="InItsBands">Its power over the bed's in the third-octave bands that carry it, in dB.</param>
/// <param name="SmallSpeakerLoss">What it loses through a small speaker, in LU.</param>
/// <param name="OverSmallSpeakerBed">Its loudness over the bed's when both come through a small speaker, in LU.</param>
public sealed record Standing(string Cue, string Group, float OverBed, float InItsBands, float SmallSpeakerLoss, float OverSmallSpeakerBed)
{
    /// <summary>What a cue needs over its bed, on every count, to be noticed at once.</summary>
    public const float Clearance = 3;

    /// <summary>The bands within this of a cue's strongest are those that carry it.</summary>
    const float CarryingDecibels = 10;

    public string Verdict =>
        OverBed < Clearance ? "buried"
        : InItsBands < Clearance ? "masked in its bands"
        : OverSmallSpeakerBed < Clearance ? "lost on small speakers"
        : "clear";

    public bool IsClear => Verdict == "clear";

    public static Standing Of(string cue, string group, Vector2[] frames, Bed bed)
    {
        var power = Loudness.Power(frames);
        var (start, loudest) = Loudness.Loudest(power, Loudness.MomentarySeconds);
        var window = frames.AsSpan(start, Math.Min(frames.Length - start, Signal.Frames(Loudness.MomentarySeconds)));
        var small = Loudness.AtLoudest(Loudness.Power(Bed.SmallSpeaker(frames)), Loudness.MomentarySeconds);
        var loudness = Loudness.FromPower(loudest);
        return new Standing(cue, group, loudness - bed.Loudness, InBands(ThirdOctaves.OfStretch(window), bed.Bands),
            loudness - small, small - bed.SmallSpeakerLoudness);
    }

    static float InBands(double[] cue, double[] bed)
    {
        var strongest = cue.Max();
        var carrying = Enumerable.Range(0, cue.Length).Where(band => cue[band] >= strongest / Math.Pow(10, CarryingDecibels / 10)).ToList();
        return 10 * (float)Math.Log10(carrying.Sum(band => cue[band]) / (carrying.Sum(band => bed[band]) + Signal.Floor));
    }
}
