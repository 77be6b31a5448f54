/*
 * Checks scrolling by drag, wheel, bar and code, for a plain ScrollView and for a RecyclingList
 * that makes cells only for what is in view. The view tests share the View markup and the list
 * tests build theirs with ListOf. An offset of 0 shows the start, and it grows as the content
 * moves up. NumberCell remembers the index it was bound to, from which Shown tells which cells
 * exist.
 */
namespace Redoubt.Tests;

public class ScrollTests
{
    /// <summary>
    /// Content of 1000 in a view of 200 can scroll by 800. The handle takes the same share of the
    /// bar, 200 / 1000 of 200 = 40, and so can travel 160.
    /// </summary>
    const string View = """
        <ScrollView name="V" size="200,200" horizontal="false" content="Content" bar="../Bar">
          <Widget name="Content" anchor="top" pivot="top" size="200,1000"/>
        </ScrollView>
        <ScrollBar name="Bar" size="20,200" position="150,0" axis="Vertical" handle="Handle">
          <Image name="Handle" anchor="fill"/>
        </ScrollBar>
        """;

    /// <summary>
    /// Cells of 40 with gaps of 10 start every 50, so four fill the view. Refill comes after
    /// TotalCount since it builds from that count. The caller disposes the sandbox.
    /// </summary>
    static CanvasSandbox ListOf(int count, string attributes = "")
    {
        var ui = new CanvasSandbox(
            $"<RecyclingList name='L' size='200,200' spacing='10' cell='@Cell' {attributes}/>",
            ("Cell", "<Widget name='Cell' size='90,40'><NumberCell/><PressProbe/></Widget>"));
        ui.Get<RecyclingList>("L").TotalCount = count;
        ui.Get<RecyclingList>("L").Refill();
        return ui;
    }

    /// <summary>
    /// Sorted, as reused cells needn't lie in the order of their indices.
    /// </summary>
    static int[] Shown(CanvasSandbox ui) => [.. ui["L"].GetAllInChildren<NumberCell>().Select(cell => cell.Index).Order()];

    [Theory]
    [InlineData(0, true), InlineData(20, false)]
    public void The_content_follows_a_drag_and_glides_on_unless_it_was_held_still(int framesHeld, bool glides)
    {
        using var ui = new CanvasSandbox(View);
        var view = ui.Get<ScrollView>("V");
        ui.Down(0, -50);
        // The pointer rises by 100 in all and the offset must match it, the stretch before the
        // drag began included. The 5 sideways is dropped because the view is not horizontal.
        for (int y = -40; y <= 50; y += 10) ui.Move(5, y);
        Assert.Equal(new Vector2(0, 100), view.Offset);

        // Holding still for 20 frames uses up the speed, so the content may creep by 1 at most
        // after the release.
        ui.Step(framesHeld);
        ui.Up(5, 50);
        ui.Step(200);
        float rest = view.Offset.Y;
        ui.Step(10);

        Assert.InRange(rest, glides ? 200 : 100, glides ? 500 : 101);
        Assert.Equal(rest, view.Offset.Y);
    }

    [Fact]
    public void Pulled_past_its_end_it_resists_and_springs_back()
    {
        using var ui = new CanvasSandbox(View);
        var view = ui.Get<ScrollView>("V");
        ui.Down(0, 50);
        ui.Move(0, -50);
        // The pull is 100 past the start, but the content gives way by only 20 to 60.
        Assert.InRange(view.Offset.Y, -60, -20);

        ui.Up(0, -50);
        ui.Step(60);
        Assert.Equal(0, view.Offset.Y, 0.01f);
    }

    [Fact]
    public void The_wheel_scrolls_to_the_end_and_no_farther_even_while_time_stands_still()
    {
        using var ui = new CanvasSandbox(View);
        var view = ui.Get<ScrollView>("V");
        // Starts at 1, so the 0 at the end proves that Scrolled was raised; its position runs down
        // to 0 at the end of the content.
        var heard = Vector2.One;
        view.Scrolled += position => heard = position;
        Time.Scale = 0;

        for (int i = 0; i < 12; i++) ui.Wheel(-1);
        ui.Step(30);

        Assert.Equal((800, 0), (view.Offset.Y, heard.Y));
    }

