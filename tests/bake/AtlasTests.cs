/*
 * Bakes small SVG sheets in a scratch folder and checks the atlas that is then loaded from the
 * baked output: boxes, pixels, page placement and the text of faults. xUnit makes a new instance
 * for each case, so each has its own folder, which Dispose deletes. The tests of the cache bake,
 * change something on disk and bake again, so the order of their calls is what they test. Colours
 * are compared through PixelOf, as hex text.
 */
namespace Redoubt.Tests;

public sealed class AtlasTests : IDisposable
{
    readonly BakeFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_sprite_keeps_its_pivot_its_inherited_paint_and_its_markup()
    {
        // This sheet has no sprite of its own; its slab is found by id from a sheet in another
        // folder.
        _folder.Sheet("_parts", "<defs><rect id='slab' x='-10' y='-30' width='40' height='20'/></defs>");
        _folder.Sheet("UI/kit", """
            <g fill='#ff0000' data-unit='50' transform='translate(7 7)'>
              <use data-sprite='loose' href='#slab' transform='translate(300 200)'/>
              <use data-sprite='boxed' href='#slab' opacity='0.5' data-box='-20 -40 60 50' data-density='1'
                   data-slice='1 2 3 4' data-repeat='true'/>
            </g>
            """);

        Assert.Empty(_folder.Bake());

        Sprite loose = _folder.Atlas.Find("loose")!, boxed = _folder.Atlas.Find("boxed")!;
        // In SVG, where y points down, the slab spans y -30 to -10; turned over, it spans 10 to
        // 30. Neither translate shows in the box, so it is measured from the sprite's own origin.
        // Without a data-density, 40 by 20 units become 80 by 40 pixels, two to the unit.
        Assert.Equal((new Rect(-10, 10, 40, 20), new Vector2(80, 40), 50f), (loose.Box, loose.Pixels.Size, loose.PixelsPerUnit));
        // The given box spans y -40 to 10, which turned over is -10 to 40. It replaces the slab's
        // own bounds, and at density 1 its 60 by 50 units are as many pixels.
        Assert.Equal((new Rect(-20, -10, 60, 50), new Vector2(60, 50)), (boxed.Box, boxed.Pixels.Size));
        Assert.Equal((new Vector4(1, 2, 3, 4), true), (boxed.Slice, boxed.RepeatsEdges));
        // Two pixels outside the sprite's area the colour is still its own, so its edge is carried
        // outwards.
        Assert.Equal("FF0000FF", PixelOf(loose, -2, -2));
        // Half-opaque red reads 80 in both red and alpha, so colours are stored multiplied by
        // their alpha. Pixel rows count downwards from the top of the box at SVG y -40: row 10 is
        // the slab's first, and row 35 lies below it.
        Assert.Equal(("80000080", "00000000"), (PixelOf(boxed, 10, 10), PixelOf(boxed, 10, 35)));
    }

    [Fact]
    public void A_set_bakes_every_pose_with_its_own_colour_and_parts()
    {
        _folder.Sheet("Battle/cast", """
            <defs>
              <rect id='hat' width='4' height='2' fill='currentColor'/>
              <rect id='helmet' width='4' height='6' fill='currentColor'/>
              <g id='poses'><use id='one' href='#hat'/><g id='two'><use href='#hat'/><use href='#hat' x='4'/></g></g>
            </defs>
            <g data-set='red' data-poses='poses' color='#ff0000' data-swap='hat:helmet'/>
            <g data-set='blue' data-poses='poses' color='#0000ff'/>
            """);

        Assert.Empty(_folder.Bake());

        Sprite red = _folder.Atlas.Find("red_two")!, blue = _folder.Atlas.Find("blue_one")!;
        // Sprites are named after set and pose. The swap turns both hats of pose two into 4 by 6
        // helmets, side by side 8 by 6; the blue set swaps nothing and keeps its 4 by 2 hat.
        Assert.Equal((new Vector2(8, 6), "FF0000FF"), (red.Box.Size, PixelOf(red, 1, 1)));
        Assert.Equal((new Vector2(4, 2), "0000FFFF"), (blue.Box.Size, PixelOf(blue, 1, 1)));
    }

