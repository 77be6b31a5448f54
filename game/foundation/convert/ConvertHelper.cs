/*
 * Parses text into numbers, flags, enumeration members, times and arrays. Most single values pass
 * through Read, which gives the default for null or empty text without logging, and then Attempt,
 * which runs the parser and handles its failure. Arrays split the text and use the same
 * single-value methods for their elements. The Try methods share the parsers but skip the log, and
 * EnumHelper relies on Attempt too.
 */
using System.Globalization;

namespace DAVezirud;

/// <summary>Converts between texts and values; what cannot be converted is logged and gives the caller's default.</summary>
public static partial class ConvertHelper
{
    public const string SEP_STR = ",";
    /// <summary>
    /// Sections for positive, negative and zero amounts, in that order.
    /// </summary>
    public const string MONEY_FORMAT_STR = "#,##0;-#,##0;0";
    public const string TIME_FORMAT_STR = "{0:D2}:{1:D2}.{2:D2}";

    public static ReadOnlySpan<char> SEP_CHAR => SEP_STR;

    /// <summary>
    /// Number formats must not follow the machine's culture: where the comma is the decimal sign,
    /// it would clash with the separator.
    /// </summary>
    static CultureInfo Invariant => CultureInfo.InvariantCulture;

    /// <summary>
    /// "0x1F" gives 31. The type name adds a second log line that shows the rejected text.
    /// </summary>
    public static int StringToInt(string? tempString, int defaultValue) => Read(tempString, defaultValue, Integer<int>, "int");

    public static uint StringToUInt(string? tempString, uint defaultValue) => Read(tempString, defaultValue, Integer<uint>);

    public static long StringToInt64(string? tempString, long defaultValue) => Read(tempString, defaultValue, Integer<long>);

    public static byte StringToByte(string? tempString, byte defaultValue) =>
        Read(tempString, defaultValue, Integer<byte>, "byte");

    public static sbyte StringToSByte(string? tempString, sbyte defaultValue) =>
        Read(tempString, defaultValue, Integer<sbyte>, "byte");

    public static float StringToFloat(string? tempString, float defaultValue) => Read(tempString, defaultValue, Real<float>);

    public static double StringToDouble(string? tempString, double defaultValue) => Read(tempString, defaultValue, Real<double>);

    /// <summary>
    /// Takes "true" and "false" in any case; "1" is rejected.
    /// </summary>
    public static bool StringToBool(string? tempString, bool defaultValue) => Read(tempString, defaultValue, bool.Parse);

    public static string StringToString(string? tempString, string defaultValue) => Read(tempString, defaultValue, text => text);

    /// <summary>
    /// Names are case-sensitive. Numeric text is accepted as well, even if no member has that
    /// value.
    /// </summary>
    public static T StringToEnum<T>(string? name, T defaultValue) where T : struct, Enum =>
        Read(name, defaultValue, Enum.Parse<T>);

    /// <summary>
    /// Unlike the other readers, it logs nothing when the text doesn't match the format.
    /// </summary>
    public static DateTime StringToTime(string? createTimeStr, string format, DateTime defalut) =>
        DateTime.TryParseExact(createTimeStr, format, Invariant, DateTimeStyles.None, out var time) ? time : defalut;

    /// <summary>
    /// With default 7 and a comma, "1,,x" gives 1, 7, 7, and only "x" is logged. Null or empty text
    /// gives null, not an empty array.
    /// </summary>
    public static int[]? StringToIntArray(string? text, int defaultValue, char separator) =>
        ReadAll(text, defaultValue, separator, StringToInt);

    public static uint[]? StringToUIntArray(string? text, uint defaultValue, char separator) =>
        ReadAll(text, defaultValue, separator, StringToUInt);

    public static long[]? StringToInt64Array(string? text, long defaultValue, char separator) =>
        ReadAll(text, defaultValue, separator, StringToInt64);

    public static byte[]? StringToByteArray(string? text, byte defaultValue, char separator) =>
        ReadAll(text, defaultValue, separator, StringToByte);

