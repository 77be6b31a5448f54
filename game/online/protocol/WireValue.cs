/*
 * Converts single values between C# types and wire bytes, along two paths. Code that knows the
 * type at compile time calls the static Read and Write; code that has only a Type gets a converter
 * from Of and passes boxed values through ToBytes and FromBytes. The number converters end in the
 * same Read and Write, so both paths give the same bytes.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Redoubt;

/// <summary>How one value type is written and read: at a fixed width, little-endian.</summary>
sealed class WireValue(int width, Func<object, byte[]> toBytes, Func<byte[], int, object> fromBytes)
{
    /// <summary>
    /// Bool has its own entry because any non-zero byte reads as true, while true is written as 1.
    /// </summary>
    static readonly IReadOnlyDictionary<Type, WireValue> BY_TYPE = new Dictionary<Type, WireValue>
    {
        [typeof(bool)] = new(ByteCount.Bool, value => [(byte)((bool)value ? 1 : 0)], (data, at) => Read<byte>(data, at) != 0),
        [typeof(byte)] = Number<byte>(ByteCount.Byte),
        [typeof(sbyte)] = Number<sbyte>(ByteCount.SByte),
        [typeof(char)] = Number<char>(ByteCount.Char),
        [typeof(short)] = Number<short>(ByteCount.Int16),
        [typeof(ushort)] = Number<ushort>(ByteCount.UInt16),
        [typeof(int)] = Number<int>(ByteCount.Int32),
        [typeof(uint)] = Number<uint>(ByteCount.UInt32),
        [typeof(float)] = Number<float>(ByteCount.Single),
        [typeof(double)] = Number<double>(ByteCount.Double),
        [typeof(long)] = Number<long>(ByteCount.Int64),
        [typeof(ulong)] = Number<ulong>(ByteCount.UInt64),
    };

    public readonly int m_Width = width;

    /// <summary>Null for a type that has no fixed form on the wire.</summary>
    public static WireValue? Of(Type type) => BY_TYPE.GetValueOrDefault(type);

    public byte[] ToBytes(object value) => toBytes(value);

    public object FromBytes(byte[] data, int start) => fromBytes(data, start);

    /// <exception cref="InvalidDataException">The data ends before the value does.</exception>
    public static T Read<T>(byte[] data, int start) where T : unmanaged
    {
        var size = Unsafe.SizeOf<T>();
        // The subtraction avoids start + size, which would overflow for a start near int.MaxValue.
        if (start < 0 || size > data.Length - start)
            throw new InvalidDataException($"The message has {data.Length} bytes, too few for {size} more at {start}.");
        // The swap works on a copy, so the received array stays unchanged.
        Span<byte> bytes = stackalloc byte[size];
        data.AsSpan(start, size).CopyTo(bytes);
        SwapOnBigEndian(bytes);
        return MemoryMarshal.Read<T>(bytes);
    }

    /// <returns>The number of bytes written.</returns>
    public static int Write<T>(byte[] data, int start, T value) where T : unmanaged
    {
        // The span covers just this value, so the swap can't touch its neighbours; too little room
        // throws ArgumentOutOfRangeException.
        var bytes = data.AsSpan(start, Unsafe.SizeOf<T>());
        MemoryMarshal.Write(bytes, in value);
        SwapOnBigEndian(bytes);
        return bytes.Length;
    }

    static void SwapOnBigEndian(Span<byte> bytes)
    {
        if (!BitConverter.IsLittleEndian)
            bytes.Reverse();
    }

    static WireValue Number<T>(int width) where T : unmanaged
    {
        return new WireValue(width, Encode, (data, at) => Read<T>(data, at));

        byte[] Encode(object value)
        {
            var bytes = new byte[width];
            // Unboxing needs the exact type: a boxed int given to the short converter throws
            // InvalidCastException.
            Write(bytes, 0, (T)value);
            return bytes;
        }
    }
}
