using Redoubt.Bake;

namespace Redoubt.Tools;

/// <summary>How far a cue stands out of the bed it plays in, judged over its loudest 0.4 s.</summary>
/// <param name="OverBed">Its momentary loudness over the bed's mean, in LU.</param>
/// <param name="InItsBands">Its loudness over the bed's in the third-octave bands that carry it, in LU.</param>
/// <param name="SmallSpeakerLoss">What it loses through a small speaker, in LU.</param>
/// <param name="BedLoss">What the bed loses there.</param>
public sealed record Standing(string Cue, string Group, float OverBed, float InItsBands, float SmallSpeakerLoss, float BedLoss)
{
    /// <summary>What a cue needs over its bed, where it carries, to be noticed at once.</summary>
    public const float Clearance = 3;

    /// <summary>A sound may lose this much more than the music through a small speaker; more, and it is only rumble there.</summary>
    public const float SmallSpeakerSlack = 2;

    /// <summary>The bands within this of a cue's strongest are those that carry it.</summary>
    const float CarryingDecibels = 10;

    public string Verdict =>
        InItsBands < Clearance ? "buried"
        : SmallSpeakerLoss > BedLoss + SmallSpeakerSlack ? "thin on small speakers"
        : "clear";

    public bool IsClear => Verdict == "clear";

    public static Standing Of(string cue, string group, Vector2[] frames, Bed bed)
    {
        var (full, small) = (Loudest(frames), Loudest(Bed.SmallSpeaker(frames)));
        return new Standing(cue, group, full.Loudness - bed.Loudness, InBands(full.Bands, bed.Bands),
            full.Loudness - small.Loudness, bed.Loudness - bed.SmallSpeakerLoudness);
    }

    static float InBands(double[] cue, double[] bed)
    {
        var strongest = cue.Max();
        var carrying = Enumerable.Range(0, cue.Length).Where(band => cue[band] >= strongest / Math.Pow(10, CarryingDecibels / 10)).ToList();
        return 10 * (float)Math.Log10(carrying.Sum(band => cue[band]) / (carrying.Sum(band => bed[band]) + Signal.Floor));
    }

    /// <summary>A cue's loudest 0.4 s: its loudness, and its bands as the ear weighs them.</summary>
    static (float Loudness, double[] Bands) Loudest(Vector2[] frames)
    {
        var heard = Loudness.Weigh(frames);
        var (start, power) = Loudness.Loudest(Array.ConvertAll(heard, frame => frame.LengthSquared()), Loudness.MomentarySeconds);
        var length = Math.Min(heard.Length - start, Signal.Frames(Loudness.MomentarySeconds));
        return (Loudness.FromPower(power), ThirdOctaves.OfStretch(heard.AsSpan(start, length)));
    }
}