    [Fact]
    public void The_bar_and_the_content_move_each_other()
    {
        using var ui = new CanvasSandbox(View);
        Assert.Equal(60, ui.AreaOf("Bar/Handle").Y, 0.01f);

        // The handle goes down 80 of its 160, which is half, so the content stands at 400 of 800.
        ui.Down(150, 70);
        ui.Move(150, -10);

        Assert.Equal(400, ui.Get<ScrollView>("V").Offset.Y, 0.1f);
        Assert.Equal(-20, ui.AreaOf("Bar/Handle").Y, 0.1f);
    }

    [Fact]
    public void A_long_list_gets_by_with_the_cells_in_view()
    {
        using var ui = ListOf(1000);
        var list = ui.Get<RecyclingList>("L");
        Assert.Equal([0, 1, 2, 3], Shown(ui));

        // Cell 60 starts at 60 * 50 = 3000. At 3000 a second, 30 frames cover half of that, and
        // the 32 after them finish it.
        list.ScrollToCell(60, speed: 3000);
        ui.Step(30);
        Assert.Equal(1500, list.Offset.Y, 1f);
        ui.Step(32);

        Assert.Equal([60, 61, 62, 63], Shown(ui));
        Assert.Equal(80, list.CellAt(60)!.Placement.Position.Y, 0.01f);
        Assert.InRange(list.Content.ChildCount, 4, 5);
    }

    [Fact]
    public void A_snap_stops_at_the_end_and_a_refill_starts_over()
    {
        using var ui = ListOf(9);
        var list = ui.Get<RecyclingList>("L");
        // Nine cells are 440 long, so the offset stops at 240 and not at the 400 where cell 8
        // starts. Cell 4 ends exactly at 240 and isn't shown.
        list.SnapToCell(8);
        Assert.Equal([5, 6, 7, 8], Shown(ui));
        Assert.Equal(-80, list.CellAt(8)!.Placement.Position.Y);

        list.TotalCount = 2;
        list.Refill();
        Assert.Equal([0, 1], Shown(ui));
        Assert.Equal(80, list.CellAt(0)!.Placement.Position.Y);
    }

    /// <summary>
    /// Two columns of 90 and a gap of 10 are centred from -95, so cell 3 has its middle at 50 in
    /// the second row. Along the other axis cell 1 lies at -100 + 5 + 100 + 45 = 50.
    /// </summary>
    [Theory]
    [InlineData("columns='2'", 3, 50, 30), InlineData("axis='Horizontal' padding='5,0,0,0'", 1, 50, 0)]
    public void Cells_lie_side_by_side(string attributes, int index, float x, float y)
    {
        using var ui = ListOf(20, attributes);
        Assert.Equal(new Vector3(x, y, 0), ui.Get<RecyclingList>("L").CellAt(index)!.Placement.Position);
    }

    [Fact]
    public void A_list_filled_while_hidden_binds_its_cells_once_shown_and_a_drag_clicks_none()
    {
        using var ui = ListOf(20, "active='false'");
        ui["L"].SetActive(true);
        ui.Step();

        // The press lands on cell 1, whose click the drag cancels. Moving by 60 pushes cell 0,
        // which is 40 high, out of view.
        ui.Down(0, 30);
        ui.Move(0, 90);
        ui.Up(0, 90);

        Assert.Equal("Cell.down Cell.up", PressProbe.TakeDiary());
        Assert.DoesNotContain(0, Shown(ui));
    }
}

public class NumberCell : ScrollCellDataUnit
{
    public int Index { get; private set; }

    /// <summary>
    /// Throws when a cell is bound before it runs, which is how the test of the hidden list would
    /// notice binding too early.
    /// </summary>
    public override void ScrollCellIndex(int idx) =>
        Index = IsRunning ? idx : throw new InvalidOperationException("Bound asleep.");
}
