/*
 * Gives message bodies typed reads and writes on a byte array, leaving byte order and the bounds
 * check to WireValue. Reads come in two forms: one takes a start and reports the width through an
 * RtVal, the other takes a SetBytesParam and moves it on. A reply passes one SetBytesParam through
 * its reads, so each begins where the last ended and the calls must follow the layout's order.
 * Writes keep no cursor; they return the byte count.
 */
using System.Runtime.CompilerServices;

namespace Redoubt;

// Readers and writers of little-endian values. A read past the end of the data throws InvalidDataException.
public partial class RawNetData
{
    public static byte Raw_SetBytes_Byte(byte[] data, int start, RtVal size) => Read<byte>(data, start, size);
    public static short Raw_SetBytes_Short(byte[] data, int start, RtVal size) => Read<short>(data, start, size);
    public static ushort Raw_SetBytes_UShort(byte[] data, int start, RtVal size) => Read<ushort>(data, start, size);
    /// <summary>
    /// The caller of this form moves on by size.mSize itself: the bytes 01 02 00 00 give 513 and a
    /// size of 4.
    /// </summary>
    public static int Raw_SetBytes_Int(byte[] data, int start, RtVal size) => Read<int>(data, start, size);
    public static uint Raw_SetBytes_UInt(byte[] data, int start, RtVal size) => Read<uint>(data, start, size);
    public static float Raw_SetBytes_Float(byte[] data, int start, RtVal size) => Read<float>(data, start, size);
    public static double Raw_SetBytes_Double(byte[] data, int start, RtVal size) => Read<double>(data, start, size);
    public static char Raw_SetBytes_Char(byte[] data, int start, RtVal size) => Read<char>(data, start, size);
    public static long Raw_SetBytes_Int64(byte[] data, int start, RtVal size) => Read<long>(data, start, size);
    public static ulong Raw_SetBytes_UInt64(byte[] data, int start, RtVal size) => Read<ulong>(data, start, size);

    public static byte Raw_SetBytes_Byte(byte[] data, SetBytesParam param) => Read<byte>(data, param);
    public static short Raw_SetBytes_Short(byte[] data, SetBytesParam param) => Read<short>(data, param);
    public static ushort Raw_SetBytes_UShort(byte[] data, SetBytesParam param) => Read<ushort>(data, param);
    public static int Raw_SetBytes_Int(byte[] data, SetBytesParam param) => Read<int>(data, param);
    public static uint Raw_SetBytes_UInt(byte[] data, SetBytesParam param) => Read<uint>(data, param);
    public static float Raw_SetBytes_Float(byte[] data, SetBytesParam param) => Read<float>(data, param);
    public static double Raw_SetBytes_Double(byte[] data, SetBytesParam param) => Read<double>(data, param);
    public static char Raw_SetBytes_Char(byte[] data, SetBytesParam param) => Read<char>(data, param);
    public static long Raw_SetBytes_Int64(byte[] data, SetBytesParam param) => Read<long>(data, param);
    public static ulong Raw_SetBytes_UInt64(byte[] data, SetBytesParam param) => Read<ulong>(data, param);

    /// <summary>Fills <paramref name="val"/>, whose length says how many values there are.</summary>
    public static void Raw_SetBytes<T>(byte[] data, int start, RtVal size, T[] val) where T : unmanaged, INumber<T>
    {
        // A cursor of its own is needed because each single read resets the cursor's width to 0.
        // Its total covers the whole array, so three ushorts give 6 and an empty array gives 0.
        var cursor = new SetBytesParam(start);
        Raw_SetBytes(data, cursor, val);
        size.mSize = cursor.GetTotalSize();
    }

    public static void Raw_SetBytes<T>(byte[] data, SetBytesParam param, T[] val) where T : unmanaged, INumber<T>
    {
        // The array is filled in order, so if the data runs out, the elements before that point
        // already hold new values.
        for (var i = 0; i < val.Length; i++)
            val[i] = Read<T>(data, param);
    }

    /// <summary>Reads an int16 length and that many bytes of UTF-8; null when the length is 0 or less.</summary>
    public static string? Raw_SetBytes_String(byte[] data, SetBytesParam param)
    {
        // The bytes 03 00 61 62 63 give abc and move the cursor by 5. A length of 0 or less moves
        // it by 2.
        var length = Raw_SetBytes_Short(data, param);
        if (length <= 0)
            return null;
        var bytes = new byte[length];
        // A length beyond the data is caught only here, at the first missing byte.
        Raw_SetBytes(data, param, bytes);
        return StringEx.FromUTF8Byte(bytes);
    }

    public static int Raw_GetSize<T>(T value) where T : unmanaged, INumber<T> => Unsafe.SizeOf<T>();

    public static int Raw_GetSize<T>(T[] array) where T : unmanaged, INumber<T> => array.Length * Unsafe.SizeOf<T>();

    public static int Raw_GetBytes<T>(byte[] data, int start, T value) where T : unmanaged, INumber<T> =>
        WireValue.Write(data, start, value);

    public static int Raw_GetBytes<T>(byte[] data, int start, T[] array) where T : unmanaged, INumber<T>
    {
        var written = 0;
        foreach (var value in array)
            written += WireValue.Write(data, start + written, value);
        return written;
    }

    static T Read<T>(byte[] data, int start, RtVal size) where T : unmanaged
    {
        var value = WireValue.Read<T>(data, start);
        // Set after the read, so a throw leaves size as it was.
        size.mSize = Unsafe.SizeOf<T>();
        return value;
    }

    static T Read<T>(byte[] data, SetBytesParam param) where T : unmanaged
    {
        // The read leaves its width in mRtVal and EndSetBytes adds that to mStart; without it the
        // next read would return the same bytes. A throw skips it, so the cursor stays put.
        var value = Read<T>(data, param.mStart, param.mRtVal);
        param.EndSetBytes();
        return value;
    }
}
