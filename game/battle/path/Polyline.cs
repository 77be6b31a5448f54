using System.Runtime.InteropServices;

namespace Redoubt;

/// <summary>Sampling, measuring and walking a list of path points.</summary>
public static class Polyline
{
    /// <summary>A Catmull-Rom spline through the keys; the resolution counts both ends of a segment.</summary>
    public static List<PathPoint> Spline(IReadOnlyList<PathPoint> keys, int resolution)
    {
        if (keys.Count < 3)
            return [.. keys];

        Vector3 Key(int i) => keys[Math.Clamp(i, 0, keys.Count - 1)].pos;
        Vector3 Sample(int i, float t) => Common.CatmullRomPoint(Key(i - 1), Key(i), Key(i + 1), Key(i + 2), t);

        var samples = new List<PathPoint>();
        for (int i = 0; i < keys.Count - 1; i++)
        {
            samples.Add(keys[i]);
            for (int k = 1; k < resolution - 1; k++)
                samples.Add(new PathPoint(Sample(i, (float)k / resolution)));
        }

        samples.Add(keys[^1]);
        return samples;
    }

    /// <summary>Works out every point's length and normalised position, and returns the whole length.</summary>
    public static float Measure(this List<PathPoint> path)
    {
        Span<PathPoint> points = CollectionsMarshal.AsSpan(path);
        float total = 0;
        for (int i = 0; i < points.Length; i++)
            total += points[i].length = i + 1 < points.Length ? Vector3.Distance(points[i].pos, points[i + 1].pos) : 0;

        float walked = 0;
        foreach (ref PathPoint point in points)
        {
            point.normalize = total > 0 ? walked / total : 0;
            walked += point.length;
        }

        if (points.Length > 1)
            points[^1].normalize = 1;
        return total;
    }

    /// <summary>The position at a progress from 0 to 1, and the index of the point that ends its segment.</summary>
    public static Vector3 PositionAt(this List<PathPoint> path, float progress, out int next)
    {
        ReadOnlySpan<PathPoint> points = CollectionsMarshal.AsSpan(path);
        next = 1;
        while (next < points.Length - 1 && points[next].normalize < progress)
            next++;

        PathPoint from = points[next - 1], to = points[next];
        float span = to.normalize - from.normalize;
        return span > 0 ? Vector3.Lerp(from.pos, to.pos, (progress - from.normalize) / span) : to.pos;
    }
}
