/*
 * Plays presses, moves, keys and text into a canvas and checks which objects hear of them, and in
 * what order. Most tests put probes from Probes.cs on the widgets, act through the CanvasSandbox
 * and compare the diary, a line of "object.event" entries. TakeDiary also empties the diary, so a
 * call whose result is dropped marks where the part under test begins. Pointer positions given to
 * the sandbox are in canvas units from the middle, while events and Pointers.HitAt use screen
 * pixels.
 */
using static Redoubt.Tests.PressProbe;

namespace Redoubt.Tests;

public class PointerTests
{
    /// <summary>
    /// Button covers -50 to 50 and Page all the rest. Icon takes the pointer but has no handler, so
    /// a press at 0, 0 has to climb to Button; Button has no drag handler, so a drag from it climbs
    /// on to Page.
    /// </summary>
    const string ButtonOnPage = """
        <Widget name="Page" anchor="fill"><PressProbe/><DragProbe/>
          <Widget name="Button" size="100,100"><PressProbe/><Image name="Icon" size="40,40" takesPointer="true"/></Widget>
        </Widget>
        """;

    [Fact]
    public void A_click_within_one_frame_goes_to_the_nearest_handler_only()
    {
        using var ui = new CanvasSandbox(ButtonOnPage);
        ui.Click(0, 0);
        Assert.Equal("Button.down Button.up Button.click", TakeDiary());
    }

    /// <summary>
    /// Button ends at 50, so the release at 52 lies over Page, yet Button hears it. Four pixels are
    /// too few for a drag, so only the change of object prevents the click.
    /// </summary>
    [Fact]
    public void The_release_goes_to_what_took_the_press_and_is_no_click_elsewhere()
    {
        using var ui = new CanvasSandbox(ButtonOnPage);
        ui.Down(48, 0);
        ui.Up(52, 0);
        Assert.Equal("Button.down Button.up", TakeDiary());
    }

    /// <summary>
    /// The widget reaches to 2000, so 1900 still lies on it; being outside the window alone makes
    /// the release a cancelled one.
    /// </summary>
    [Fact]
    public void A_release_outside_the_window_is_no_click_on_a_widget_that_reaches_there()
    {
        using var ui = new CanvasSandbox("""<Widget name="Wide" size="4000,100"><PressProbe/></Widget>""");
        ui.Down(0, 0);
        ui.Up(1900, 0);
        Assert.Equal("Wide.down Wide.called-off", TakeDiary());
    }

    /// <summary>
    /// Nine pixels stay a click and eleven begin a drag. From Button the drag goes to Page, which
    /// costs Button its click and brings a drop; on Page the dragged object is the pressed one and
    /// keeps its click. A release comes in the order up, click or drop, end.
    /// </summary>
    [Theory]
    [InlineData(0, 9, "Button.down Button.up Button.click")]
    [InlineData(0, 11, "Button.down Page.begin Page.drag Button.up Page.drop Page.end")]
    [InlineData(200, 211, "Page.down Page.begin Page.drag Page.up Page.click Page.end")]
    public void A_drag_begins_after_ten_pixels_and_cancels_another_objects_click(float from, float to, string expected)
    {
        using var ui = new CanvasSandbox(ButtonOnPage);
        ui.Down(from, 0);
        ui.Move(to, 0);
        ui.Up(to, 0);
        Assert.Equal(expected, TakeDiary());
    }

    /// <summary>
    /// Finger 1 is dragging Page when focus goes, so Page also gets its end, with no drop. The late
    /// release of finger 0 finds nothing held and adds no entry.
    /// </summary>
    [Fact]
    public void Each_finger_is_a_pointer_and_losing_focus_lets_go_of_all_without_a_click()
    {
        using var ui = new CanvasSandbox(ButtonOnPage);
        ui.Down(0, 0, id: 0);
        ui.Down(200, 0, id: 1);
        ui.Move(250, 0, id: 1);
        Assert.Equal(2, Pointers.TouchCount);
        TakeDiary();

        ui.Post(new InputEvent(InputKind.ReleaseAll));
        ui.Up(0, 0, id: 0);

        Assert.Equal("Button.called-off Page.called-off Page.end", TakeDiary());
        Assert.Equal(0, Pointers.DownCount);
    }

