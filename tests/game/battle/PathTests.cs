/*
 * Tests how a path file becomes the list of points that enemies follow. Sample writes the
 * attributes into a file, loads it and returns the points with the total length. Lengths, key
 * points and the messages for broken files are checked on that.
 */
namespace Redoubt.Tests;

public class PathTests
{
    [Fact]
    public void A_straight_path_is_measured_in_three_dimensions()
    {
        List<PathPoint> points = Sample("points=\"0,0 3,4 3,4,12\"", out float length);

        Assert.Equal(17, length);
        // A point holds the distance to the next one, so the last holds 0, and its share of the
        // way so far: 5 of 17 at the second.
        Assert.Equal([(5f, 0f), (12, 5 / 17f), (0, 1)], points.Select(point => (point.length, point.normalize)));
    }

    /// <summary>
    /// Two keys give a plain line. Three give 3 + 2 * 8 = 19 points, even if they coincide and the
    /// length is zero.
    /// </summary>
    [Theory]
    [InlineData("0,0 1,2", 2), InlineData("0,0 1,2 3,0", 19), InlineData("1,1 1,1 1,1", 19)]
    public void A_spline_passes_through_its_keys_with_eight_samples_between_them(string keys, int count)
    {
        List<PathPoint> points = Sample($"type=\"CatmullRom\" points=\"{keys}\"", out _);

        Assert.Equal(count, points.Count);
        Assert.Equal(keys, string.Join(' ', points.Where(point => point.isKey).Select(point => $"{point.pos.X},{point.pos.Y}")));
        Assert.Equal(points.Select(point => point.normalize).Order(), points.Select(point => point.normalize));
        Assert.Equal((0, 1), (points[0].normalize, points[^1].normalize));
    }

    [Theory]
    [InlineData("points=\"0,0\""), InlineData("points=\"0,0 x\""), InlineData("type=\"Wiggly\" points=\"0,0 1,1\"")]
    public void A_broken_path_names_its_file(string attributes) =>
        Assert.StartsWith("EnemyPath/P.xml:1:", Assert.Throws<ContentException>(() => Sample(attributes, out _)).Message);

    static List<PathPoint> Sample(string attributes, out float length)
    {
        using var game = Headless.Bare(new Setup().WithFile("EnemyPath/P", $"<Path {attributes}/>"));
        return NPCPathAsset.Load("P").GetAllPoints(out length);
    }
}
