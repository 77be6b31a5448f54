/*
 * Feeds fixed inputs to the stateless helpers of Pane.Math and compares the results with
 * precomputed numbers. The cases sit on the edges: empty ranges, exact half turns, steps shorter
 * than a millisecond and a texture without height.
 */
using UIMath = Pane.Math;

namespace Redoubt.Tests;

/// <summary>The UI's wrapping, springs and distances, against values worked out by hand.</summary>
public class UIMathTests
{
    /// <summary>
    /// A count of 0 gives 0 both ways, where a plain remainder would divide by zero. Repeating -9
    /// in 4 gives 3, since -9 is -3 * 4 + 3.
    /// </summary>
    [Theory]
    [InlineData(-1, 4, 0, 3), InlineData(7, 4, 3, 3), InlineData(4, 4, 3, 0), InlineData(2, 4, 2, 2), InlineData(-9, 4, 0, 3)]
    [InlineData(-5, 0, 0, 0)]
    public void An_index_is_clamped_or_repeated_into_its_range(int index, int count, int clamped, int repeated) =>
        Assert.Equal((clamped, repeated), (UIMath.ClampIndex(index, count), UIMath.RepeatIndex(index, count)));

    [Theory]
    [InlineData(540, 180), InlineData(-540, -180), InlineData(-190, 170), InlineData(190, -170), InlineData(725, 5)]
    public void An_angle_wraps_into_half_a_turn_either_way(float angle, float wrapped) =>
        Assert.Equal(wrapped, UIMath.WrapAngle(angle));

    /// <summary>
    /// Each millisecond covers strength / 1000 of what is left, at most all of it: 500 over 2.5 ms
    /// makes two steps, 1 - 0.5 * 0.5 = 0.75. Nine seconds give what one does, 1 - 0.999^1000 =
    /// 0.6323.
    /// </summary>
    [Theory]
    [InlineData(500, 0.0005f, 0), InlineData(500, 0.001f, 0.5f), InlineData(500, 0.0025f, 0.75f), InlineData(5000, 0.001f, 1)]
    [InlineData(1, 1, 0.6323f), InlineData(1, 9, 0.6323f)]
    public void A_spring_steps_in_whole_milliseconds_for_at_most_a_second(float strength, float seconds, float share)
    {
        Assert.Equal(share, UIMath.SpringLerp(strength, seconds), 0.0002f);
        Assert.Equal(10 + 20 * share, UIMath.SpringLerp(10, 30, strength, seconds), 0.005f);
        Assert.Equal(10 + 20 * share, UIMath.SpringLerp(new Vector2(10), new Vector2(30), strength, seconds).Y, 0.005f);
    }

    /// <summary>
    /// Two steps halve 100 to 25, and the way is 0.06 * 100 * (1 - 0.25) / ln 2 = 6.492. At
    /// strength 0 that logarithm would be 0, so the way is 0.06 * 100 * 2.
    /// </summary>
    [Theory]
    [InlineData(500, 25, 6.492f), InlineData(0, 100, 12)]
    public void Damping_slows_a_velocity_and_gives_the_way_covered(float strength, float speedLeft, float covered)
    {
        var velocity = new Vector2(0, 100);

        var distance = UIMath.SpringDampen(ref velocity, strength, 0.002f);

        Assert.Equal(speedLeft, velocity.Y, 0.001f);
        Assert.Equal(covered, distance.Y, 0.001f);
    }

    [Theory]
    [InlineData(1, 1, 0), InlineData(-4.5f, 0, 0), InlineData(4, 4, 2.1213f), InlineData(-9, 0, 4), InlineData(0, -8, 3)]
    public void A_point_is_as_far_from_a_diamond_as_from_its_nearest_edge_or_corner(float x, float y, float distance) =>
        Assert.Equal(distance, UIMath.DistanceToRectangle([new(5, 0), new(0, 5), new(-5, 0), new(0, -5)], new(x, y)), 0.001f);

    [Fact]
    public void Texture_coordinates_count_upwards_and_need_a_size()
    {
        // Pixel rows count down, so y becomes 1 - (8 + 8) / 32 = 0.5.
        var pixels = new Rect(16, 8, 32, 8);

        Assert.Equal(new Rect(0.25f, 0.5f, 0.5f, 0.25f), UIMath.ConvertToTexCoords(pixels, 64, 32));
        Assert.Equal(pixels, UIMath.ConvertToTexCoords(pixels, 64, 0));
    }
}
