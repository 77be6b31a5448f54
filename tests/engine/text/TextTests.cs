/*
 * Tests how labels break, shrink, colour and paint their text, and which font a language gets.
 * Show sets the text of the label "L" in a canvas, and AtlasOf draws the canvas and hands back the
 * texture its first batch uses. The layout tests read the label's lines and mesh. The glyph tests
 * watch the texture's version, pixels and reported changes to see when letters are painted and
 * whether pages are reused properly.
 */
using System.Diagnostics;

namespace Redoubt.Tests;

public class TextTests
{
    static Label Show(CanvasSandbox ui, string text)
    {
        var label = ui.Get<Label>("L");
        label.Text = text;
        return label;
    }

    /// <summary>
    /// Draws as a side effect, so calling it can itself paint glyphs, and it relies on the label
    /// being in the first batch.
    /// </summary>
    static Texture AtlasOf(CanvasSandbox ui) => ui.Draw().Batches[0].Texture!;

    [Theory]
    [InlineData("hold the line", "hold the", "hold|the line")]
    [InlineData("hold\n\nfast", "hold fast now", "hold||fast")]
    [InlineData("anti-tank gun", "anti-tan", "anti-|tank|gun")]
    [InlineData("坚守阵地直到天亮", "坚守阵", "坚守阵|地直到|天亮")]
    [InlineData("坚守阵，地！", "坚守阵", "坚守|阵，|地！")]
    [InlineData("坚守「阵地」", "坚守阵", "坚守|「阵|地」")]
    [InlineData("获得100金币", "获得1", "获得|100|金币")]
    [InlineData("超级炸弹 ×10", "超级炸弹", "超级炸弹|×10"), InlineData("超级炸弹 ×10", "超级炸", "超级|炸弹|×10")]
    [InlineData("<color=lime>hold</color> the line", "hold the", "hold|the line")]
    [InlineData("one gunner, one sergeant and two hundred sandbags", "one gunner, one sergeant and two hundred",
                "one gunner, one sergeant|and two hundred sandbags")]
    [InlineData("I hold the sandbags", "I hold the sandbag", "I hold|the sandbags")]
    [InlineData("I hold the sandbags\nI hold the sandbags", "I hold the sandbag", "I hold|the sandbags|I hold|the sandbags")]
    [InlineData("一二三四五六七八九十子！", "一二三四五六七八九十", "一二三四五六|七八九十子！")]
    [InlineData("一二三四五六七八九十多？\n一二三四五六七八九十的。", "一二三四五六七八九十", "一二三四五六|七八九十多？|一二三四五六|七八九十的。")]
    public void Lines_break_where_a_reader_expects(string text, string asWideAs, string expected)
    {
        using var ui = new CanvasSandbox("<Label name='L' wrap='true'/>");
        // The box gets the width of a sample text on one line, so the cases don't depend on the
        // font's measurements. It is tall enough that the height forces no shrinking, which the
        // check of FitScale confirms.
        ui["L"].UI.Size = new Vector2(Show(ui, asWideAs).PreferredWidth, 500);

        Assert.Equal(expected, string.Join("|", Show(ui, text).Lines));
        Assert.Equal(1, ui.Get<Label>("L").FitScale);
    }

    [Theory]
    [InlineData("Reinforcements are on their way", false), InlineData("Reinforcements are on their way", true)]
    [InlineData("援军正在赶来的路上，请务必坚守阵地直到天亮。", true)]
    [InlineData("One\nTwo\nThree\nFour", false)]
    public void A_text_that_would_overflow_shrinks_into_its_box(string text, bool wrap)
    {
        using var ui = new CanvasSandbox($"<Label name='L' size='150,50' fontSize='30' wrap='{wrap}'/>");
        var label = Show(ui, text);
        ui.Draw();

        // The lower bounds catch a text that has shrunk to almost nothing, and the upper ones let
        // the mesh stand 4 units over the box of 150 by 50.
        Assert.InRange(label.FitScale, 0.21f, 0.7f);
        Assert.InRange(label.Mesh.Bounds.Width, 20, 154);
        Assert.InRange(label.Mesh.Bounds.Height, 5, 54);
    }

