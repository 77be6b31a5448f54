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

    /// <exception cref="ContentException">The file is not such a WAV file, holds no samples or can't be read.</exception>
    public static AudioClip? Load(ContentLibrary content, string path)
    {
        if (content.Locate(path + ".wav") is not { } file) return null;

        string name = path + ".wav";
        Span<byte> head = new byte[HeadBytes];
        long length;
        try
        {
            using var stream = File.OpenRead(file);
            stream.ReadAtLeast(head, HeadBytes, throwOnEndOfStream: false);
            length = stream.Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(name, $"it can't be read: {e.GetBaseException().Message}", e);
        }

        int channels = BinaryPrimitives.ReadUInt16LittleEndian(head[22..]), sampleRate = BinaryPrimitives.ReadInt32LittleEndian(head[24..]);
        bool isPlain = head.StartsWith("RIFF"u8) && head[8..].StartsWith("WAVEfmt "u8) && head[36..].StartsWith("data"u8)
            && BinaryPrimitives.ReadUInt32LittleEndian(head[16..]) == 16 && BinaryPrimitives.ReadUInt16LittleEndian(head[20..]) == 1
            && BinaryPrimitives.ReadUInt16LittleEndian(head[34..]) == 16;
        if (!isPlain || channels is not (1 or 2)) throw new ContentException(name, "not a 16-bit mono or stereo WAV file");

        // At no rate, or a backward one, a sound would never end, and hold its voice for the rest of the run.
        if (sampleRate is < LeastRate or > MostRate)
            throw new ContentException(name, $"its {sampleRate} samples a second are not between {LeastRate} and {MostRate}");

        // What follows the samples is not heard, and samples the file has lost are not read.
        long bytes = Math.Min(length - HeadBytes, BinaryPrimitives.ReadUInt32LittleEndian(head[40..]));
        int frames = (int)(bytes / sizeof(short) / channels);
        return frames > 0 ? new AudioClip(file, channels, sampleRate, frames) : throw new ContentException(name, "it holds no samples");
    }

    public override string ToString() => Name;
}
