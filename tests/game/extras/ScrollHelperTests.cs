/*
 * Drags lists with a simulated mouse to test three scrolling helpers: a scroll bar that fades, a
 * component that stops drawing items far from the view, and a strip that recycles its items. A
 * test first builds its list with ShowScrollView or ShowStrip, which also start the game that the
 * other helpers and Dispose rely on. Grab then begins a drag and Pull moves it on frame by frame,
 * with the pointer's place kept in a field for the release. Positions are measured from the middle
 * of the screen, so the view spans -200 to 200.
 */
namespace Redoubt.Tests;

/// <summary>Items of 100 x 100 in a view of 400 x 100 in the middle of the screen, dragged with the mouse.</summary>
public sealed class ScrollHelperTests : IDisposable
{
    const string Item = """<Image name="Item" size="100,100"><Label name="Text" size="100,100"/></Image>""";

    const string Bar = """
        <ScrollViewBarCtrl m_Content="Content" m_ScrollBar="Bar"/>
        <ScrollBar name="Bar" position="0,-70" size="400,10"><CanvasGroup/></ScrollBar>
        """;

    static readonly Vector2 Middle = new(600, 360);

    Headless _game = null!;
    SceneObject _list = null!;
    Vector2 _pointer = Middle;

    public void Dispose() => _game.Dispose();

    UIPlacement Content => _list.Find("Content")!.UI;
    Placement[] Items => Content.Children.ToArray();

    /// <summary>
    /// Twelve items are 1200 wide and overflow the view; four are exactly 400 and fit, so their bar
    /// must stay unseen. The factor alpha, 1 or 0, lets one set of assertions serve both cases,
    /// down to a bar value and a fade-out time of 0.
    /// </summary>
    [Theory]
    [InlineData(12, 1), InlineData(4, 0)]
    public void The_bar_of_a_list_that_overflows_is_seen_while_it_is_dragged(int items, float alpha)
    {
        ShowScrollView(items, Bar);
        var (bar, group) = (_list.GetInChildren<ScrollBar>()!, _list.GetInChildren<CanvasGroup>()!);

        // The items are counted only when the list first moves.
        _game.Drag(Middle, Middle - new Vector2(40, 0));
        Assert.Equal(0, group.Alpha);
        _game.RunSeconds(1);

        Grab();
        Pull(-20, frames: 9);
        Assert.Equal(alpha / 2, group.Alpha, 0.06f);
        Pull(-10, frames: 12);
        Assert.Equal(alpha, group.Alpha);
        Assert.Equal(alpha * _list.Require<ScrollView>().NormalizedPosition.X, bar.Value);

        _game.Release(_pointer);
        Assert.Equal(alpha * 0.3f, _game.RunUntil(() => group.Alpha == 0), 0.04f);
    }

    [Fact]
    public void A_list_that_is_hidden_in_mid_drag_comes_back_without_its_bar()
    {
        ShowScrollView(12, Bar);
        _game.Drag(Middle, Middle - new Vector2(40, 0));
        Grab();
        Pull(-10, frames: 20);
        var group = _list.GetInChildren<CanvasGroup>()!;
        Assert.Equal(1, group.Alpha);

        _list.SetActive(false);
        // The button comes up while the list is inactive, so the bar can't count on the end of the
        // drag to hide it.
        _game.Release(_pointer);
        _list.SetActive(true);

        Assert.Equal(0, group.Alpha);
    }

    [Fact]
    public void Only_items_near_the_view_are_drawn_and_none_in_it_is_ever_missing()
    {
        ShowScrollView(12, "<ScrollViewOptimize/>");
        // The first items have their centres at -150, -50, 50, 150 and 250. The fifth is just
        // outside the view yet drawn already, while the sixth, at 350, is not.
        Assert.Equal("#####.......", Drawn());

        Grab();
        for (int frame = 0; frame < 49; frame++)
        {
            Pull(-10);
            // An item of 100 touches the view while its centre is less than 200 + 50 = 250 from
            // the middle; 240 allows for one pull of 10.
            Assert.All(Items.Where(item => MathF.Abs(item.Position.X) < 240), item => Assert.True(IsDrawn(item)));
        }
        Pull(0, frames: 30);
        // After 49 pulls of -10 the list has moved by 490, so items five to ten have their centres
        // at -240 to 260.
        Assert.Equal("....######..", Drawn());

        // Reordering puts other items in the same places. Once the list is marked dirty, the drawn
        // places must be the same as before, though other items fill them.
        Items[0].MoveToLast();
        ScrollViewOptimize.SetDirty(_list.Placement);
        _game.Step(2);
        Assert.Equal("....######..", Drawn());

        string Drawn() => string.Concat(Items.Select(item => IsDrawn(item) ? '#' : '.'));
        static bool IsDrawn(Placement item) => item.Owner.GetAllInChildren<Graphic>().All(graphic => graphic.Enabled);
    }

