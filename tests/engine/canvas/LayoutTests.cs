/*
 * Checks where rows, columns, grids and fitted panels put their children and how large they make
 * them. Each test builds a canvas from markup, changes something if it needs to, steps frames and
 * compares areas. An area gives its lower left corner from the middle of the canvas, with y
 * upwards, so a centred child of 40 x 20 lies at -20, -10. FitCounter is the probe with which the
 * last test counts layout passes.
 */
namespace Redoubt.Tests;

public class LayoutTests
{
    const string Three = "<Widget name='A' size='40,20'/><Widget name='B' size='60,30'/><Widget name='C' size='20,20'/>";

    [Fact]
    public void A_row_closes_up_over_hidden_reordered_and_destroyed_children()
    {
        // The children and two gaps take 40 + 60 + 20 + 2 * 10 = 140, so the centred row starts at
        // -70 and C at 50.
        using var ui = new CanvasSandbox($"<Row name='R' size='300,50' spacing='10'>{Three}</Row>");
        Assert.Equal((new Rect(-70, -10, 40, 20), new Rect(50, -10, 20, 20)), (ui.AreaOf("R/A"), ui.AreaOf("R/C")));

        // The changes add up. Without B the row is 70 wide and C ends it at 15; moved to the
        // front, C starts it at -35; without A it's alone at -10.
        Assert.Equal(15, LeftOfCAfter(() => ui["R/B"].SetActive(false)));
        Assert.Equal(-35, LeftOfCAfter(ui["R/C"].Placement.MoveToFirst));
        Assert.Equal(-10, LeftOfCAfter(() => ui["R/A"].Destroy()));

        float LeftOfCAfter(Action change)
        {
            change();
            ui.Step(2);
            return ui.AreaOf("R/C").X;
        }
    }

    /// <summary>
    /// The picture stretches 100 x 100 to 200 x 300 or 150 x 50, and the smaller side wins.
    /// </summary>
    [Theory]
    [InlineData("2,3", 200), InlineData("1.5,0.5", 50)]
    public void A_figure_on_a_stretched_picture_moves_with_it_and_keeps_its_shape(string stretch, float side)
    {
        using var ui = new CanvasSandbox($"""
            <Widget name="Picture" scale="{stretch}">
              <Widget name="Figure" position="40,0" size="100,100"><KeepProportions/></Widget>
            </Widget>
            """);
        ui.Step(2);

        var area = ui.AreaOf("Picture/Figure");
        Assert.Equal(side, area.Width, 0.01f);
        Assert.Equal(side, area.Height, 0.01f);
        Assert.Equal(40 * ui["Picture"].Placement.LocalScale.X, area.X + side / 2, 0.01f);
    }

    /// <summary>
    /// Padding reads left, top, right, bottom: the width is 60 + 1 + 3, the height 70 + 2 * 5 + 2 +
    /// 8.
    /// </summary>
    [Fact]
    public void A_fitted_column_wraps_its_padded_children_from_the_top()
    {
        using var ui = new CanvasSandbox($"""
            <Column name="K" spacing="5" padding="1,2,3,8" align="Left">
              <FitToContent horizontal="true" vertical="true"/>{Three}
            </Column>
            """);

        Assert.Equal(new Vector2(64, 90), ui["K"].UI.Size);
        Assert.Equal((new Rect(-31, 23, 40, 20), new Rect(-31, -37, 20, 20)), (ui.AreaOf("K/A"), ui.AreaOf("K/C")));
    }

    [Fact]
    public void A_flexible_child_takes_the_spare_room_also_when_the_screen_grows()
    {
        using var ui = new CanvasSandbox("""
            <Widget name="Page" anchor="fill">
              <Row name="R" anchor="fill-top"><Widget name="A" size="200,20"/><LayoutElement name="Gap" flexibleWidth="1"/></Row>
            </Widget>
            """);
        Assert.Equal(1000, ui["Page/R/Gap"].UI.Size.X);

        ui.Host.ScreenSize = new Vector2(1600, 720);
        ui.Step();
        Assert.Equal(1400, ui["Page/R/Gap"].UI.Size.X);
    }

    /// <summary>
    /// Two cells and a gap fill the 110 exactly, so the third wraps. Cells take cellSize, not the
    /// children's own sizes.
    /// </summary>
    [Fact]
    public void A_grid_starts_a_new_row_when_one_is_full()
    {
        using var ui = new CanvasSandbox(
            $"<Grid name='G' size='110,200' cellSize='50,40' spacing='10,4' align='TopLeft'>{Three}</Grid>");
        Assert.Equal((new Rect(5, 60, 50, 40), new Rect(-55, 16, 50, 40)), (ui.AreaOf("G/B"), ui.AreaOf("G/C")));
    }

    [Fact]
    public void A_panel_grows_with_its_text_in_width_and_then_in_lines()
    {
        using var ui = new CanvasSandbox("""
            <Column name="Toast" padding="10" sizeChildren="true">
              <FitToContent horizontal="true" vertical="true" maxWidth="220"/>
              <Label name="Text" text="Hello" wrap="true" fontSize="20"/>
            </Column>
            """);
        var label = ui.Get<Label>("Toast/Text");
        Assert.Equal(label.PreferredWidth + 20, ui["Toast"].UI.Size.X, 0.01f);
        Assert.Equal(["Hello"], label.Lines);

        // The text now needs more than the 220 allowed, so it wraps at 25 a line, and a FitScale
        // of 1 shows that it wasn't shrunk instead.
        label.Text = "Hold the line until the last wave has broken";
        ui.Step();

        Assert.InRange(label.Lines.Count, 2, 4);
        Assert.Equal((new Vector2(220, 20 + 25 * label.Lines.Count), 1), (ui["Toast"].UI.Size, label.FitScale));
    }

    [Fact]
    public void Layout_is_redone_only_after_a_change()
    {
        using var ui = new CanvasSandbox($"<FitCounter name='F'>{Three}</FitCounter><Label name='Elsewhere'/>");
        var counter = ui.Get<FitCounter>("F");

        ui.Get<Label>("Elsewhere").Text = "x";
        // Moving a child or changing text outside F must not cost F a pass; only the new size
        // below does.
        ui["F/A"].UI.AnchoredPosition += Vector2.One;
        ui.Step(3);
        Assert.Equal(1, counter.Passes);

        ui["F/A"].UI.Size += Vector2.One;
        ui.Step(3);
        Assert.Equal(2, counter.Passes);
    }
}

public class FitCounter : Component, ISelfSizer
{
    public int Passes { get; private set; }

    /// <summary>
    /// Fit is called for an axis at a time, so counting just the horizontal call makes one pass
    /// count once.
    /// </summary>
    public void Fit(Axis axis) => Passes += axis == Axis.Horizontal ? 1 : 0;
}
