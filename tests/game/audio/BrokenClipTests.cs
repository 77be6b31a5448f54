/*
 * Writes a damaged WAV file to a temporary folder, loads it twice through a world that reads from
 * there, and expects null both times but a single error.
 */
using System.Buffers.Binary;

namespace Redoubt.Tests;

public sealed class BrokenClipTests : IDisposable
{
    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("redoubt-clips-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void A_clip_that_cant_be_heard_is_named_once_and_then_passed_over_like_a_missing_one()
    {
        // A plain head that claims no samples a second.
        byte[] wav = new byte[48];
        "RIFF"u8.CopyTo(wav);
        "WAVEfmt "u8.CopyTo(wav.AsSpan(8));
        "data"u8.CopyTo(wav.AsSpan(36));
        (wav[16], wav[20], wav[22], wav[34], wav[40]) = (16, 1, 1, 16, 4);
        Directory.CreateDirectory(Path.Combine(_folder.FullName, "Audio", "Sound"));
        // The 48 bytes are a 44-byte header and 4 of data. The sample rate at offset 24 is among
        // the bytes left at zero.
        File.WriteAllBytes(Path.Combine(_folder.FullName, "Audio", "Sound", "hum.wav"), wav);
        using var host = new HeadlessHost();
        using var world = new World(host, new ContentLibrary(_folder.FullName), seed: 1, typeof(BrokenClipTests).Assembly);
        // The loader is static and takes no world, so this one has to be made current first.
        world.MakeCurrent();

        Assert.Null(ResAudioClip.LoadResAudioClip("Audio/Sound/hum"));
        Assert.Null(ResAudioClip.LoadResAudioClip("Audio/Sound/hum"));

        string error = Assert.Single(host.Errors);
        Assert.Contains("hum.wav", error);
        Assert.Contains("0 samples a second", error);
    }
}
