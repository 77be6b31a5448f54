/*
 * Writes a small atlas with two planted faults into a temporary folder and expects the check to
 * report both, in order. WritePage makes the pages, the index is written beside them, and Dispose
 * removes the folder after the test.
 */
using System.IO.Compression;

namespace Redoubt.Tests;

public sealed class AtlasCheckTests : IDisposable
{
    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("redoubt-atlas-check-");

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>A page of one 2 x 2 tile, whose deflated pixels the start never reads.</summary>
    void WritePage(string name, bool isSpoilt)
    {
        using var deflated = new MemoryStream();
        // The deflater must be closed before the bytes are taken, as it writes its last ones only
        // then; leaveOpen keeps the memory stream usable.
        using (var deflater = new DeflateStream(deflated, CompressionLevel.Optimal, leaveOpen: true))
            deflater.Write(new byte[2 * 2 * Texture.BytesPerPixel]);
        byte[] pixels = deflated.ToArray();
        // The first byte holds the type of the first deflate block, so flipping its bits ruins the
        // data without changing its length.
        if (isSpoilt) pixels[0] ^= 0xFF;
        byte[] head = [.. new[] { 0, 0, 2, 2, pixels.Length }.SelectMany(BitConverter.GetBytes)];
        File.WriteAllBytes(Path.Combine(_folder.FullName, "Sprites", name + ".page"), [.. head, .. pixels]);
    }

    [Fact]
    public void The_check_names_a_line_of_the_index_and_a_tile_that_cant_be_inflated()
    {
        Directory.CreateDirectory(Path.Combine(_folder.FullName, "Sprites"));
        WritePage("Test-0", isSpoilt: false);
        WritePage("Test-1", isSpoilt: true);
        File.WriteAllText(Path.Combine(_folder.FullName, "Sprites", "atlas.txt"), """
            page Test-0 2 2 shared
            sprite a 0 0 2 2 -1 -1 2 2 75 0 0 0 0 0
            sprite b 0 0 2 3 -1 -1 2 2 75 0 0 0 0 0
            page Test-1 2 2 lone
            sprite c 0 0 2 2 -1 -1 2 2 75 0 0 0 0 0
            """);
        var atlas = Atlas.Of(new ContentLibrary(_folder.FullName))!;

        var faults = AtlasCheck.FaultsOf(atlas).ToList();

        Assert.Equal(2, faults.Count);
        Assert.StartsWith("Sprites/atlas.txt:3: the sprite \"b\"", faults[0]);
        Assert.StartsWith("Test-1.page: the tile at 0, 0 can't be read", faults[1]);
    }
}