    [Fact]
    public void A_list_that_fits_its_view_stays_drawn_when_it_is_pulled()
    {
        ShowScrollView(3, "<ScrollViewOptimize/>");

        Grab();
        Pull(-10, frames: 10);

        Assert.All(_list.GetAllInChildren<Graphic>(), graphic => Assert.True(graphic.Enabled));
    }

    [Fact]
    public void The_recycling_strip_swaps_items_at_both_ends_without_a_jump()
    {
        ShowStrip(10);
        // The item itself is held, not its index, since recycling shifts the indices. It starts at
        // 150, so -250 takes it to -100 and +200 back to 100; a swap that moved its neighbours
        // would show here.
        var fourth = Items[3];

        Grab();
        Pull(-25, frames: 10);
        Assert.Equal(("3 4 5 6 7 8", -100), (Names(), fourth.Position.X));
        Assert.Equal("Item8", Items[^1].Owner.GetInChildren<Label>()!.Text);

        Pull(25, frames: 8);
        Assert.Equal(("1 2 3 4 5 6", 100), (Names(), fourth.Position.X));
    }

    [Fact]
    public void The_strip_follows_every_move_of_a_frame()
    {
        ShowStrip(10);
        Grab();

        // Both moves start from the same pointer and arrive in one frame, so the strip must end at
        // -30: not at -10, the first move alone, nor at -40, their sum.
        foreach (float x in new[] { -10, -30 }) _game.World.Post(new(InputKind.PointerMove, _pointer + new Vector2(x, 0)));
        _game.Step();

        Assert.Equal(-30, Content.AnchoredPosition.X);
    }

    [Theory]
    [InlineData(20), InlineData(-20)]
    public void Beyond_either_end_the_strip_follows_three_tenths_of_the_drag(float step)
    {
        // Three items and the added one are 400 wide, just the view's width, so a pull either way
        // is beyond an end: 5 x 20 = 100 moves the strip by 30.
        ShowStrip(3);
        var added = SceneObject.Widget("Added").UI;
        added.Size = new Vector2(100);
        _list.Require<ScrollViewTest>().AddItem(added);
        _game.Step();

        Grab();
        Pull(step, frames: 5);

        Assert.Equal("1 2 3 4", Names());
        Assert.Equal(step * 5 * 0.3f, Content.AnchoredPosition.X, 0.01f);
    }

    [Theory]
    [InlineData(-20, 0, -190), InlineData(-20, 1, 0), InlineData(20, 0, 0)]
    public void The_strip_glides_on_unless_it_was_at_rest_or_pulled_past_its_start(float step, int restingFrames, float glide)
    {
        ShowStrip(10);
        // The fifth item starts at 250 and is pulled by 60, so it is still in the strip after a
        // glide of 190 and its position can be compared.
        var fifth = Items[4];
        Grab();
        Pull(step, frames: 3);
        _game.Step(restingFrames);
        float released = fifth.Position.X;

        _game.Release(_pointer);
        _game.RunSeconds(1);

        Assert.Equal(glide, fifth.Position.X - released, 0.1f);
    }

    string Names() => string.Join(' ', Items.Select(item => item.Owner.Name));

    void ShowScrollView(int items, string helper) => Show($"""
        <ScrollView content="Content" vertical="false"/>
        <Row name="Content" anchor="left" pivot="left" size="{items * 100},100">
          {string.Concat(Enumerable.Repeat(Item, items))}
        </Row>
        {helper}
        """);

    void ShowStrip(int items) => Show($"""
        <ScrollViewTest m_Mask="."/>
        <Row name="Content" anchor="left" pivot="left" size="600,100" align="Left"/>
        <Widget name="Items" position="0,2000">{string.Concat(Enumerable.Repeat(Item, items))}</Widget>
        """);

    void Show(string parts)
    {
        _game = Headless.Services(new Setup().WithFile("List", $"""<Widget size="400,100"><Image/>{parts}</Widget>"""));
        _list = Resources.Spawn("List", UISystem.instance.pRootTransform)!;
        // The frames let the list be laid out and filled before a test reads its items.
        _game.Step(3);
    }

    /// <summary>Presses, and moves across the list's axis just far enough for a drag to begin.</summary>
    void Grab()
    {
        _game.Press(_pointer);
        _game.Move(_pointer += new Vector2(0, 15));
    }

    void Pull(float step, int frames = 1)
    {
        for (int i = 0; i < frames; i++) _game.Move(_pointer += new Vector2(step, 0));
    }
}
