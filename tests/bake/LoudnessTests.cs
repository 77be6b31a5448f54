/*
 * Measures one second of a sine with a peak of 0.1 in both channels and subtracts the reading for
 * 1 kHz, so the common level cancels and what remains is the weighting of that frequency.
 */
namespace Redoubt.Tests;

public class LoudnessTests
{
    /// <summary>What K-weighting makes of a tone, against one at 1 kHz.</summary>
    [Theory]
    [InlineData(20, -14), InlineData(40, -6.3), InlineData(100, -1.8), InlineData(4000, 3.3), InlineData(10000, 3.3)]
    public void A_tone_is_weighed_as_broadcast_loudness_weighs_it(float hertz, float decibels)
    {
        Assert.Equal(decibels, Measure(hertz) - Measure(1000), tolerance: 0.25);

        static float Measure(float hertz) => Loudness.Of([.. Enumerable.Range(0, Signal.Rate)
            .Select(i => new Vector2(0.1f * MathF.Sin(MathF.Tau * hertz * i / Signal.Rate)))], ClipKind.Loop);
    }
}
