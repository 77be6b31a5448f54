/*
 * Converts enumeration members to int or byte and back. The versions with a default run inside
 * ConvertHelper.Attempt, so a number that doesn't fit is logged and replaced, while the plain
 * versions let the exception through.
 */
using System.Globalization;

namespace DAVezirud;

/// <summary>Converts between enumeration values, numbers and member names.</summary>
public static class EnumHelper
{
    public static int EnumToInt(Enum value) => Convert.ToInt32(value, CultureInfo.InvariantCulture);

    public static byte EnumToByte(Enum value) => Convert.ToByte(value, CultureInfo.InvariantCulture);

    /// <summary>
    /// The explicit type arguments select the one-argument EnumToInt as the converter.
    /// </summary>
    public static int EnumToInt<T>(T value, int defVal) where T : struct, Enum =>
        ConvertHelper.Attempt<Enum, int>(value, defVal, EnumToInt);

    public static byte EnumToByte<T>(T value, byte defVal) where T : struct, Enum =>
        ConvertHelper.Attempt<Enum, byte>(value, defVal, EnumToByte);

    /// <summary>
    /// T must have int as its underlying type; with another, Enum.IsDefined throws and the default
    /// is returned. An undefined number gives the default without a log, and so does a combination
    /// of flags that has no member of its own.
    /// </summary>
    public static T IntToEnum<T>(int val, T defaultValue) where T : struct, Enum => ObjectToEnum(val, defaultValue);

    public static T ByteToEnum<T>(byte val, T defaultValue) where T : struct, Enum => ObjectToEnum(val, defaultValue);

    /// <summary>The member whose value is <paramref name="val"/>, which must be of the enumeration's underlying type.</summary>
    public static T ObjectToEnum<T>(object val, T defaultValue) where T : struct, Enum =>
        ConvertHelper.Attempt(val, defaultValue, number => Enum.IsDefined(typeof(T), number) ? (T)number : defaultValue);

    /// <summary>
    /// The default covers an unknown name; 0 covers a member too large for an int.
    /// </summary>
    public static int EnumStringToInt<T>(string? val, T defaultValue) where T : struct, Enum =>
        EnumToInt(ConvertHelper.StringToEnum(val, defaultValue), 0);

    public static byte EnumStringToByte<T>(string? val, T defaultValue) where T : struct, Enum =>
        EnumToByte(ConvertHelper.StringToEnum(val, defaultValue), 0);

    /// <summary>
    /// Counts names, so two names for one value count twice.
    /// </summary>
    public static int GetMenberCount<T>() where T : struct, Enum => Enum.GetNames<T>().Length;
}
