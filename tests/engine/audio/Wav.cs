using System.Buffers.Binary;

namespace Redoubt.Tests;

/// <summary>Writes a 16-bit WAV file with the plain 44-byte head.</summary>
static class Wav
{
    /// <param name="claimed">The bytes that the data chunk says it holds, if not those it does.</param>
    public static byte[] Of(int rate, int channels, short[] samples, uint? claimed = null)
    {
        byte[] file = new byte[44 + samples.Length * sizeof(short)];
        "RIFF"u8.CopyTo(file);
        "WAVEfmt "u8.CopyTo(file.AsSpan(8));
        (file[16], file[20], file[22], file[34]) = (16, 1, (byte)channels, 16);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(24), rate);
        "data"u8.CopyTo(file.AsSpan(36));
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(40), claimed ?? (uint)(samples.Length * sizeof(short)));
        for (int i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(44 + 2 * i), samples[i]);
        return file;
    }
}
