/*
 * Turns values into text that does not depend on the machine's language. Single values go through
 * Write, which formats them inside Attempt, and arrays and vectors go through WriteAll, which
 * joins the written parts with commas. A default appears only where formatting fails, not for
 * zero: IntToString(0, "x") gives "0".
 */
namespace DAVezirud;

public static partial class ConvertHelper
{
    public static string IntToString(int val, string defaultValue = "") => Write(val, defaultValue);

    public static string UIntToString(uint val, string defaultValue = "") => Write(val, defaultValue);

    public static string Int16ToString(short val, string defaultValue = "") => Write(val, defaultValue);

    public static string UInt16ToString(ushort val, string defaultValue = "") => Write(val, defaultValue);

    public static string Int64ToString(long val, string defaultValue = "") => Write(val, defaultValue);

    public static string UInt64ToString(ulong val) => Write(val, "");

    public static string ByteToString(byte val, string defaultValue = "") => Write(val, defaultValue);

    public static string SByteToString(sbyte val, string defaultValue = "") => Write(val, defaultValue);

    public static string FloatToString(float val, string defaultValue = "") => Write(val, defaultValue);

    public static string DoubleToString(double val) => Write(val, "");

    /// <summary>
    /// A bool is not IFormattable, so it can't use Write; the result is "True" or "False".
    /// </summary>
    public static string BoolToString(bool val, string defaultValue = "") => Attempt(val, defaultValue, Convert.ToString);

    /// <summary>
    /// Gives the member's name, or the number if no member has that value. A null is not among the
    /// failures that Attempt catches.
    /// </summary>
    public static string EnumToString(Enum e, string defaultValue = "") => Write(e, defaultValue);

    /// <summary>
    /// Writes what StringToVector3 reads back, such as "1,2.5,-3".
    /// </summary>
    public static string Vector3ToString(Vector3 val) => WriteAll([val.X, val.Y, val.Z], "");

    public static string QuaternionToString(Quaternion val) => WriteAll([val.X, val.Y, val.Z, val.W], "");

    public static string IntArrayToString(int[]? values, string defaultValue = "") => WriteAll(values, defaultValue);

    public static string UIntArrayToString(uint[]? values, string defaultValue = "") => WriteAll(values, defaultValue);

    public static string Int16ArrayToString(short[]? values, string defaultValue = "") => WriteAll(values, defaultValue);

    public static string UInt16ArrayToString(ushort[]? values, string defaultValue = "") => WriteAll(values, defaultValue);

    public static string Int64ArrayToString(long[]? values, string defaultValue = "") => WriteAll(values, defaultValue);

    public static string SByteArrayToString(sbyte[]? values, string defaultValue = "") => WriteAll(values, defaultValue);

    /// <summary>
    /// Decimal numbers, not hexadecimal: 10 and 255 give "10,255".
    /// </summary>
    public static string ByteArrayToString(byte[]? values) => WriteAll(values, "");

    /// <summary>
    /// 1234567 gives "1,234,567" and -1500 gives "-1,500".
    /// </summary>
    public static string IntToMoneyString(int val) => Write(val, "", MONEY_FORMAT_STR);

    public static string UIntToMoneyString(uint val) => Write(val, "", MONEY_FORMAT_STR);

    public static string TimeToString(DateTime time, string format) => Write(time, "", format);

    /// <summary>Minutes, seconds and hundredths; -1 stands for "no time yet" and shows the largest one.</summary>
    public static string FloatToTimeString(float time, string timeFormat = TIME_FORMAT_STR)
    {
        float whole = MathF.Floor(time);
        // 75.25 gives 1, 15 and 25, shown as "01:15.25". Hundredths are cut off, not rounded.
        // Minutes stop at 59 while the seconds run on, so 3700 shows "59:40.00".
        var (minutes, seconds, hundredths) = time == -1
            ? (59, 59, 99)
            : (Math.Clamp((int)MathF.Floor(time / 60), 0, 59), (int)whole % 60, (int)((time - whole) * 100));
        // A custom format that string.Format rejects is logged and gives an empty text.
        return Attempt(timeFormat, "", format => string.Format(Invariant, format, minutes, seconds, hundredths));
    }

    /// <summary>
    /// The format travels in a tuple with the value, so the static lambda captures nothing.
    /// </summary>
    static string Write<T>(T value, string fallback, string? format = null) where T : IFormattable =>
        Attempt((value, format), fallback, static given => given.value.ToString(given.format, Invariant));

    /// <summary>
    /// A null array gives an empty text, not the fallback, which stands in only for single elements
    /// that fail.
    /// </summary>
    static string WriteAll<T>(T[]? values, string fallback) where T : IFormattable =>
        string.Join(SEP_STR, (values ?? []).Select(value => Write(value, fallback)));
}
