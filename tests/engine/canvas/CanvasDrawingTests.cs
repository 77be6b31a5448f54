/*
 * Tests the geometry and batches that canvas widgets produce. Most tests build a CanvasSandbox
 * from a scrap of XML, which has already run one frame, then read an Image's Mesh or the DrawList
 * from Draw. Cuts and AreaOf reduce a mesh to its grid lines or its covered area, so that
 * expectations don't depend on the order of corners or triangles. Frame supplies the sprite for
 * the tests of slicing, backdrops and sibling order.
 */
namespace Redoubt.Tests;

public class CanvasDrawingTests
{
    /// <summary>
    /// 60 pixels shown at 30 units, so two pixels a unit. The borders of 10 leave a middle 10 units
    /// wide, which is the length that repeats.
    /// </summary>
    static Sprite Frame(bool repeats = false) =>
        new("frame", new Texture(60, 60), new Rect(0, 0, 60, 60), new Rect(0, 0, 30, 30))
        {
            Slice = new Vector4(10),
            RepeatsEdges = repeats,
        };

    /// <summary>
    /// The distinct positions of the mesh's corners along one axis, in order. Rounding to two
    /// places merges corners that differ only by float error.
    /// </summary>
    static float[] Cuts(Image image, Axis axis) =>
        [.. image.Mesh.Corners.ToArray().Select(corner => MathF.Round(corner.Position.Along(axis), 2)).Distinct().Order()];

    /// <summary>
    /// Half the cross product of two sides is a triangle's area; taking it without its sign makes
    /// the winding irrelevant. Overlapping triangles would count twice.
    /// </summary>
    static float AreaOf(UIMesh mesh)
    {
        var points = mesh.Indices.ToArray().Select(index => mesh.Corners[index].Position);
        return points.Chunk(3).Sum(t => MathF.Abs(Vector2.Cross(t[1] - t[0], t[2] - t[0])) / 2);
    }

    [Fact]
    public void A_large_picture_shown_small_is_averaged_down_and_an_icon_stays_on_its_page()
    {
        // Upright stripes one pixel wide, which plain sampling would turn into bands.
        var page = new Texture(640, 320, () => [.. Enumerable.Range(0, 640 * 320 * 4).Select(i => (byte)(i / 4 % 2 * 200))]);
        var large = new Sprite("large", page, new Rect(11, 7, 601, 301), new Rect(0, 0, 300, 150));
        var icon = new Sprite("icon", page, new Rect(0, 0, 192, 192), new Rect(0, 0, 96, 96));

        var reduced = large.ReducedFor(120);

        // 601 by 301 pixels halve to 300 by 150, while the box stays, so the reduced sprite takes
        // the same room in the layout.
        Assert.Equal((new Vector2(300, 150), large.Box), (reduced.Pixels.Size, reduced.Box));
        Assert.Equal([100], reduced.Texture.Read(reduced.Pixels).Distinct());
        Assert.Same(large, large.ReducedFor(300));
        Assert.Same(icon, icon.ReducedFor(20));

        // What a host uploads ahead is what is drawn.
        Assert.Equal([reduced.Texture], large.Reductions);
        Assert.Empty(icon.Reductions);
    }

    /// <summary>
    /// Borders of 10 need 20 units. At a height of 10 they shrink to 5 on both axes, as they do
    /// across when a fill of 0.1 leaves a width of 10. When repeating, a middle of 32 holds three
    /// tiles of 10.67, the nearest whole number of 10s. A fill of 0 gives no corners.
    /// </summary>
    [Theory]
    [InlineData("size='100,40'", false, new float[] { 0, 10, 90, 100 })]
    [InlineData("size='100,10'", false, new float[] { 0, 5, 95, 100 })]
    [InlineData("size='52,40'", true, new[] { 0, 10, 20.67f, 31.33f, 42, 52 })]
    [InlineData("size='100,40' mode='Plain'", false, new float[] { 0, 100 })]
    [InlineData("size='100,40' mode='FillHorizontal' fill='0.5'", false, new float[] { 0, 10, 40, 50 })]
    [InlineData("size='100,40' mode='FillHorizontal' fill='0.1' fillReversed='true'", false, new float[] { 90, 95, 100 })]
    [InlineData("size='100,40' mode='FillHorizontal' fill='0'", false, new float[0])]
    public void A_sliced_sprite_keeps_its_borders_as_far_as_they_fit(string attributes, bool repeats, float[] expected)
    {
        using var ui = new CanvasSandbox($"<Image name='I' pivot='0,0' {attributes}/>");
        ui.Get<Image>("I").Sprite = Frame(repeats);
        Assert.Equal(expected, Cuts(ui.Get<Image>("I"), Axis.Horizontal));
    }

