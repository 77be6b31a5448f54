/*
 * Turns texts into bytes and back without any state of its own. The overloads that fill a buffer
 * go through Encode, which cuts what doesn't fit; a null buffer becomes an empty span there, so
 * nothing is written. The methods that read bytes take null as no bytes.
 */
using System.Text;

namespace DAVezirud;

/// <summary>Texts as UTF-8, ASCII and hexadecimal bytes.</summary>
public static class StringHelper
{
    public static byte[] ToUTF8Byte(string strSource) => Encoding.UTF8.GetBytes(strSource);

    public static void ToUTF8Byte(string strSource, byte[]? outByte, bool isClear = false) =>
        Encode(Encoding.UTF8, strSource, outByte, isClear);

    /// <summary>Writes as much of the text as leaves room for a closing 0.</summary>
    public static void ToUTF8ByteWithEnd(string strSource, byte[]? outByte, bool isClear = false)
    {
        // For "abcdef" and 4 bytes, Encode writes abcd and returns 4, and the 0 replaces the d at
        // index 3. The buffer must have at least one byte.
        if (outByte != null)
            outByte[Math.Min(Encode(Encoding.UTF8, strSource, outByte, isClear), outByte.Length - 1)] = 0;
    }

    /// <summary>
    /// Trims only the NULs at the end, whereas StringEx.FromUTF8Byte stops at the first.
    /// </summary>
    public static string FromUTF8Byte(byte[]? srcByte) => Encoding.UTF8.GetString(srcByte ?? []).TrimEnd('\0');

    public static byte[] ToASCIIByte(string strSource) => Encoding.ASCII.GetBytes(strSource);

    public static void ToASCIIByte(string strSource, byte[]? outByte, bool isClear = false) =>
        Encode(Encoding.ASCII, strSource, outByte, isClear);

    public static string FromASCIIByte(byte[]? srcByte) => Encoding.ASCII.GetString(srcByte ?? []);

    public static string ByteToHex(byte[]? bytes) => Convert.ToHexString(bytes ?? []);

    public static byte[]? HexToByte(string? str)
    {
        // Null and empty texts go on and come back as null. An odd length is refused here, because
        // HexNumberToByte would drop the last digit.
        if (str == null || str.Length % 2 == 0)
            return StringEx.HexNumberToByte(str);

        Log.Error("HexToByte string length must 2 times.");
        return null;
    }

    /// <summary>Writes as many of the text's bytes as fit and returns their number.</summary>
    internal static int Encode(Encoding encoding, string text, Span<byte> buffer, bool clear)
    {
        if (clear)
            buffer.Clear();

        byte[] bytes = encoding.GetBytes(text);
        int count = Math.Min(bytes.Length, buffer.Length);
        bytes.AsSpan(0, count).CopyTo(buffer);
        return count;
    }
}
