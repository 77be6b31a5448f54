/*
 * Checks how an atlas page is read from its file of deflated tiles, whole or damaged. Page writes
 * a file of two tiles and lets a test spoil the bytes of either one on the way. The tests then
 * read Pixels or Tiles, call ReportFault and look at the errors that the Sandbox collected. A bad
 * tile must leave its pixels at 0 and its neighbour intact, and a page must be reported once.
 */
using System.IO.Compression;

namespace Redoubt.Tests;

public sealed class AtlasPageTests : IDisposable
{
    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("redoubt-page-");

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>A page of 4 x 2 pixels in two tiles of 2 x 2, the left one all 1s and the right all 2s.</summary>
    AtlasPage Page(Func<int, byte[], byte[]>? spoil = null)
    {
        using var file = new MemoryStream();
        using (var writer = new BinaryWriter(file, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            for (int tile = 0; tile < 2; tile++)
            {
                using var deflated = new MemoryStream();
                // The deflater has to be closed before the length is taken below, since it writes
                // its last bytes only then; leaveOpen keeps the stream usable after that.
                using (var deflater = new DeflateStream(deflated, CompressionLevel.Optimal, leaveOpen: true))
                    deflater.Write(Enumerable.Repeat((byte)(tile + 1), 2 * 2 * Texture.BytesPerPixel).ToArray());
                // The head is five ints of 4 bytes: x, y, width, height and the deflated length,
                // at offsets 0, 4, 8, 12 and 16. The data starts at 20. The spoiling tests write
                // to these offsets, so they must change along with this layout.
                byte[] head = [.. new[] { 2 * tile, 0, 2, 2, (int)deflated.Length }.SelectMany(BitConverter.GetBytes)];
                byte[] whole = [.. head, .. deflated.ToArray()];
                // The spoiler gets the tile's number and its head and data together, and whatever
                // it returns is written, even if longer.
                writer.Write(spoil?.Invoke(tile, whole) ?? whole);
            }
        }
        string path = Path.Combine(_folder.FullName, "Test-0.page");
        File.WriteAllBytes(path, file.ToArray());
        return new AtlasPage(path, 4, 2, isShared: true);
    }

    /// <summary>
    /// A row is 4 pixels of 4 bytes, so its first 8 bytes are the two left pixels.
    /// </summary>
    static byte[] LeftHalf(byte[] pixels) => [.. pixels.Chunk(4 * Texture.BytesPerPixel).SelectMany(row => row[..8])];

    static byte[] RightHalf(byte[] pixels) => [.. pixels.Chunk(4 * Texture.BytesPerPixel).SelectMany(row => row[8..])];

    [Fact]
    public void A_whole_page_reads_as_it_was_written_and_says_nothing()
    {
        using var box = new Sandbox();
        var page = Page();
        byte[] pixels = page.Pixels;
        page.ReportFault();

        Assert.All(LeftHalf(pixels), value => Assert.Equal(1, value));
        Assert.All(RightHalf(pixels), value => Assert.Equal(2, value));
    }

    /// <summary>
    /// The first value picks the damage done in the test below, the second is a part of the error
    /// it must cause.
    /// </summary>
    public static TheoryData<string, string> Spoils => new()
    {
        { "deflate", "can't be read" }, { "wide", "doesn't fit its page" }, { "long", "doesn't fit its page" },
    };

    [Theory]
    [MemberData(nameof(Spoils))]
    public void A_tile_that_cant_be_read_is_left_clear_and_the_page_named_once(string spoil, string problem)
    {
        using var box = new Sandbox();
        var page = Page((tile, bytes) =>
        {
            // Flips the first byte of the deflated data and leaves the head valid.
            if (tile == 1 && spoil == "deflate") bytes[20] ^= 0xFF;
            // Makes the tile 3 wide; starting at 2 it would end at 5 on a page of 4.
            if (tile == 1 && spoil == "wide") BitConverter.GetBytes(3).CopyTo(bytes, 8);
            // Claims the length of head and data together, 20 bytes more than are left in the
            // file.
            if (tile == 1 && spoil == "long") BitConverter.GetBytes(bytes.Length).CopyTo(bytes, 16);
            return bytes;
        });
        byte[] pixels = page.Pixels;
        page.ReportFault();
        // The second call must add nothing, as the single error below shows.
        page.ReportFault();

        Assert.All(LeftHalf(pixels), value => Assert.Equal(1, value));
        Assert.All(RightHalf(pixels), value => Assert.Equal(0, value));
        string error = Assert.Single(box.TakeErrors());
        Assert.Contains("Test-0.page", error);
        Assert.Contains(problem, error);
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void An_empty_page_or_one_that_ends_inside_a_tile_head_is_named_once(bool empty)
    {
        using var box = new Sandbox();
        // Three bytes after the last tile are too few for a head of 20. The tile read before them
        // must still show its 1s.
        var page = empty ? EmptyPage() : Page((tile, bytes) => tile == 1 ? [.. bytes, 1, 2, 3] : bytes);
        byte[] pixels = page.Pixels;
        page.ReportFault();

        Assert.All(LeftHalf(pixels), value => Assert.Equal(empty ? 0 : 1, value));
        string error = Assert.Single(box.TakeErrors());
        Assert.Contains(empty ? "the page is empty" : "ends inside the head of a tile", error);
    }

    AtlasPage EmptyPage()
    {
        string path = Path.Combine(_folder.FullName, "Test-0.page");
        File.WriteAllBytes(path, []);
        return new AtlasPage(path, 4, 2, isShared: true);
    }

    [Fact]
    public void A_page_of_more_tiles_than_any_bake_makes_is_read_as_far_as_its_limit_and_named_once()
    {
        using var box = new Sandbox();
        // The right tile is written 70,000 times after the left one, 70,001 in all, so reading has
        // to stop at 65,536 with tiles still to come.
        var page = Page((tile, bytes) => tile == 1 ? [.. Enumerable.Repeat(bytes, 70_000).SelectMany(copy => copy)] : bytes);

        Assert.Equal(65_536, page.Tiles.Count);
        page.ReportFault();
        Assert.Contains("more than 65536 tiles", Assert.Single(box.TakeErrors()));
    }
}
