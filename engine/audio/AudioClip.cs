using System.Buffers.Binary;

namespace Redoubt.Engine;

/// <summary>A baked sound: a 16-bit WAV file with the plain 44-byte head, mapped when it is loaded, whose samples are read as
/// they are heard.</summary>
public sealed class AudioClip : IAsset<AudioClip>
{
    const int HeadBytes = 44, LeastRate = 4000, MostRate = 192_000;

    readonly MappedFile _file;

    AudioClip(string file, int channels, int sampleRate, int frames, MappedFile mapped) =>
        (Name, Channels, SampleRate, Frames, _file) = (Path.GetFileNameWithoutExtension(file), channels, sampleRate, frames, mapped);

    public string Name { get; }
    public int Channels { get; }
    public int SampleRate { get; }

    /// <summary>The number of samples in one channel.</summary>
    public int Frames { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>The channels interleaved.</summary>
    public ReadOnlySpan<short> Samples => _file.From<short>(HeadBytes)[..(Frames * Channels)];

    /// <exception cref="ContentException">The file is not such a WAV file, holds no samples or can't be read.</exception>
    public static AudioClip? Load(ContentLibrary content, string path)
    {
        if (content.Locate(path + ".wav") is not { } file) return null;

        string name = path + ".wav";
        byte[] head = new byte[HeadBytes];
        Reading(() =>
        {
            using var stream = File.OpenRead(file);
            return stream.ReadAtLeast(head, HeadBytes, throwOnEndOfStream: false);
        });
        var words = head.AsSpan();
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(words[22..]), rate = BinaryPrimitives.ReadInt32LittleEndian(words[24..]);
        bool isPlain = words.StartsWith("RIFF"u8) && words[8..].StartsWith("WAVEfmt "u8) && words[36..].StartsWith("data"u8)
            && BinaryPrimitives.ReadUInt32LittleEndian(words[16..]) == 16 && BinaryPrimitives.ReadUInt16LittleEndian(words[20..]) == 1
            && BinaryPrimitives.ReadUInt16LittleEndian(words[34..]) == 16;
        if (!isPlain || channels is not (1 or 2)) throw new ContentException(name, "not a 16-bit mono or stereo WAV file");

        // At no rate, or a backward one, a sound would never end, and hold its voice for the rest of the run.
        if (rate is < LeastRate or > MostRate)
            throw new ContentException(name, $"its {rate} samples a second are not between {LeastRate} and {MostRate}");

        // Mapped now, so that the samples counted are the ones read, whatever becomes of the file while the game runs.
        var mapped = Reading(() => new MappedFile(file));

        // What follows the samples is not heard, and samples the file has lost are not read, but said to be lost.
        long claimed = BinaryPrimitives.ReadUInt32LittleEndian(words[40..]), bytes = Math.Min(mapped.Length - HeadBytes, claimed);
        int frames = (int)(Math.Max(bytes, 0) / sizeof(short) / channels);
        if (frames <= 0) throw new ContentException(name, "it holds no samples");
        if (bytes < claimed)
            new ContentException(name, $"it is cut short: it holds {frames} of its {claimed / sizeof(short) / channels} samples").Report();
        return new AudioClip(file, channels, rate, frames, mapped);

        // A file emptied since its head was read can't be mapped.
        T Reading<T>(Func<T> read)
        {
            try
            {
                return read();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                throw new ContentException(name, $"it can't be read: {e.GetBaseException().Message}", e);
            }
        }
    }

    public override string ToString() => Name;
}
