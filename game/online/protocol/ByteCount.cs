/*
 * Gives the byte width of a value type by asking WireValue, which NetData's counting relies on for
 * each plain field.
 */
namespace Redoubt;

/// <summary>The widths on the wire of the value types that a message can hold.</summary>
public static class ByteCount
{
    public const int Bool = 1;
    public const int Byte = 1;
    public const int SByte = 1;
    public const int Char = 2;
    public const int Int16 = 2;
    public const int UInt16 = 2;
    public const int Int32 = 4;
    public const int UInt32 = 4;
    public const int Single = 4;
    public const int Double = 8;
    public const int Int64 = 8;
    public const int UInt64 = 8;

    /// <summary>
    /// A type that WireValue does not know is logged and counts as 0, so the caller's sum still
    /// completes.
    /// </summary>
    public static int Get(Type type)
    {
        if (WireValue.Of(type) is { } value)
            return value.m_Width;
        Log.Error($"ByteCount.Get must be a value type! CurType: {type.Name}");
        if (System.Diagnostics.Debugger.IsAttached)
            System.Diagnostics.Debugger.Break();
        return 0;
    }
}