    [Fact]
    public void A_frame_of_many_moves_drags_each_finger_once_to_where_it_ended_and_keeps_what_lies_between_moves()
    {
        using var ui = new CanvasSandbox("<Widget name='Page' anchor='fill'><PressProbe/><DragTrail/></Widget>");
        ui.Down(0, 0, id: 0);
        ui.Down(0, 100, id: 1);
        // Each finger travels 500 units in steps of 0.1, with the moves of both interleaved, so
        // merging only neighbouring moves of one finger wouldn't be enough.
        for (int i = 1; i <= 5000; i++)
        {
            ui.QueueMove(i / 10f, 0, id: 0);
            ui.QueueMove(-i / 10f, 100, id: 1);
        }
        // The cancel stands between two moves of finger 0: the one to 600 must be delivered before
        // it, and the one to 700 must drag nothing.
        ui.QueueMove(600, 0, id: 0);
        ui.World.Post(new InputEvent(InputKind.PointerCancel, PointerId: 0));
        ui.QueueMove(700, 0, id: 0);
        ui.Step();

        var drags = ui.Get<DragTrail>("Page").Drags;
        // Finger 1 is expected first, its last move having been queued before finger 0's move to
        // 600. Its Delta covers the whole way from 0 to -500, so merging moves loses no distance.
        Assert.Equal(2, drags.Count);
        Assert.Equal(ui.Canvas.CanvasToScreen(new Vector2(-500, 100)), drags[0].Position);
        Assert.Equal(ui.Canvas.CanvasToScreen(new Vector2(-500, 100)) - ui.Canvas.CanvasToScreen(new Vector2(0, 100)),
            drags[0].Delta);
        Assert.Equal(ui.Canvas.CanvasToScreen(new Vector2(600, 0)), drags[1].Position);
        Assert.Equal(1, Pointers.TouchCount);
    }

    /// <summary>
    /// The system's cancel names one pointer, unlike ReleaseAll. Finger 1 still gets its up and
    /// click afterwards, and a new click on Button works, so no press of finger 0 is left behind.
    /// </summary>
    [Fact]
    public void A_finger_that_the_system_takes_back_lets_go_without_a_click_and_leaves_the_others_held()
    {
        using var ui = new CanvasSandbox(ButtonOnPage);
        ui.Down(0, 0, id: 0);
        ui.Down(200, 0, id: 1);
        TakeDiary();

        ui.Post(new InputEvent(InputKind.PointerCancel, PointerId: 0));
        ui.Up(0, 0, id: 0);
        Assert.Equal("Button.called-off", TakeDiary());
        Assert.Equal(1, Pointers.TouchCount);

        ui.Up(200, 0, id: 1);
        ui.Click(0, 0);
        Assert.Equal("Page.up Page.click Button.down Button.up Button.click", TakeDiary());
    }

    /// <summary>
    /// The release falls on Page, now uncovered, but Page didn't take the press and so hears
    /// neither up nor click.
    /// </summary>
    [Fact]
    public void What_is_destroyed_while_pressed_hears_no_more_and_its_click_goes_to_nobody()
    {
        using var ui = new CanvasSandbox(ButtonOnPage);
        ui.Down(0, 0);
        ui["Page/Button"].Destroy();
        ui.Step();
        ui.Up(0, 0);
        Assert.Equal("Button.down", TakeDiary());
    }

