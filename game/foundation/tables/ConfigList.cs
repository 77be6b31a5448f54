using System.Globalization;

namespace Redoubt;

/// <summary>The parts of a list attribute; a missing or non-numeric one is zero or empty, and a fault of its row.</summary>
public sealed class ConfigList(ConfigNode node, string name, string[] parts)
{
    /// <summary>A list that is short is said once, at the first part that it lacks.</summary>
    bool m_IsShortNoted;

    public int Count => parts.Length;

    public string String(int index)
    {
        if (index < Count)
            return parts[index];

        if (!m_IsShortNoted)
            node.Fault(name, $"\"{name}\" needs at least {index + 1} parts");
        m_IsShortNoted = true;
        return "";
    }

    public int Int(int index) => Number<int>(index, NumberStyles.Integer);

    public float Float(int index) => Number<float>(index, NumberStyles.Float);

    public int IntOrZero(int index) => index < Count ? Int(index) : 0;

    public float FloatOrZero(int index) => index < Count ? Float(index) : 0;

    public Vector2 Pair(int index) => new(Float(index), Float(index + 1));

    /// <summary>The part, which names something that must exist.</summary>
    public string Named(int index, ContentName kind)
    {
        string value = String(index);
        node.Expect(name, kind, value);
        return value;
    }

    /// <summary>All parts, or exactly the first <paramref name="count"/>.</summary>
    public int[] Ints(int? count = null) => Each(count, Int);

    /// <summary>Exactly the first <paramref name="count"/> parts, each an id that names a <paramref name="kind"/>, or 0.</summary>
    public int[] Keys(int count, ContentId kind) => Each(count, index =>
    {
        int id = Int(index);
        node.Expect(name, kind, id, index);
        return id;
    });

    /// <inheritdoc cref="Ints"/>
    public float[] Floats(int? count = null) => Each(count, Float);

    /// <summary>Counts of coins or items, all parts or exactly the first <paramref name="count"/>; below 0, a fault and 0.</summary>
    public int[] Amounts(int? count = null) => Each(count, index => node.Amount(name, Part(index), Int(index)));

    /// <summary>A chance, from 0 to 1; outside that it is a fault, and held to the nearer end, so that no page shows
    /// beyond 100%.</summary>
    public float Odds(int index)
    {
        float odds = Float(index);
        if (odds is >= 0 and <= 1)
            return odds;

        node.Fault(name, $"{Part(index)} is {odds.ToString(CultureInfo.InvariantCulture)}; odds run from 0 to 1");
        return Math.Clamp(odds, 0, 1);
    }

    /// <summary>All parts, each a chance.</summary>
    public float[] AllOdds() => Each(null, Odds);

    /// <inheritdoc cref="ConfigNode.Speed(string)"/>
    /// <remarks>A part that the list lacks, or one that can't be read, is said once, as such.</remarks>
    public float Speed(int index) =>
        TryNumber(index, NumberStyles.Float, out float value) ? node.Speed(name, Part(index), value) : value;

    /// <summary>Speeds, all parts or exactly the first <paramref name="count"/>.</summary>
    public float[] Speeds(int? count = null) => Each(count, Speed);

    string Part(int index) => $"part {index + 1} of \"{name}\"";

    T[] Each<T>(int? count, Func<int, T> read) where T : INumber<T>
    {
        if (count > Count)
            node.Fault(name, $"\"{name}\" needs {count} parts, not {Count}");
        return [.. Enumerable.Range(0, count ?? Count).Select(index => index < Count ? read(index) : T.Zero)];
    }

    T Number<T>(int index, NumberStyles style) where T : INumber<T> => TryNumber(index, style, out T value) ? value : T.Zero;

    /// <summary>False, and 0, when the part is missing or can't be read, which is noted.</summary>
    bool TryNumber<T>(int index, NumberStyles style, out T value) where T : INumber<T>
    {
        string text = String(index);
        value = T.Zero;
        if (T.TryParse(text, style, CultureInfo.InvariantCulture, out var parsed) && T.IsFinite(parsed))
        {
            value = parsed;
            return true;
        }

        if (index < Count)
            node.Fault(name, ConfigNode.Unreadable<T>(Part(index), text));
        return false;
    }
}
