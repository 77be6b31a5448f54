using System.Globalization;
using System.Runtime.CompilerServices;

namespace Redoubt.Engine;

/// <summary>A value over time through keys: level before the first and after the last, a cubic between two.</summary>
public sealed class Curve(params Curve.Key[] keys)
{
    public static readonly Curve Linear = Through((0, 0), (1, 1));
    public static readonly Curve One = Through((0, 1));

    /// <summary>A point of the curve with the slopes on either side of it.</summary>
    public readonly record struct Key(float Time, float Value, float SlopeIn = 0, float SlopeOut = 0);

    // Most effects' curves are level, and a particle reads two of them each time it is drawn.
    readonly float? _level = keys.Length switch { 0 => 0, 1 => keys[0].Value, _ => null };

    public ReadOnlySpan<Key> Keys => keys;

    /// <summary>Straight lines through the points.</summary>
    public static Curve Through(params (float Time, float Value)[] points)
    {
        float SlopeAfter(int i) => i < 0 || i + 1 >= points.Length || points[i + 1].Time == points[i].Time
            ? 0
            : (points[i + 1].Value - points[i].Value) / (points[i + 1].Time - points[i].Time);

        return new Curve([.. points.Select((point, i) => new Key(point.Time, point.Value, SlopeAfter(i - 1), SlopeAfter(i)))]);
    }

    /// <summary>Reads "time:value" pairs, joined by straight lines, or by easing in and out after the word "smooth".</summary>
    public static Curve Parse(string text)
    {
        string[] words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        bool isSmooth = words is ["smooth", ..];
        (float Time, float Value)[] points = [.. words.Skip(isSmooth ? 1 : 0).Select(word => word.Split(':') switch
        {
            [var time, var value] =>
                (float.Parse(time, CultureInfo.InvariantCulture), float.Parse(value, CultureInfo.InvariantCulture)),
            _ => throw new FormatException($"\"{word}\" is not time:value"),
        })];
        return isSmooth ? new Curve([.. points.Select(point => new Key(point.Time, point.Value))]) : Through(points);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Evaluate(float time) => _level ?? Between(time);

    float Between(float time)
    {
        ReadOnlySpan<Key> all = keys;
        if (time <= all[0].Time) return all[0].Value;

        for (int i = 1; i < all.Length; i++)
        {
            ref readonly var b = ref all[i];
            if (time >= b.Time) continue;
            ref readonly var a = ref all[i - 1];
            float span = b.Time - a.Time, t = (time - a.Time) / span, rest = 1 - t;
            return a.Value + (b.Value - a.Value) * t * t * (3 - 2 * t) + span * t * rest * (a.SlopeOut * rest - b.SlopeIn * t);
        }
        return all[^1].Value;
    }
}
