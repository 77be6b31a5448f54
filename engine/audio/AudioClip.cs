using System.Buffers.Binary;

namespace Redoubt.Engine;

/// <summary>A baked sound: a 16-bit WAV file with the plain 44-byte head, whose samples are read as they are heard.</summary>
public sealed class AudioClip : IAsset<AudioClip>
{
    const int HeadBytes = 44, LeastRate = 4000, MostRate = 192_000;

    readonly Lazy<MappedFile> _file;

    AudioClip(string file, int channels, int sampleRate, int frames) =>
        (Name, Channels, SampleRate, Frames, _file) =
            (Path.GetFileNameWithoutExtension(file), channels, sampleRate, frames, new(() => new MappedFile(file)));

    public string Name { get; }
    public int Channels { get; }
    public int SampleRate { get; }

    /// <summary>The number of samples in one channel.</summary>
    public int Frames { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>The channels interleaved.</summary>
    public ReadOnlySpan<short> Samples => _file.Value.From<short>(HeadBytes)[..(Frames * Channels)];

    public static AudioClip? Load(ContentLibrary content, string path)
    {
        if (content.Locate(path + ".wav") is not { } file) return null;

        using var stream = File.OpenRead(file);
        Span<byte> head = new byte[HeadBytes];
        stream.ReadAtLeast(head, HeadBytes, throwOnEndOfStream: false);
        int channels = head[22], sampleRate = BinaryPrimitives.ReadInt32LittleEndian(head[24..]);
        if (!head.StartsWith("RIFF"u8) || !head[36..].StartsWith("data"u8) || head[34] != 16 || channels is not (1 or 2))
            throw new ContentException(path + ".wav", "not a 16-bit mono or stereo WAV file");

        // At no rate, or a backward one, a sound would never end, and hold its voice for the rest of the run.
        if (sampleRate is < LeastRate or > MostRate)
            throw new ContentException(path + ".wav", $"its {sampleRate} samples a second are not between {LeastRate} and {MostRate}");

        // What follows the samples is not heard, and samples the file has lost are not read, but said to be lost.
        long claimed = BinaryPrimitives.ReadUInt32LittleEndian(head[40..]), bytes = Math.Min(stream.Length - HeadBytes, claimed);
        int frames = (int)(Math.Max(bytes, 0) / sizeof(short) / channels);
        if (bytes < claimed)
        {
            long whole = claimed / sizeof(short) / channels;
            new ContentException(path + ".wav", $"it is cut short: it holds {frames} of its {whole} samples").Report();
        }
        return new AudioClip(file, channels, sampleRate, frames);
    }

    public override string ToString() => Name;
}