    /// <summary>
    /// Back fills the canvas, so it's hit whenever Top is passed over. An image takes the pointer
    /// if told to or if it has a handler that handles events; takesPointer='false' overrules the
    /// handler, and a clear colour changes nothing. The bar of 10 x 200 at x = 60 covers the middle
    /// only once turned by 90 degrees, from -40 to 160. The first ClipRect spans 20 to 40 and so
    /// cuts its button off at 0, the second doesn't.
    /// </summary>
    [Theory]
    [InlineData("<Image name='Top' size='50,50'/>", "Back")]
    [InlineData("<Image name='Top' size='50,50' takesPointer='true' color='#00000000'/>", "Top")]
    [InlineData("<Image name='Top' size='50,50'><Button/></Image>", "Top")]
    [InlineData("<Image name='Top' size='50,50' takesPointer='false'><Button/></Image>", "Back")]
    [InlineData("<Image name='Top' size='50,50'><HoverProbe handlesEvents='false'/></Image>", "Back")]
    [InlineData("<Button name='Top' size='50,50' active='false'/>", "Back")]
    [InlineData("<Button name='Top' size='50,50' scale='0'/>", "Back")]
    [InlineData("<Button name='Top' size='10,200' position='60,0' rotation='90'/>", "Top")]
    [InlineData("<CanvasGroup name='G' blocksPointer='false'><Button name='Top' size='50,50'/></CanvasGroup>", "Back")]
    [InlineData("<ClipRect name='C' size='20,20' position='30,0'><Button name='Top' size='200,200'/></ClipRect>", "Back")]
    [InlineData("<ClipRect name='C' size='20,20'><Button name='Top' size='200,200'/></ClipRect>", "Top")]
    public void The_pointer_hits_the_topmost_widget_that_takes_it(string top, string expected)
    {
        using var ui = new CanvasSandbox("<Image name='Back' anchor='fill' takesPointer='true'/>" + top);
        Assert.Equal(expected, ui.HitAt(0, 0));
    }

    [Fact]
    public void The_canvas_of_greater_order_takes_the_pointer_first()
    {
        using var ui = new CanvasSandbox(
            "<Button name='Old' size='50,50'/>", ("New", "<Widget name='New'><Canvas/><Button/></Widget>"));
        // Until an order is set, the canvas spawned later wins; an order of 1 then brings the
        // older one to the front.
        Resources.Spawn("New");
        Assert.Equal("New", ui.HitAt(0, 0));

        ui.Canvas.Order = 1;
        Assert.Equal("Old", ui.HitAt(0, 0));
    }

    /// <summary>
    /// The scale is 1.5 pixels to a unit for 1920 x 1080, giving 1280 x 720, and 0.5 for 600 x 600,
    /// giving 1200 x 1200.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1280, 720), InlineData(2400, 1080, 1600, 720), InlineData(600, 600, 1200, 1200)]
    public void Clicks_land_on_what_is_drawn_at_any_screen_size(float width, float height, float unitsWide, float unitsHigh)
    {
        using var ui = new CanvasSandbox(
            "<Image name='Corner' anchor='top-right' pivot='top-right' size='20,20'><Button/></Image>");
        ui.Host.ScreenSize = new Vector2(width, height);
        ui.Step();

        Assert.Equal(new Vector2(unitsWide, unitsHigh), ui.Canvas.UI.Size);
        // Drawn vertices count y down from the top and pointer positions count it up from the
        // bottom, so the same corner is at y = 0 here and near the full height in HitAt.
        Assert.Contains(ui.Draw().Vertices.ToArray(), vertex => vertex.Position == new Vector2(width, 0));
        Assert.Equal("Corner", Pointers.HitAt(new Vector2(width - 2, height - 2))?.Name);
    }