    public static sbyte[]? StringToSByteArray(string? text, sbyte defaultValue, char separator) =>
        ReadAll(text, defaultValue, separator, StringToSByte);

    public static float[]? StringToFloatArray(string? text, float defaultValue, char separator) =>
        ReadAll(text, defaultValue, separator, StringToFloat);

    public static double[]? StringToDoubleArray(string? text, double defaultValue, char separator) =>
        ReadAll(text, defaultValue, separator, StringToDouble);

    public static bool[]? StringToBoolArray(string? text, bool defaultValue, char separator) =>
        ReadAll(text, defaultValue, separator, StringToBool);

    /// <summary>
    /// Parts are kept as they stand, empty ones included: "a,,b" gives three.
    /// </summary>
    public static string[]? StringToStringArray(string? text, string defaultValue, char separator) =>
        ReadAll(text, defaultValue, separator, (part, _) => part);

    /// <summary>Reads an int as <see cref="StringToInt"/> does, but quietly: false for a text that it rejects.</summary>
    public static bool TryStringToInt(string text, out int value) => TryRead(text, Integer<int>, out value);

    /// <summary>Reads a float as <see cref="StringToFloat"/> does, but quietly: false for a text that it rejects.</summary>
    public static bool TryStringToFloat(string text, out float value) => TryRead(text, Real<float>, out value);

    /// <summary>
    /// A negative number overflows and gives the default.
    /// </summary>
    public static uint IntToUInt(int val, uint defalutVal) => Attempt(val, defalutVal, Convert.ToUInt32);

    public static float DoubleToFloat(double val, float defalutVal) => Attempt(val, defalutVal, Convert.ToSingle);

    /// <summary>Runs a conversion; a value that it rejects is logged and gives the fallback.</summary>
    internal static TOut Attempt<TIn, TOut>(TIn value, TOut fallback, Func<TIn, TOut> convert, string? typeName = null)
    {
        try
        {
            // The filter lists what parsers and converters throw for a bad value: Enum.Parse
            // reports an unknown name as ArgumentException, for example. Other exceptions pass on
            // to the caller.
            return convert(value);
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException or InvalidCastException)
        {
            Log.Error(e.Message);
            if (typeName != null)
                Log.Error($"Can not convert string:{value} to {typeName}.");
            return fallback;
        }
    }

    /// <summary>
    /// Empty text means "not given" here, so it is not an error worth logging.
    /// </summary>
    static T Read<T>(string? text, T fallback, Func<string, T> parse, string? typeName = null) =>
        string.IsNullOrEmpty(text) ? fallback : Attempt(text, fallback, parse, typeName);

    static T[]? ReadAll<T>(string? text, T fallback, char separator, Func<string, T, T> read) =>
        string.IsNullOrEmpty(text) ? null : Array.ConvertAll(text.Split(separator), part => read(part, fallback));

    static bool TryRead<T>(string text, Func<string, T> parse, out T value)
    {
        try
        {
            // Empty text is a failure here, unlike in Read. The text must not be null, since that
            // exception is not caught.
            value = parse(text);
            return true;
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            value = default!;
            return false;
        }
    }

    /// <summary>
    /// Only a lower-case "0x" marks hexadecimal, and no sign may stand before it. Hexadecimal
    /// digits fill the type's bits, so "0xFF" is -1 as an sbyte and 255 as a byte. Decimal text may
    /// have a leading sign but no spaces or thousands separators.
    /// </summary>
    static T Integer<T>(string text) where T : IBinaryInteger<T> =>
        text.StartsWith("0x", StringComparison.Ordinal)
            ? T.Parse(text.AsSpan(2), NumberStyles.AllowHexSpecifier, Invariant)
            : T.Parse(text, NumberStyles.AllowLeadingSign, Invariant);

    /// <summary>A number that is no number, or endless, would spread through every sum that it enters.</summary>
    static T Real<T>(string text) where T : IFloatingPoint<T> =>
        T.Parse(text, NumberStyles.Float, Invariant) is var value && T.IsFinite(value)
            ? value
            : throw new FormatException($"\"{text}\" is not a finite number.");
}