    [Theory]
    [InlineData("a<color=#ff0000>b<color=lime>c</color>d</color>e", "abcde", "WRGRW")]
    [InlineData("<color=#ff0000>ab", "ab", "RR"), InlineData("<color=\"#ff0000ff\">a</color>b", "ab", "RW")]
    [InlineData("<color=x>", "<color=x>", "WWWWWWWWW"), InlineData("</color>", "</color>", "WWWWWWWW")]
    public void Colour_tags_nest_and_broken_ones_show_as_written(string text, string shown, string colours)
    {
        using var ui = new CanvasSandbox("<Label name='L'/>");
        var label = Show(ui, text);
        // A letter has four corners, and the first one's colour stands for it. W below means
        // neither red nor green, not strictly white.
        var quads = label.Mesh.Corners.ToArray().Chunk(4).Select(quad => quad[0].Color);

        Assert.Equal([shown], label.Lines);
        Assert.Equal(colours, string.Concat(quads.Select(c => c == Color.Red ? 'R' : c == Color.Green ? 'G' : 'W')));
    }

    [Theory]
    [InlineData("<color=red>a", 100_000), InlineData("<color=", 400_000)]
    public void A_text_of_any_number_of_tags_is_read_once_through(string part, int count)
    {
        using var ui = new CanvasSandbox("<Label name='L'/>");
        var started = Stopwatch.GetTimestamp();
        var label = Show(ui, string.Concat(Enumerable.Repeat(part, count)));

        // Reading the lines comes before the clock is read, so that their layout counts. 400,000
        // unclosed tags make 2.8 million characters, which would take far too long if each "<"
        // searched the rest of the text anew.
        Assert.Single(label.Lines);
        Assert.InRange(Stopwatch.GetElapsedTime(started).TotalSeconds, 0, 10);
    }

    [Fact]
    public void Glyphs_are_rasterised_at_the_screens_size_but_not_while_a_scale_is_tweened()
    {
        using var ui = new CanvasSandbox("<Label name='L' text='Victory' fontSize='40'><Outline/></Label>");
        var atlas = AtlasOf(ui);
        int version = atlas.Version;

        // Two loops of half a second take 60 frames; the other 20 show that coming to rest at the
        // old scale paints nothing new either.
        ui["L"].Placement.TweenScale(3, 0.5f).Loops(2, LoopMode.Yoyo);
        for (int i = 0; i < 80; i++)
        {
            ui.Step();
            ui.Draw();
        }
        Assert.Equal(version, atlas.Version);

        ui.Host.ScreenSize = new Vector2(1921, 1081);
        ui.Step();
        var quad = ui.Draw().Vertices;
        var onScreen = Vector2.Abs(quad[2].Position - quad[0].Position);
        // One texel must cover one screen pixel, so the quad's size on screen equals its size in
        // the page. The page's width serves for both axes, which holds for a square page.
        Assert.InRange(Vector2.Distance(onScreen, Vector2.Abs(quad[2].Uv - quad[0].Uv) * atlas.Width), 0, 0.01f);
        // Corners on whole pixels keep filtering from blurring the letters.
        Assert.InRange(Vector2.Distance(quad[0].Position, Vector2.Round(quad[0].Position)), 0, 0.01f);
    }

    [Fact]
    public void Sizes_that_are_no_longer_shown_do_not_pile_up()
    {
        using var ui = new CanvasSandbox("<Label name='L' text='WMHQ'/>");
        var pages = new HashSet<Texture>();
        for (float size = 150; size < 250; size += 0.5f)
        {
            ui.Get<Label>("L").FontSize = size;
            pages.Add(AtlasOf(ui));
        }
        // 200 sizes are drawn. At least two pages shows that they outgrow one, and at most five
        // that old pages are used again.
        Assert.InRange(pages.Count, 2, 5);
    }

