namespace Redoubt.Tests;

public class CurveTests
{
    public static TheoryData<string, float, float> Values => new()
    {
        // Straight lines, held level before the first key and after the last.
        { "0:1 0.85:1 1:0", -1, 1 }, { "0:1 0.85:1 1:0", 0.5f, 1 }, { "0:1 0.85:1 1:0", 0.925f, 0.5f },
        { "0:1 0.85:1 1:0", 1, 0 }, { "0:1 0.85:1 1:0", 7, 0 },
        { "0:0.5 1:1.3", 0.25f, 0.7f }, { ".5:1 .55:0", 0.5f, 1 }, { ".5:1 .55:0", 0.525f, 0.5f },
        // Two keys at one time make a step: the first key's value holds up to its time, the later one's from it on.
        { "0:1 0:3 1:5", 0, 1 }, { "0:1 0:3 1:5", 0.5f, 4 }, { "0:0 0.5:0 0.5:1 1:1", 0.5f, 1 },
        { "0:0 0.5:0 0.5:1 1:1", 0.499f, 0 },
        // Eased: level at both ends and halfway up at the middle.
        { "smooth 0:0 1:1", 0.5f, 0.5f }, { "smooth 0:0 1:1", 0.25f, 0.15625f }, { "smooth 2:1 4:3", 3.5f, 2.6875f },
        { "3:0.4", 9, 0.4f },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_curve_reads_its_keys(string text, float time, float value) =>
        Assert.Equal(value, Curve.Parse(text).Evaluate(time), 5);
}
