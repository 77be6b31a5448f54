using System.Buffers.Binary;

namespace Redoubt.Tests;

public sealed class AudioClipTests : IDisposable
{
    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("redoubt-clip-");

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>A 16-bit WAV file with the plain head, whose data chunk claims <paramref name="claimed"/> bytes.</summary>
    AudioClip? Load(int rate, int channels, short[] samples, uint? claimed = null, byte[]? after = null)
    {
        byte[] data = new byte[samples.Length * sizeof(short)];
        for (int i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(2 * i), samples[i]);
        byte[] head = new byte[44];
        "RIFF"u8.CopyTo(head);
        "WAVEfmt "u8.CopyTo(head.AsSpan(8));
        (head[16], head[20], head[22], head[34]) = (16, 1, (byte)channels, 16);
        BinaryPrimitives.WriteInt32LittleEndian(head.AsSpan(24), rate);
        "data"u8.CopyTo(head.AsSpan(36));
        BinaryPrimitives.WriteUInt32LittleEndian(head.AsSpan(40), claimed ?? (uint)data.Length);
        File.WriteAllBytes(Path.Combine(_folder.FullName, "clip.wav"), [.. head, .. data, .. after ?? []]);
        return AudioClip.Load(new ContentLibrary(_folder.FullName), "clip");
    }

    [Theory]
    [InlineData(0), InlineData(-44100), InlineData(1), InlineData(int.MaxValue)]
    public void A_sound_at_a_rate_that_no_sound_has_is_a_fault_of_its_file(int rate)
    {
        var fault = Assert.Throws<ContentException>(() => Load(rate, 1, [1, 2, 3]));
        Assert.Contains("clip.wav", fault.Message);
        Assert.Contains($"{rate} samples a second", fault.Message);
    }

    [Fact]
    public void What_follows_the_samples_is_not_heard_and_what_the_file_lost_is_not_read_but_named_once()
    {
        using var box = new Sandbox();
        var tagged = Load(8000, 2, [1, -1, 2, -2], after: "LIST\u0004\0\0\0junk"u8.ToArray())!;
        Assert.Equal(2, tagged.Frames);
        Assert.Equal([1, -1, 2, -2], tagged.Samples.ToArray());
        Assert.Empty(box.TakeErrors());

        var cut = Load(8000, 1, [5, 6, 7], claimed: 1000)!;
        Assert.Equal((3, 3 / 8000f), (cut.Frames, cut.Length));
        string error = Assert.Single(box.TakeErrors());
        Assert.Contains("clip.wav", error);
        Assert.Contains("3 of its 500 samples", error);

        // A file that has lost all its samples, and a byte or two of its head, is heard as nothing rather than as less.
        string file = Path.Combine(_folder.FullName, "clip.wav");
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..42]);
        Assert.Equal(0, AudioClip.Load(new ContentLibrary(_folder.FullName), "clip")!.Frames);
        Assert.Single(box.TakeErrors());
    }
}
