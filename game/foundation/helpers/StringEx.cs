/*
 * Converts texts to and from byte buffers, formats them, and cuts them to a width. Encoding is
 * left to StringHelper.Encode, while StringHelper in turn uses HexNumberToByte. Decoding relies on
 * the width methods: LimitString, given the width before the first NUL, cuts the text just there.
 */
using System.Globalization;
using System.Text;

namespace DAVezirud;

/// <summary>NUL-terminated texts in buffers, and texts cut to a width in which a wide character counts two.</summary>
public static class StringEx
{
    /// <summary>
    /// No NUL is added: "ab" written over "wxyz" reads back as "abyz" unless clearFlag is set.
    /// </summary>
    public static void ToUnicodeByte(string strSource, byte[] outByte, bool clearFlag = false) =>
        StringHelper.Encode(Encoding.Unicode, strSource, outByte, clearFlag);

    public static void ToUTF8Byte(string strSource, byte[] outByte, bool clearFlag = false) =>
        StringHelper.ToUTF8Byte(strSource, outByte, clearFlag);

    public static string FromUnicodeByte(byte[]? srcByte) => DecodeToNul(Encoding.Unicode, srcByte, "unicode");

    public static string FromUTF8Byte(byte[]? srcByte) => DecodeToNul(Encoding.UTF8, srcByte, "utf8");

    /// <summary>
    /// Arguments become invariant texts before formatting, so a number format such as {0:F2} has no
    /// effect on them.
    /// </summary>
    public static string FormatString(string format, params object[] param) =>
        ConvertHelper.Attempt(format, "", text => string.Format(CultureInfo.InvariantCulture, text, [.. param.Select(TextOf)]));

    /// <summary>Reads pairs of hexadecimal digits and ignores an odd last one; null for an empty or bad text.</summary>
    public static byte[]? HexNumberToByte(string? str) =>
        string.IsNullOrEmpty(str) ? null : ConvertHelper.Attempt(str, null, HexPairs);

    /// <summary>The width of the text before its first NUL.</summary>
    public static int GetAnsiByteCount(string text) => text.TakeWhile(c => c != '\0').Sum(WidthOf);

    public static string LimitString(string text, int length)
    {
        int count = 0;
        // With a length of 2, a narrow character leaves 1; a wide one after it would leave -1, so
        // the cut falls before it.
        while (count < text.Length && (length -= WidthOf(text[count])) >= 0)
            count++;
        return text[..count];
    }

    public static string EllipsisString(string text, int limitLen)
    {
        // The dots come on top of the limit: "abcdef" at 4 gives "abcd...".
        string kept = LimitString(text, limitLen);
        return kept.Length < text.Length ? kept + "..." : text;
    }

    static int WidthOf(char c) => c < 256 ? 1 : 2;

    static string? TextOf(object value) => Convert.ToString(value, CultureInfo.InvariantCulture);

    static byte[]? HexPairs(string digits) =>
        [.. digits.Chunk(2).Take(digits.Length / 2).Select(pair => byte.Parse(pair, NumberStyles.HexNumber))];

    static string DecodeToNul(Encoding encoding, byte[]? bytes, string encodingName)
    {
        if (bytes == null)
        {
            Log.Error($"Can't translate string from {encodingName}.Exception:there are no bytes");
            return "";
        }

        string text = encoding.GetString(bytes);
        // The limit is used up just before the NUL, whose own width of 1 no longer fits; without a
        // NUL the whole text stays.
        return LimitString(text, GetAnsiByteCount(text));
    }
}
