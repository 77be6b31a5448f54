/*
 * Checks that a damaged atlas index costs only the sprites it must and that the fault names the
 * line. Load writes the index with its page files into a temporary folder and reads it back
 * through a ContentLibrary. The tests spoil one spot of a good index, then compare Faults and the
 * Names that are left. The folder belongs to one test and goes with Dispose.
 */
using System.Text;

namespace Redoubt.Tests;

public sealed class AtlasIndexTests : IDisposable
{
    const string Index = """
        page Test-0 4 2 shared
        sprite a 0 0 2 2 -1 -1 2 2 75 0 0 0 0 0
        sprite b 2 0 2 2 -1 -1 2 2 75 0 0 0 0 0
        page Test-1 4 2 lone
        sprite c 0 0 4 2 -2 -1 4 2 75 0 0 0 0 0
        """;

    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("redoubt-atlas-");

    public void Dispose() => _folder.Delete(recursive: true);

    Atlas Load(byte[] index)
    {
        Directory.CreateDirectory(Path.Combine(_folder.FullName, "Sprites"));
        // The page files are empty because only their presence matters here. There is none for
        // Test-2, so an index naming it has a missing page.
        foreach (string page in (string[])["Test-0", "Test-1"])
            File.WriteAllBytes(Path.Combine(_folder.FullName, "Sprites", page + ".page"), []);
        File.WriteAllBytes(Path.Combine(_folder.FullName, "Sprites", "atlas.txt"), index);
        return Atlas.Of(new ContentLibrary(_folder.FullName))!;
    }

    /// <summary>
    /// Each case must give exactly one fault, even where a lost page takes its sprites along or
    /// both a and b come before any page. Of two sprites with one name the first stays. 1e39 is
    /// written properly but exceeds the range of a float. The last case deletes a line together
    /// with its "\n", so this source needs LF line ends to match.
    /// </summary>
    [Theory]
    [InlineData("sprite b 2 0 2 2", "sprite b 3 0 2 2", "3", "a c", "the sprite \"b\" at 3, 0, 2 x 2 doesn't fit its page of 4 x 2")]
    [InlineData("sprite b 2 0 2 2", "sprite b 2 0 2 9999999", "3", "a c", "doesn't fit its page")]
    [InlineData("sprite b 2 0 2 2", "sprite b -2 0 2 2", "3", "a c", "doesn't fit its page")]
    [InlineData("sprite b 2 0 2 2", "sprite b 2 0 0 2", "3", "a c", "doesn't fit its page")]
    [InlineData("sprite b 2 0 2 2 -1 -1", "sprite b 2 0 2 2 NaN -1", "3", "a c", "\"NaN\" is not a number")]
    [InlineData("sprite b 2 0 2 2 -1 -1", "sprite b 2 0 2 2 1e39 -1", "3", "a c", "\"1e39\" is not a number")]
    [InlineData("sprite a 0 0 2 2 -1 -1 2 2 75", "sprite a 0 0 2 2 -1 -1 2 2 0", "2", "b c", "\"a\" has 0 pixels to a unit")]
    [InlineData("sprite b", "sprite a", "3", "a c", "the sprite \"a\" is there twice")]
    [InlineData("sprite c", "sprite c c", "5", "a b", "neither a page nor a sprite")]
    [InlineData("page Test-1 4 2", "page Test-2 4 2", "4", "a b", "the page Test-2 is missing")]
    [InlineData("page Test-1 4 2", "page Test-1 65536 65536", "4", "a b", "too large to hold")]
    [InlineData("page Test-1 4 2", "page Test-1 4 -2", "4", "a b", "\"-2\" is not a count of pixels")]
    [InlineData("page Test-0 4 2 shared\n", "", "1", "c", "the sprite \"a\" comes before any page")]
    public void A_line_of_the_index_that_cant_be_used_is_named_at_its_line_and_only_its_sprites_are_missing(
        string good, string bad, string line, string found, string problem)
    {
        var atlas = Load(Encoding.UTF8.GetBytes(Index.Replace(good, bad)));

        var fault = Assert.Single(atlas.Faults);
        Assert.StartsWith($"Sprites/atlas.txt:{line}: ", fault.Message);
        Assert.Contains(problem, fault.Message);
        Assert.Equal(found, string.Join(' ', atlas.Names.Order()));
    }

    [Fact]
    public void An_index_that_is_not_all_utf8_is_named_at_the_line_of_its_bad_byte_and_read_the_same_and_an_empty_one_holds_no_page()
    {
        byte[] index = Encoding.UTF8.GetBytes(Index.Replace("sprite b", "sprite \u00e9b"));
        index[Array.IndexOf(index, (byte)0xC3)] = 0xFF;

        var damaged = Load(index);

        Assert.Equal("Sprites/atlas.txt:3: the text is not UTF-8: byte 0xFF can't be read", Assert.Single(damaged.Faults).Message);
        Assert.Equal(3, damaged.Names.Count());
        // With no line to point at, the fault names just the file.
        Assert.Equal("Sprites/atlas.txt: it holds no page", Assert.Single(Load([]).Faults).Message);
    }
}
