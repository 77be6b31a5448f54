using Redoubt.Bake;

namespace Redoubt.Tools;

/// <summary>How the level of a loop changes where it wraps round, against how it changes from moment to moment inside it.</summary>
/// <param name="Rise">From the last 0.4 s to the first, in LU; below 0 it falls there.</param>
/// <param name="Within">The largest such rise from one 0.4 s to the next inside the loop.</param>
public sealed record Seam(float Rise, float Within)
{
    /// <summary>A loop may rise or fall this much where it wraps: as a bar that leads into the next, not as a door that opens or shuts.</summary>
    public const float Largest = 3;

    public bool IsSudden => Math.Abs(Rise) > Largest;

    public static Seam Of(Vector2[] frames)
    {
        var power = Loudness.Power(frames);
        var (size, step) = (Signal.Frames(Loudness.MomentarySeconds), Signal.Frames(0.02));
        var sums = new double[power.Length + 1];
        for (var i = 0; i < power.Length; i++) sums[i + 1] = sums[i] + power[i];

        var within = Enumerable.Range(1, (power.Length - 2 * size) / step).Select(i => size + i * step)
            .Max(at => Level(at) - Level(at - size));
        return new Seam(Level(0) - Level(power.Length - size), within);

        float Level(int start) => Loudness.FromPower((sums[start + size] - sums[start]) / size);
    }
}
