/*
 * Works on plain byte arrays without any state of its own; all methods but Clear take null as
 * input instead of throwing.
 */
namespace DAVezirud;

/// <summary>Fills, compares and copies byte buffers.</summary>
public static class BufferHelper
{
    public static void Clear(byte[] buffer, byte val = 0) => Array.Fill(buffer, val);

    /// <summary>
    /// Null becomes an empty span, in which nothing differs from 0, so null and an empty buffer
    /// both count as zero.
    /// </summary>
    public static bool IsZero(byte[]? srcBuffer) => !srcBuffer.AsSpan().ContainsAnyExcept((byte)0);

    /// <summary>
    /// The first test makes two nulls equal; a single null or a different length makes the buffers
    /// unequal.
    /// </summary>
    public static bool Equal(byte[]? buffer1, byte[]? buffer2) =>
        buffer1 == buffer2 || (buffer1 != null && buffer2 != null && buffer1.AsSpan().SequenceEqual(buffer2));

    /// <summary>Copies as much as fits; false when a buffer is missing.</summary>
    public static bool Copy(byte[]? srcBuffer, byte[]? destBuffer)
    {
        if (srcBuffer == null || destBuffer == null)
            return false;

        // Copying 4 bytes into 10 leaves the last 6 as they were.
        Array.Copy(srcBuffer, destBuffer, Math.Min(srcBuffer.Length, destBuffer.Length));
        return true;
    }

    /// <summary>Copies a range, or logs why it cannot and returns false.</summary>
    public static bool Copy(byte[]? srcBuffer, int srcIndex, byte[]? destBuffer, int destIndex, int length)
    {
        if (srcBuffer == null || destBuffer == null)
            return Refuse("Buffer is null");
        if (srcIndex >= srcBuffer.Length)
            return Refuse("srcIndex is overflow");
        if (destIndex >= destBuffer.Length)
            return Refuse("destIndex is overflow");
        // Subtracting avoids srcIndex + length, which could overflow to a negative sum and pass.
        if (srcBuffer.Length - srcIndex < length)
            return Refuse("the length is bigger than srcBuffer copy");
        if (destBuffer.Length - destIndex < length)
            return Refuse("the length is bigger than destBuffer copy");
        // A negative index can get through the checks above: with 4 bytes, index -1 and length 3,
        // 4 - (-1) is 5, which is enough.
        if (srcIndex < 0 || destIndex < 0 || length < 0)
            return Refuse("an index or the length is negative");

        Array.Copy(srcBuffer, srcIndex, destBuffer, destIndex, length);
        return true;
    }

    static bool Refuse(string reason)
    {
        Log.Error(reason);
        return false;
    }
}
