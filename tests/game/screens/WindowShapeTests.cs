/*
 * Resizes the window and looks at what is drawn. One test takes the pages that hold a picture at
 * least as large as Reference, and samples a grid of points to see that the picture leaves none
 * bare. The other measures a distance in the armoury before and after resizing, in units that
 * don't depend on the window.
 */
namespace Redoubt.Tests;

/// <summary>Every page at the window's smallest size, at very wide and very tall ones, and after resizing between them.</summary>
public class WindowShapeTests
{
    static readonly Vector2 Reference = new(1200, 720);

    public static TheoryData<string> PaintedPages => [.. PageCheck.GamePages.Where(HasPainting).Select(page => page.Name)];

    [Theory]
    [MemberData(nameof(PaintedPages))]
    public void A_page_painted_behind_its_controls_covers_the_window_at_every_shape(string page)
    {
        using var game = Headless.Boot();
        var type = PageCheck.GamePages.Single(each => each.Name == page);
        // The page's type is known only at run time, so the generic method is closed over it by
        // reflection.
        var shown = (UIPageCore)typeof(Pages).GetMethod(nameof(Pages.Open))!.MakeGenericMethod(type).Invoke(null, null)!;
        game.RunSeconds(1);
        string painting = Paintings(shown).First().Sprite!.Name;

        // The sizes follow each other in one game, and the last is the reference shape, so a page
        // must also recover from the extremes.
        foreach (var size in (Vector2[])[new(480, 288), new(2560, 720), new(960, 1600), new(2560, 1440), new(1200, 720)])
        {
            game.Resize(size);
            var drawn = Drawing.Drawn(game, painting);
            var bare = Points(size).Where(point => !drawn.Any(quad => quad.Contains(point))).ToList();
            Assert.True(bare.Count == 0, $"{painting} leaves {bare.Count} of 400 points of a {size.X} x {size.Y} window bare");
        }
    }

    [Fact]
    public void Choosing_a_slot_dims_the_same_part_of_the_armoury_at_every_shape_of_the_window()
    {
        using var game = Headless.Boot(new Setup { Save = Saves.MidGame });
        Item.Gun(8).Grant();
        var page = Pages.Open<UIPWeapon>();
        page.ShowMiddleGunBG(8);
        game.ClickWhenReady(page.m_CurGunObj_H.m_BtnEquip.Owner);

        // From the top of the shading to the top of the slots' frames, in the page's units.
        float Gap()
        {
            // The page is scaled by the tighter side: 960 x 1600 gives min(0.8, 2.22) = 0.8.
            // Dividing by this makes gaps from different windows comparable.
            float scale = MathF.Min(Screen.Width / Reference.X, Screen.Height / Reference.Y);
            var (dusk, frame) = (Drawing.Drawn(game, "gun_slot_dusk").Single(), Drawing.Drawn(game, "gun_slot_frame")[0]);
            return (frame.Min.Y - dusk.Min.Y) / scale;
        }

        float laidOut = Gap();
        foreach (var size in (Vector2[])[new(960, 1600), new(2560, 720), new(2560, 1440)])
        {
            game.Resize(size);
            Assert.Equal(laidOut, Gap(), tolerance: 1);
        }
    }

    /// <summary>
    /// Builds the page with only the services running, and counts hidden pictures too, since
    /// nothing has opened the page yet.
    /// </summary>
    static bool HasPainting(Type page)
    {
        using var game = Headless.Services();
        var create = typeof(UISystem).GetMethod(nameof(UISystem.CreateAndGetUIPage), 1, [typeof(string)])!;
        var made = (UIPageCore)create.MakeGenericMethod(page).Invoke(UISystem.instance, [UISystem.PAGE_PATH])!;
        return Paintings(made).Any();
    }

    // A picture as large as the screen that the game is laid out for.
    static IEnumerable<Image> Paintings(UIPageCore page) => page.Owner.GetAllInChildren<Image>(includeInactive: true)
        .Where(image => image.Sprite is { } sprite && sprite.Box.Width >= Reference.X && sprite.Box.Height >= Reference.Y);

    /// <summary>
    /// The centres of 20 x 20 equal cells. For 480 x 288 they run from (12, 7.2) to (468, 280.8),
    /// so none lies on the window's edge.
    /// </summary>
    static IEnumerable<Vector2> Points(Vector2 size) =>
        from x in Enumerable.Range(0, 20) from y in Enumerable.Range(0, 20) select (new Vector2(x, y) + new Vector2(0.5f)) * size / 20;
}
