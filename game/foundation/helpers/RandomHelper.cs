/*
 * Draws numbers, texts and enum members from one Random, kept in a WorldLocal and made on first
 * use. Bounded draws rest on Random.Next, so a negative maximum, or a minimum above the maximum,
 * throws, and equal bounds give that bound. Draws over a whole type mostly use NextBits, which
 * fills the value with random bytes and repeats until an optional test accepts it.
 */
using System.Runtime.InteropServices;

namespace DAVezirud;

/// <summary>Random values of every number type; an upper bound is never drawn.</summary>
/// <remarks>Its first use seeds the engine's generator from the clock.</remarks>
public static class RandomHelper
{
    static readonly WorldLocal<Random> s_Random = new(() =>
    {
        Chance.Seed(unchecked((int)(long)Math.Round((Clock.Now - DateTimeOffset.UnixEpoch).TotalSeconds)));
        return new Random(Chance.Range(0, int.MaxValue));
    });

    static Random sRandom => s_Random.Value;

    public static int NextInt(bool containNegative) => NextOf<int>(containNegative);

    public static int NextInt(int maxValue) => sRandom.Next(maxValue);

    public static int NextInt(int minValue, int maxValue) => sRandom.Next(minValue, maxValue);

    public static uint NextUInt() => NextBits<uint>(value => value != uint.MaxValue);

    public static short NextShort(bool containNegative) => NextOf<short>(containNegative);

    public static short NextShort(short maxValue) => (short)NextInt(maxValue);

    public static short NextShort(short minValue, short maxValue) => (short)NextInt(minValue, maxValue);

    public static ushort NextUShort() => NextBits<ushort>(value => value != ushort.MaxValue);

    /// <summary>
    /// Without a test every bit pattern counts, so negative numbers and both ends of the range can
    /// come.
    /// </summary>
    public static long NextLong() => NextBits<long>();

    public static ulong NextULong() => NextBits<ulong>(value => value != ulong.MaxValue);

    public static bool NextBool() => NextInt(2) == 0;

    public static byte NextByte() => NextBits<byte>();

    public static byte NextByte(byte maxValue) => (byte)NextInt(maxValue);

    public static byte NextByte(byte minValue, byte maxValue) => (byte)NextInt(minValue, maxValue);

    public static void NextBytes(byte[] buffer) => sRandom.NextBytes(buffer);

    public static byte[] NextBytes(int length)
    {
        byte[] bytes = new byte[length];
        NextBytes(bytes);
        return bytes;
    }

    public static sbyte NextSByte(bool containNegative) => NextOf<sbyte>(containNegative);

    public static sbyte NextSByte(sbyte maxValue) => (sbyte)NextInt(maxValue);

    public static sbyte NextSByte(sbyte minValue, sbyte maxValue) => (sbyte)NextInt(minValue, maxValue);

    /// <summary>
    /// Random bits are spread evenly over exponents, not values, so about half of the draws lie
    /// between -2 and 2. The test also drops NaN and the infinities.
    /// </summary>
    public static float NextFloat() => NextBits<float>(value => value is >= float.MinValue and < float.MaxValue);

    public static double NextDouble() => NextBits<double>(value => value is >= double.MinValue and < double.MaxValue);

    /// <summary>
    /// Three ints fill the 96 bits of the number; the last argument is its count of decimals, of
    /// which the constructor takes 28 at most.
    /// </summary>
    public static decimal NextDecimal(bool containNegative) =>
        new(NextBits<int>(), NextBits<int>(), NextBits<int>(), containNegative && NextBool(), NextByte(29));

    public static string NextString(string[] strs) => strs[NextInt(strs.Length)];

    public static T NextEnum<T>()
    {
        if (!typeof(T).IsEnum)
            throw new InvalidOperationException($"{typeof(T).Name} 不可枚举");

        // A value that two members share is listed twice and so drawn more often; an enum without
        // members throws at the index below.
        T[] values = [.. Enum.GetValues(typeof(T)).Cast<T>().Order()];
        return values[NextInt(values.Length)];
    }

    /// <summary>
    /// For sbyte this gives -128 to 126, or 0 to 126 without negatives. The limits of T must fit an
    /// int, or the checked conversion throws.
    /// </summary>
    static T NextOf<T>(bool containNegative) where T : IBinaryInteger<T>, IMinMaxValue<T> =>
        T.CreateChecked(NextInt(containNegative ? int.CreateChecked(T.MinValue) : 0, int.CreateChecked(T.MaxValue)));

    /// <summary>Draws random bit patterns until one is accepted.</summary>
    static T NextBits<T>(Predicate<T>? accept = null) where T : unmanaged
    {
        T value = default;
        // Without a test the condition compares null with false, which ends the loop after one
        // draw.
        do
            sRandom.NextBytes(MemoryMarshal.AsBytes(new Span<T>(ref value)));
        while (accept?.Invoke(value) == false);
        return value;
    }
}