    [Theory]
    [InlineData("true", "true", 1), InlineData("false", "true", 0), InlineData("true", "false", 0)]
    public void A_button_that_is_not_interactable_still_passes_events_to_its_listeners(string button, string group, int expected)
    {
        // An element without a name becomes a component of the object around it, so this group
        // governs the button beside it. Clicked needs both flags, while the probe on the button
        // hears everything.
        using var ui = new CanvasSandbox(
            $"<CanvasGroup interactable='{group}'/><Button name='B' size='50,50' interactable='{button}'><PressProbe/></Button>");
        int clicks = 0;
        ui.Get<Button>("B").Clicked += () => clicks++;

        ui.Click(0, 0);

        Assert.Equal((expected, "B.down B.up B.click"), (clicks, TakeDiary()));
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_others_still_run()
    {
        using var ui = new CanvasSandbox("<Button name='B' size='50,50'><PressProbe/></Button>");
        ui.Get<Button>("B").Clicked += () => throw new InvalidOperationException("jammed");

        ui.Click(0, 0);

        Assert.Contains("jammed", Assert.Single(ui.TakeErrors()));
        Assert.EndsWith("B.click", TakeDiary());
    }

    /// <summary>
    /// Going from A to B stays inside Bar, so Bar hears nothing. Entering runs from the outer
    /// object to the inner, leaving the other way. At the end Bar moves from under the mouse, and a
    /// step without any move must notice it.
    /// </summary>
    [Fact]
    public void Hovering_tells_only_what_is_entered_or_left_even_under_a_resting_mouse()
    {
        using var ui = new CanvasSandbox("""
            <HoverProbe name="Bar" size="200,50">
              <HoverProbe name="A" size="50,50" position="-50,0"/><HoverProbe name="B" size="50,50" position="50,0"/>
            </HoverProbe>
            """);
        ui.Move(-50, 0);
        ui.Move(50, 0);
        ui["Bar"].Placement.LocalPosition = new Vector3(0, 100, 0);
        ui.Step();
        Assert.Equal("Bar.enter A.enter A.exit B.enter B.exit Bar.exit", TakeDiary());
    }

    [Fact]
    public void Keys_go_to_the_object_that_was_pressed_last()
    {
        using var ui = new CanvasSandbox("<SelectionProbe name='A' size='50,50'/>");
        ui.Click(0, 0);
        ui.Press(InputKey.Right);
        ui.Press(InputKey.Enter);
        ui.Press(InputKey.Escape);
        // A click on empty canvas deselects A, so the last Enter reaches nobody.
        ui.Click(200, 0);
        ui.Press(InputKey.Enter);
        Assert.Equal("A.select A.move1 A.submit A.cancel A.deselect", TakeDiary());
    }

    [Fact]
    public void A_held_key_moves_again_but_submits_and_cancels_only_when_it_goes_down()
    {
        using var ui = new CanvasSandbox("<SelectionProbe name='A' size='50,50'/>");
        ui.Click(0, 0);
        foreach (var key in (InputKey[])[InputKey.Enter, InputKey.Escape, InputKey.Right])
        {
            ui.Press(key);
            // Only the repeat of Right is heard again, as a second move1.
            ui.Post(new InputEvent(InputKind.Key, Key: key, IsRepeat: true));
        }
        Assert.Equal("A.select A.submit A.cancel A.move1 A.move1", TakeDiary());
    }

    [Fact]
    public void An_input_field_is_edited_only_while_it_is_selected()
    {
        using var ui = new CanvasSandbox("""
            <InputField name="F" size="200,40" text="12" digitsOnly="true" maxLength="4"><Label name="L"/></InputField>
            """);
        void Type(string text) => ui.Post(new InputEvent(InputKind.Text, Text: text));

        // Nothing is selected yet, so the 9 is lost.
        Type("9");
        ui.Click(0, 0);
        Assert.True(ui.Host.WantsText);
        // The caret starts behind "12"; Left and Backspace delete the 1. Of "3x456" the x is no
        // digit and the 6 would be a fifth character, which leaves "3452". Enter ends the editing,
        // so the last Backspace does nothing.
        ui.Press(InputKey.Left);
        ui.Press(InputKey.Backspace);
        Type("3x456");
        ui.Press(InputKey.Enter);
        ui.Press(InputKey.Backspace);

        Assert.Equal(("3452", "3452"), (ui.Get<InputField>("F").Text, ui.Get<Label>("F/L").Text));
        Assert.False(ui.Host.WantsText);
    }
}