    /// <summary>Painted behind, the letters of a frame come a frame or more later, and pages are reused under work in hand.</summary>
    [Theory]
    [InlineData(false), InlineData(true)]
    public void A_copy_that_takes_only_the_changes_shows_clean_glyphs_on_a_reused_page(bool paintsBehind)
    {
        using var ui = new CanvasSandbox("<Label name='L' text='WMHQ'/>");
        ui.World.PaintsLettersBehind = paintsBehind;
        var copies = new Dictionary<Texture, byte[]>();
        for (float size = 250; size >= 150; size -= 0.5f)
        {
            ui.Get<Label>("L").FontSize = size;
            TakeChanges();
        }
        // Painting in the foreground and taking changes once more brings in the letters that were
        // still outstanding; without this the copy could lag behind the page.
        ui.World.PaintsLettersBehind = false;
        TakeChanges();
        Assert.True(copies[AtlasOf(ui)].AsSpan().SequenceEqual(AtlasOf(ui).Pixels));

        void TakeChanges()
        {
            ui.Draw();
            foreach (var page in ui.World.GlyphPages)
            {
                // A copy starts blank, so it can only match its page if the reported changes cover
                // whatever was painted.
                if (!copies.TryGetValue(page, out var copy)) copies[page] = copy = new byte[page.Pixels.Length];
                if (page.TakeChange() is not { } area) continue;

                // Read gives the area's rows packed without gaps, while the copy has the page's
                // full width. Row 1 of an area at (8, 2) therefore starts at pixel 3 * Width + 8.
                foreach (var (y, row) in page.Read(area).Chunk((int)area.Width * Texture.BytesPerPixel).Index())
                    row.CopyTo(copy, (((int)area.Y + y) * page.Width + (int)area.X) * Texture.BytesPerPixel);
            }
        }

        // The loop ended at size 150, so the glyph on the reused page must equal one from a fresh
        // canvas, with no remains of earlier letters around it.
        byte[] reused = FirstGlyphOf(ui);
        using var fresh = new CanvasSandbox("<Label name='L' text='WMHQ' fontSize='150'/>");
        Assert.Equal(FirstGlyphOf(fresh), reused);

        // With the pixel around it, which filtering reaches.
        static byte[] FirstGlyphOf(CanvasSandbox ui)
        {
            var (page, quad) = (AtlasOf(ui), ui.Draw().Vertices.ToArray());
            var area = Rect.Between(quad[0].Uv * page.Width, quad[2].Uv * page.Width);
            return page.Read(Rect.Around(area.Center, area.Size + new Vector2(2)));
        }
    }

    [Fact]
    public void Letters_painted_behind_a_frame_are_not_sent_with_it_and_come_out_the_same()
    {
        const string Widgets = "<Label name='L' text='坚守阵地直到天亮' fontSize='40'><Outline/></Label>";
        using var behind = new CanvasSandbox(Widgets);
        behind.World.PaintsLettersBehind = true;
        var page = AtlasOf(behind);
        // The page is already in use by the frame, but has no change to send while its letters are
        // being painted elsewhere.
        Assert.Null(page.TakeChange());

        behind.World.PaintsLettersBehind = false;
        behind.Draw();
        Assert.NotNull(page.TakeChange());
        using var now = new CanvasSandbox(Widgets);
        Assert.True(AtlasOf(now).Pixels.AsSpan().SequenceEqual(page.Pixels));
    }

    [Fact]
    public void A_frame_that_fills_many_pages_is_still_rasterised_only_once()
    {
        using var ui = new CanvasSandbox("<Label name='L' fontSize='250'/>");
        // A hundred different ideographs at this size need several pages. If a later one pushed
        // out an earlier one of the same frame, the next draw would have to paint again and the
        // version would move.
        Show(ui, string.Concat(Enumerable.Range(0x4e00, 100).Select(char.ConvertFromUtf32)));
        ui.Draw();
        var atlas = AtlasOf(ui);
        int version = atlas.Version;

        ui.Draw();
        Assert.Equal(version, atlas.Version);
    }

    [Fact]
    public void Every_language_has_a_font_on_every_thread_and_an_unassigned_character_has_none()
    {
        // The upper end is exclusive, so 256 ideographs are tried, the even ones with one font and
        // the odd ones with the other, from several threads at once.
        Parallel.For(0x4e00, 0x4f00, point => Assert.True(Fonts.For(point % 2 == 0 ? "zh-CN" : "zh-Hant").CanDraw(point)));
        Assert.False(Fonts.For("en-GB").CanDraw(0x10fffd));
        Assert.Same(Fonts.For("zh-HK"), Fonts.For("zh-Hant"));
        // The script in a tag outweighs its region: Hans-HK is simplified, although HK alone gets
        // the traditional font.
        Assert.NotSame(Fonts.For("zh-TW"), Fonts.For("zh-Hans-HK"));
    }
}
