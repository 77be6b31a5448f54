/*
 * Tests what AudioClip.Load accepts of a WAV file and how it reports the rest. Load builds a file
 * with Wav.Of, optionally spoils its head or appends bytes, writes it as clip.wav in a temporary
 * folder and loads it through a ContentLibrary. Tests that need a file Wav.Of can't make write
 * clip.wav themselves. Damage that leaves whole samples is logged as an error, which needs a
 * Sandbox to catch it, while other damage throws a ContentException.
 */
namespace Redoubt.Tests;

public sealed class AudioClipTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two cases share this
    /// folder or its clip.wav.
    /// </summary>
    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("redoubt-clip-");

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>A 16-bit WAV file with the plain head, whose data chunk claims <paramref name="claimed"/> bytes.</summary>
    AudioClip? Load(int rate, int channels, short[] samples, uint? claimed = null, byte[]? after = null, Action<byte[]>? spoil = null)
    {
        byte[] file = Wav.Of(rate, channels, samples, claimed);
        spoil?.Invoke(file);
        File.WriteAllBytes(Path.Combine(_folder.FullName, "clip.wav"), [.. file, .. after ?? []]);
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
        // The bytes after the samples form a chunk of their own: the tag LIST, a little-endian
        // length of 4 and four bytes. Four samples in two channels make two frames.
        var tagged = Load(8000, 2, [1, -1, 2, -2], after: "LIST\u0004\0\0\0junk"u8.ToArray())!;
        Assert.Equal(2, tagged.Frames);
        Assert.Equal([1, -1, 2, -2], tagged.Samples.ToArray());
        Assert.Empty(box.TakeErrors());

        // The head claims 1000 bytes, which is 500 samples of two bytes, but three are there. The
        // clip loads with those three.
        var cut = Load(8000, 1, [5, 6, 7], claimed: 1000)!;
        Assert.Equal((3, 3 / 8000f), (cut.Frames, cut.Length));
        string error = Assert.Single(box.TakeErrors());
        Assert.Contains("clip.wav", error);
        Assert.Contains("3 of its 500 samples", error);

        // A file that has lost all its samples, and a byte or two of its head, is a fault of its own, not a clip of less.
        string file = Path.Combine(_folder.FullName, "clip.wav");
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..42]);
        Assert.Throws<ContentException>(() => AudioClip.Load(new ContentLibrary(_folder.FullName), "clip"));
        Assert.Empty(box.TakeErrors());
    }

    /// <summary>A head that is cut short, of another kind of WAV or of more channels than a byte holds.</summary>
    [Theory]
    [InlineData(8, 0, 0), InlineData(12, 0, 0), InlineData(20, 3, 0), InlineData(16, 18, 0), InlineData(23, 1, 1)]
    [InlineData(34, 8, 0), InlineData(35, 1, 16), InlineData(36, (byte)'D', 0)]
    public void A_file_that_is_no_plain_16_bit_wav_is_a_fault_of_its_file(int at, byte value, byte next)
    {
        // Two neighbouring bytes are overwritten, so a case may touch two fields. At 23, for
        // example, the high byte of the channel count makes 257 channels out of 1, which would
        // pass for mono if only the low byte were read.
        var fault = Assert.Throws<ContentException>(() => Load(8000, 1, [1, 2, 3], spoil: head => (head[at], head[at + 1]) = (value, next)));
        Assert.Equal("clip.wav: not a 16-bit mono or stereo WAV file", fault.Message);
    }

    [Theory]
    [InlineData(0u), InlineData(1u)]
    public void A_file_without_a_whole_sample_is_a_fault_of_its_file(uint claimed)
    {
        // The three samples are in the file, but the claimed length decides: 0 bytes hold none,
        // and 1 byte is only half a sample.
        var fault = Assert.Throws<ContentException>(() => Load(8000, 1, [1, 2, 3], claimed));
        Assert.Equal("clip.wav: it holds no samples", fault.Message);
    }

    [Fact]
    public void A_file_cut_short_inside_its_head_is_a_fault_of_its_file()
    {
        File.WriteAllBytes(Path.Combine(_folder.FullName, "clip.wav"), "RIFF"u8.ToArray());
        Assert.Throws<ContentException>(() => AudioClip.Load(new ContentLibrary(_folder.FullName), "clip"));
    }

    [Fact]
    public void A_clip_whose_file_is_replaced_once_loaded_plays_on_what_was_loaded()
    {
        var clip = Load(8000, 1, [1, 2, 3, 4])!;
        string path = Path.Combine(_folder.FullName, "clip.wav"), shorter = path + ".new";
        // 46 bytes are the 44 of the head and one sample, so a clip that went back to the path
        // would no longer find its four.
        File.WriteAllBytes(shorter, File.ReadAllBytes(path)[..46]);
        File.Move(shorter, path, overwrite: true);

        Assert.Equal([1, 2, 3, 4], clip.Samples.ToArray());
    }
}
