using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Redoubt.Engine;

/// <summary>A baked sound: a 16-bit WAV file with the plain 44-byte head, whose samples are read when first heard.</summary>
public sealed class AudioClip : IAsset<AudioClip>
{
    const int HeadBytes = 44;

    readonly Lazy<short[]> _samples;

    public AudioClip(string name, int channels, int sampleRate, int frames, Func<short[]> load) =>
        (Name, Channels, SampleRate, Frames, _samples) = (name, channels, sampleRate, frames, new Lazy<short[]>(load));

    public string Name { get; }
    public int Channels { get; }
    public int SampleRate { get; }

    /// <summary>The number of samples in one channel.</summary>
    public int Frames { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>The channels interleaved.</summary>
    public ReadOnlySpan<short> Samples => _samples.Value;

    public static AudioClip? Load(ContentLibrary content, string path)
    {
        if (content.Locate(path + ".wav") is not { } file) return null;

        using var stream = File.OpenRead(file);
        Span<byte> head = stackalloc byte[HeadBytes];
        stream.ReadAtLeast(head, HeadBytes, throwOnEndOfStream: false);
        int channels = head[22], sampleRate = BinaryPrimitives.ReadInt32LittleEndian(head[24..]);
        if (!head.StartsWith("RIFF"u8) || !head[36..].StartsWith("data"u8) || head[34] != 16 || channels is not (1 or 2))
            throw new ContentException(path + ".wav", "not a 16-bit mono or stereo WAV file");

        int frames = (int)(stream.Length - HeadBytes) / sizeof(short) / channels;
        return new AudioClip(Path.GetFileName(path), channels, sampleRate, frames, () => ReadSamples(file, frames * channels));
    }

    public override string ToString() => Name;

    static short[] ReadSamples(string file, int count)
    {
        using var handle = File.OpenHandle(file);
        short[] samples = new short[count];
        RandomAccess.Read(handle, MemoryMarshal.AsBytes(samples.AsSpan()), HeadBytes);
        return samples;
    }
}
