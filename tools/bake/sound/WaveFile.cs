/*
 * Rounds each frame's two floats to shorts and writes them, left before right, behind a head whose
 * sizes follow from the frame count.
 */
using System.Runtime.InteropServices;

namespace Redoubt.Bake;

/// <summary>Writes 16-bit stereo WAV with the plain 44-byte head that the engine reads.</summary>
static class WaveFile
{
    /// <summary>
    /// These are shorts because BinaryWriter picks the field's width by type.
    /// </summary>
    const short Channels = 2, FrameBytes = Channels * sizeof(short), Uncompressed = 1;

    public static void Write(BinaryWriter writer, ReadOnlySpan<Vector2> frames)
    {
        var levels = MemoryMarshal.Cast<Vector2, float>(frames);
        var samples = new short[levels.Length];
        // Levels must lie within -1 to 1, as nothing is clamped here.
        for (var i = 0; i < samples.Length; i++) samples[i] = (short)MathF.Round(levels[i] * short.MaxValue);

        writer.Write("RIFF"u8);
        // Counts what follows this field: one frame gives 40.
        writer.Write(36 + frames.Length * FrameBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(Uncompressed);
        writer.Write(Channels);
        writer.Write(Signal.Rate);
        writer.Write(Signal.Rate * FrameBytes);
        writer.Write(FrameBytes);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(frames.Length * FrameBytes);
        writer.Write(MemoryMarshal.AsBytes(samples.AsSpan()));
    }
}
