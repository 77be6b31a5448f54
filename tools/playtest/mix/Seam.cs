using Redoubt.Bake;

namespace Redoubt.Tools;

/// <summary>How suddenly a loop's level changes where it wraps round, against how it changes anywhere else.</summary>
/// <param name="Rise">From the last 20 ms to the first, in LU.</param>
/// <param name="Within">The largest such rise from one 20 ms to the next inside the loop.</param>
public sealed record Seam(float Rise, float Within)
{
    const float BlockSeconds = 0.02f;

    public static Seam Of(Vector2[] frames)
    {
        var power = Loudness.Power(frames);
        var size = Signal.Frames(BlockSeconds);
        var blocks = Enumerable.Range(0, power.Length / size).Select(block => Level(block * size)).ToList();
        var within = blocks.Zip(blocks.Skip(1), (before, after) => after - before).Max();
        return new Seam(Level(0) - Level(power.Length - size), within);

        float Level(int start) => Loudness.FromPower(power.AsSpan(start, size).ToArray().Average());
    }
}