    /// <summary>
    /// The sprite keeps its 30 units, centred: in 100 it spans 35 to 65. In a widget of 20 it isn't
    /// shrunk but sticks out by 5 on each side.
    /// </summary>
    [Theory]
    [InlineData("100,40", new float[] { 0, 35, 65, 100 }, new float[] { 0, 5, 35, 40 })]
    [InlineData("30,300", new float[] { 0, 30 }, new float[] { 0, 135, 165, 300 })]
    [InlineData("20,20", new float[] { -5, 25 }, new float[] { -5, 25 })]
    public void A_backdrop_keeps_its_sprite_whole_in_the_middle_and_carries_its_edge_pixels_out(string size, float[] across, float[] up)
    {
        using var ui = new CanvasSandbox($"<Image name='I' pivot='0,0' size='{size}' mode='Backdrop'/>");
        var image = ui.Get<Image>("I");
        image.Sprite = Frame();

        Assert.Equal(across, Cuts(image, Axis.Horizontal));
        Assert.Equal(up, Cuts(image, Axis.Vertical));

        // Beyond the sprite each corner takes the middle of one of the outermost of its 60 pixels, never a neighbour's on the page.
        var box = Rect.Around(image.UI.Rect.Center, image.Sprite.Box.Size);
        foreach (var corner in image.Mesh.Corners)
        {
            for (var axis = Axis.Horizontal; axis <= Axis.Vertical; axis++)
            {
                float at = corner.Position.Along(axis), uv = corner.Uv.Along(axis);
                // Half a pixel in from the sprite's edge is the middle of its outermost pixel; the
                // smaller of uv and 1 - uv covers both edges with one check.
                if (at < box.Min.Along(axis) - 0.01f || at > box.Max.Along(axis) + 0.01f)
                    Assert.Equal(0.5f / 60, MathF.Min(uv, 1 - uv), 1e-6f);
            }
        }
    }

    /// <summary>
    /// The sweep is clockwise from the top, so a quarter fills the upper right, centred on (25,25),
    /// and reversed the upper left. Three eighths from the bottom cover the left half up to its top
    /// corner: 3750 of 10000, with bounds centred on (-25,0).
    /// </summary>
    [Theory]
    [InlineData("fill='0.25'", 2500, 25, 25), InlineData("fill='0.25' fillReversed='true'", 2500, -25, 25)]
    [InlineData("fill='0.375' fillOrigin='Bottom'", 3750, -25, 0), InlineData("fill='1'", 10000, 0, 0)]
    public void A_radial_fill_sweeps_from_its_origin(string attributes, float area, float middleX, float middleY)
    {
        using var ui = new CanvasSandbox($"<Image name='I' size='100,100' mode='FillRadial' {attributes}/>");
        var mesh = ui.Get<Image>("I").Mesh;

        Assert.Equal(area, AreaOf(mesh), 1f);
        Assert.InRange(Vector2.Distance(new Vector2(middleX, middleY), mesh.Bounds.Center), 0, 0.01f);
    }

    [Fact]
    public void Groups_multiply_their_alpha_and_clips_narrow_each_other()
    {
        using var ui = new CanvasSandbox("""
            <CanvasGroup name="Outer" alpha="0.5" size="100,100"><ClipRect/>
              <CanvasGroup name="Inner" alpha="0.5" size="100,100" position="50,0"><ClipRect/>
                <Image name="I" size="500,500"/>
              </CanvasGroup>
            </CanvasGroup>
            """);
        var picture = ui.Draw();

        // The inner clip is moved by half the outer's width, so the overlap is 50 by 100, however
        // large the image is.
        Assert.Equal(new Rect(600, 310, 50, 100), Assert.Single(picture.Batches.ToArray()).Clip);
        // 0.5 × 0.5 = 0.25, in the colour channels as well as in alpha.
        Assert.Equal(new Vector4(0.25f), picture.Vertices[0].Color);
    }

    /// <summary>
    /// With the images apart, both can be drawn first and both labels after, in two batches. At 0
    /// the second image covers the first label, so merging the labels would put the first on top of
    /// it.
    /// </summary>
    [Theory]
    [InlineData(200, "solid text"), InlineData(0, "solid text solid text")]
    public void Labels_share_a_draw_call_unless_something_is_drawn_over_one(float secondX, string expected)
    {
        using var ui = new CanvasSandbox($"""
            <Image name="A" size="80,40"><Label name="L" text="One"/></Image>
            <Image name="B" size="80,40" position="{secondX},0"><Label name="L" text="Two"/></Image>
            """);
        var batches = ui.Draw().Batches.ToArray().Select(batch => batch.Texture is null ? "solid" : "text");
        Assert.Equal(expected, string.Join(" ", batches));
    }

    [Fact]
    public void A_renderer_under_a_canvas_is_drawn_in_sibling_order()
    {
        using var ui = new CanvasSandbox(
            "<Image name='A' size='9,9'/><Object name='S'><SpriteRenderer order='5'/></Object><Image name='B' size='9,9'/>");
        var sprite = ui.Get<SpriteRenderer>("S").Sprite = Frame();

        // The sprite comes between A and B despite its order of 5: under a canvas the place among
        // siblings decides.
        Assert.Equal([null, sprite.Texture, null], ui.Draw().Batches.ToArray().Select(batch => batch.Texture));
    }

    [Fact]
    public void A_frame_in_which_nothing_changes_allocates_nothing()
    {
        using var ui = new CanvasSandbox(
            """
            <Row name="R" size="400,100"><Image name="I" size="50,50"><Button/><Shadow/></Image>
              <Label name="L" text="Stand 坚守" size="100,40" wrap="true"><Outline/><Shadow/></Label>
            </Row>
            <RecyclingList name="List" size="200,200" cell="@Cell" totalCount="20"/>
            <WorldText name="W" text="Far"/>
            """,
            ("Cell", "<Widget size='90,40'><NumberCell/><Label text='Row'/></Widget>"));
        ui.Move(0, 0);
        // The first run lets buffers and caches grow to their size; only the second is measured.
        // The count is of the current thread alone.
        Run();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Run();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Run()
        {
            for (int i = 0; i < 20; i++)
            {
                ui.Step();
                ui.Draw();
            }
        }
    }
}