    [Fact]
    public void No_sprite_covers_another_a_folder_stays_on_one_page_and_a_big_picture_lies_alone()
    {
        // A fixed seed gives the same sizes on each run, so a failure can be repeated.
        var random = new Random(1);
        // Multiples of one step are all different, and the last, 149 * 99991 = 14898659, still
        // fits in six hex digits, so a colour identifies its sprite.
        var colours = Enumerable.Range(0, 150).ToDictionary(i => $"s{i}", i => $"{i * 99_991:X6}");
        foreach (var (i, folder) in colours.Chunk(50).Index())
            _folder.Sheet($"Battle/{i}/sheet", string.Concat(folder.Select(sprite => Block(sprite, Side(), Side()))));
        _folder.Sheet("Battle/field", Block(new("field", "102030"), 1200, 720));

        Assert.Empty(_folder.Bake());

        var atlas = _folder.Atlas;
        foreach (var (name, colour) in colours.Append(new("field", "102030")))
        {
            var sprite = atlas.Find(name)!;
            // Distinct leaves one entry when both corners agree, so this checks that they match
            // and that they are the sprite's own colour.
            Assert.Equal([colour + "FF"], Corners(sprite).Distinct());
        }
        Assert.All(colours.Keys.Chunk(50), folder => Assert.Single(folder.DistinctBy(name => atlas.Find(name)!.Texture)));
        // Two shared pages for three folders: a folder may not be split, but a page can take more
        // than one.
        Assert.Equal(2, atlas.Pages.Count(page => page.IsShared));
        Assert.Same(atlas.Find("field")!.Texture, Assert.Single(atlas.Pages, page => !page.IsShared));
        // Groups the pixel areas by page. An area overlaps itself, so exactly one overlap means
        // that it touches no other sprite.
        foreach (var page in colours.Keys.Select(atlas.Find).GroupBy(sprite => sprite!.Texture, sprite => sprite!.Pixels))
            Assert.All(page, area => Assert.Single(page, area.Overlaps));

        int Side() => random.Next(20, 340);

        static string Block(KeyValuePair<string, string> sprite, int width, int height) =>
            $"<rect data-sprite='{sprite.Key}' fill='#{sprite.Value}' width='{width}' height='{height}'/>";

        // Takes the pixels just outside two opposite corners, since valid columns end at Width - 1
        // and rows at Height - 1. A neighbour packed too close would show its colour here.
        static string[] Corners(Sprite sprite) =>
            [PixelOf(sprite, -1, -1), PixelOf(sprite, sprite.Pixels.Width, sprite.Pixels.Height)];
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void A_sheet_whose_kept_sprites_are_damaged_is_baked_again(bool isCutShort)
    {
        _folder.Sheet("A/a", "<rect data-sprite='a' width='2' height='2' fill='#0000ff'/>");
        _folder.Bake();
        string[] keptFiles = Directory.GetFiles(Path.Combine(_folder.Folders.Cache, "Sprites"));
        // The stamp is left as it was, so the damage is confined to the kept sprites.
        foreach (string kept in keptFiles.Where(file => !file.EndsWith("stamp")))
        {
            // Must be read before File.Create, which empties the file.
            byte[] bytes = File.ReadAllBytes(kept);
            using var writer = new BinaryWriter(File.Create(kept));
            if (isCutShort)
            {
                writer.Write(bytes[..(bytes.Length / 2)]);
                continue;
            }
            // A sprite whose count of bands is more than the file could hold.
            writer.Write("a");
            foreach (int number in (int[])[2, 2, 2]) writer.Write(number);
            writer.Write("0 0 2 2 75 0 0 0 0 0");
            writer.Write(int.MaxValue);
        }

        // The atlas now has to take in another sprite while the sheet of "a" is unchanged, so the
        // bake has reason to turn to the damaged files.
        _folder.Sheet("B/b", "<rect data-sprite='b' width='2' height='2'/>");

        Assert.Empty(_folder.Bake());
        Assert.Equal("0000FFFF", PixelOf(_folder.Atlas.Find("a")!, 0, 0));
    }

    [Fact]
    public void Only_what_changed_is_baked_again()
    {
        _folder.Sheet("A/_paint", "<defs><rect id='dot' width='2' height='2' fill='#0000ff'/></defs>");
        _folder.Sheet("A/a", "<use data-sprite='a' href='#dot'/>");
        _folder.Sheet("B/b", "<rect data-sprite='b' width='2' height='2'/>");
        _folder.Sheet("B/gone", "<rect data-sprite='gone' width='2' height='2'/>");
        _folder.Bake();
        var before = CachedFiles();

        // Sheet a itself stays the same; it has to be baked again because the part it uses has
        // changed.
        _folder.Sheet("A/_paint", "<defs><rect id='dot' width='2' height='2' fill='#00ff00'/></defs>");
        File.Delete(Path.Combine(_folder.Folders.Resources, "Sprites/B/gone.svg"));
        _folder.Bake();

        Assert.Equal("00FF00FF", PixelOf(_folder.Atlas.Find("a")!, 0, 0));
        Assert.Equal(["a", "b"], _folder.Atlas.Names);
        // Path and write time are compared as a pair, so a file rewritten in place no longer
        // matches. One file may survive from the first bake: b's is the one sprite sheet that was
        // neither changed, deleted nor dependent on a change.
        Assert.Single(CachedFiles().Intersect(before));

        (string, DateTime)[] CachedFiles() => Directory.GetFiles(_folder.Folders.Cache, "*", SearchOption.AllDirectories)
            .Select(file => (file, File.GetLastWriteTime(file))).ToArray();
    }

    /// <summary>
    /// Some cases rest on sums: slices of 6 and 6 need 12 of a box that is 10 wide, and a rect at
    /// 1900 that is 400 wide ends at 2300, past 2048. Swapping hat for cap and cap for hat leads
    /// back to hat, which is reported as a part made of itself.
    /// </summary>
    [Theory]
    [InlineData("<use data-sprite='x' href='#nothing'/>", "nothing has the id \"nothing\"")]
    [InlineData("<rect data-sprite='x' width='1' height='1' fill='url(#nothing)'/>", "nothing has the id \"nothing\"")]
    [InlineData("<g data-sprite='x' id='loop'><use href='#loop'/></g>", "made of itself")]
    [InlineData("<rect data-sprite='good' width='1' height='1'/>", "good.svg(2)")]
    [InlineData("<g id='twice'/><g id='twice'/>", "is taken")]
    [InlineData("<g data-sprite='x'/>", "paints nothing")]
    [InlineData("<g data-sprite='x' data-box='0 0 ten 10'/>", "takes 4 number")]
    [InlineData("<g data-sprite='x' data-box='0 0 3000 10'/>", "larger than a page")]
    [InlineData("<g data-sprite='x' data-density='1e30'><circle r='4'/></g>", "larger than a page")]
    [InlineData("<rect data-sprite='x' x='1900' width='400' height='10'/>", "paints 2048 px or more from its origin")]
    [InlineData("<g data-sprite='x' data-box='0 0 10 10' data-slice='6 0 6 0'/>", "cross each other")]
    [InlineData("<g data-sprite='x' data-swap='hat:helmet'/>", "ids of two parts")]
    [InlineData("<circle id='hat' r='1'/><circle id='cap' r='1'/><g data-sprite='x' data-swap='hat:cap cap:hat'><use href='#hat'/></g>",
        "wrong.svg(3): error: \"hat\" is made of itself")]
    [InlineData("<circle id='hat' r='1'/><g data-sprite='x' data-swap='hat:hat'><use href='#hat'/></g>", "wrong.svg(3): error: \"hat\" is made")]
    [InlineData("<g id='poses'><g id='still'/></g><g data-set='x' data-poses='poses'/>", "\"x_still\" paints nothing")]
    [InlineData("<filter id='f'/><g id='a' opacity='.5'/><use data-sprite='x' filter='url(#f)' href='#a'/>", "opacity has no")]
    [InlineData("<text>Hello</text>", "no <text>")]
    [InlineData("<g></path>", "does not match")]
    [InlineData("<rect data-sprite='x' width='wide' height='1'/>", "wrong.svg(3): error: \"width\" is not a number: \"wide\"")]
    [InlineData("<g data-sprite='x'><circle r='4' opacity='half'/></g>", "\"opacity\" is not a number: \"half\"")]
    public void A_mistake_is_named_by_file_and_line_on_every_bake_and_spares_the_other_sheets(string body, string problem)
    {
        _folder.Sheet("UI/good", "<rect data-sprite='good' width='1' height='1'/>");
        _folder.Sheet("UI/wrong", "\n" + body);
        // This bake's faults are ignored: the next one must report the mistake again although no
        // sheet has changed since.
        _folder.Bake();

        string fault = Assert.Single(_folder.Bake());

        Assert.Contains("wrong.svg(3): error:", fault);
        Assert.Contains(problem, fault);
        Assert.Equal(["good"], _folder.Atlas.Names);
    }

    /// <summary>
    /// Reads one pixel as RGBA hex. The position counts from the corner of the sprite's area and
    /// may be negative or past its size, which reads what surrounds the sprite on the page.
    /// </summary>
    static string PixelOf(Sprite sprite, float x, float y) =>
        Convert.ToHexString(sprite.Texture.Read(new Rect(sprite.Pixels.Min + new Vector2(x, y), Vector2.One)));
}
