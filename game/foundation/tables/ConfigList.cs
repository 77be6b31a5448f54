using System.Globalization;

namespace Redoubt;

/// <summary>The parts of a list attribute; a missing or non-numeric one is a <see cref="FormatException"/>.</summary>
public sealed class ConfigList(string name, string[] parts)
{
    public int Count => parts.Length;

    public string String(int index) =>
        index < Count ? parts[index] : throw new FormatException($"\"{name}\" needs at least {index + 1} parts");

    public int Int(int index) => Number<int>(index, NumberStyles.Integer);

    public float Float(int index) => Number<float>(index, NumberStyles.Float);

    public int IntOrZero(int index) => index < Count ? Int(index) : 0;

    public float FloatOrZero(int index) => index < Count ? Float(index) : 0;

    public Vector2 Pair(int index) => new(Float(index), Float(index + 1));

    /// <summary>All parts, or exactly the first <paramref name="count"/>.</summary>
    public int[] Ints(int? count = null) => [.. Enumerable.Range(0, count ?? Count).Select(Int)];

    /// <inheritdoc cref="Ints"/>
    public float[] Floats(int? count = null) => [.. Enumerable.Range(0, count ?? Count).Select(Float)];

    T Number<T>(int index, NumberStyles style) where T : INumber<T> =>
        T.TryParse(String(index), style, CultureInfo.InvariantCulture, out var value) && T.IsFinite(value)
            ? value
            : throw new FormatException($"part {index + 1} of \"{name}\" is not a number: \"{parts[index]}\"");
}
