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

    // The times of the keys, and the pieces they bound, each as a cubic of the way through it: one before the first key
    // and one after the last hold their values. A time finds its piece by counting the keys it has reached, which costs no
    // guess that a crowd of particles at every age would get wrong.
    readonly float[] _times = keys.Length < 2 ? [] : [.. keys.Select(key => key.Time)];
    readonly Piece[] _pieces = keys.Length < 2 ? [] : Pieces(keys);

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
            [var time, var value] => (ValueParser.Number(time), ValueParser.Number(value)),
            _ => throw new FormatException($"\"{word}\" is not time:value"),
        })];
        return isSmooth ? new Curve([.. points.Select(point => new Key(point.Time, point.Value))]) : Through(points);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Evaluate(float time) => _level ?? Between(time);

    float Between(float time)
    {
        // Up to the first key's time the value is the first one; at any later key's the next piece begins.
        int reached = 1;
        foreach (float keyTime in _times.AsSpan(1)) reached += time >= keyTime ? 1 : 0;
        if (!(time > _times[0])) reached = 0;

        ref readonly var piece = ref _pieces[reached];
        float along = (time - piece.Start) * piece.PerSecond;
        return piece.Value + along * (piece.Rise + along * (piece.Bend + along * piece.Turn));
    }

    /// <summary>A stretch between two keys as value + rise·u + bend·u² + turn·u³, for u from 0 to 1 across it.</summary>
    readonly record struct Piece(float Start, float PerSecond, float Value, float Rise = 0, float Bend = 0, float Turn = 0);

    static Piece[] Pieces(Key[] keys)
    {
        var pieces = new Piece[keys.Length + 1];
        pieces[0] = new Piece(0, 0, keys[0].Value);
        pieces[^1] = new Piece(0, 0, keys[^1].Value);
        for (int i = 1; i < keys.Length; i++)
        {
            // Keys at one time leave a stretch that no time falls in.
            Key a = keys[i - 1], b = keys[i];
            float span = b.Time - a.Time;
            if (span <= 0)
            {
                pieces[i] = new Piece(0, 0, b.Value);
                continue;
            }

            // The cubic through both values with the slopes either side, as Hermite's form gives it, multiplied out.
            float rise = b.Value - a.Value, outOfA = span * a.SlopeOut, intoB = span * b.SlopeIn;
            pieces[i] = new Piece(a.Time, 1 / span, a.Value, outOfA, 3 * rise - 2 * outOfA - intoB, outOfA + intoB - 2 * rise);
        }
        return pieces;
    }
}
