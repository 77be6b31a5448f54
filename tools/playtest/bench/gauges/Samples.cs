namespace Redoubt.Tools;

/// <summary>What a series of measurements comes to.</summary>
static class Samples
{
    public static double Median(this IEnumerable<double> samples) => samples.Percentile(50);

    /// <summary>The smallest sample that so many in a hundred do not exceed.</summary>
    public static double Percentile(this IEnumerable<double> samples, int rank)
    {
        double[] sorted = [.. samples.Order()];
        return sorted[(int)Math.Ceiling(sorted.Length * rank / 100.0) - 1];
    }
}
