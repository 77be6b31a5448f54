/*
 * Checks the chapter map of the main page: turning chapters by arrow, drag or fling, which touches
 * reach a stage cell, and how locks, stars, weather and layout appear. OnMap boots a game and
 * opens the map, Swipe drags it and waits for the slide to end, and ChapterShown reads which
 * chapter has come to rest. Each chapter holds nine consecutive stages, so chapter 2 has stages 10
 * to 18, and the four chapters end at stage 36. Several tests act in the middle of a slide on
 * purpose, so their short waits matter as much as their clicks.
 */
namespace Redoubt.Tests;

public class ChapterMapTests
{
    /// <summary>
    /// Drags start here, and the tests measure their finger positions from this point.
    /// </summary>
    static readonly Vector2 OpenGround = new(600, 625);

    [Fact]
    public void Arrows_and_drags_turn_the_chapters_and_stop_at_both_ends()
    {
        using var game = OnMap();
        var map = game.Page<UIPMain>().m_Map;
        Assert.False(map.m_ImgLeftArrow.Owner.IsActive);

        // A drag to the right asks for the previous chapter, which chapter 1 doesn't have, so the
        // map springs back.
        Swipe(game, 200);
        Assert.Equal(1, ChapterShown(game));
        // Twenty pixels are already enough to turn a chapter.
        Swipe(game, -20);
        Assert.Equal(2, ChapterShown(game));

        // The second press falls into the slide that the first began.
        game.Click(map.m_ImgRightArrow);
        game.Click(map.m_ImgRightArrow);
        game.RunSeconds(0.7f);
        // Two presses turned one chapter, from 2 to 3: a press during a slide doesn't count.
        Assert.Equal(3, ChapterShown(game));

        Swipe(game, -200);
        // The first swipe reaches chapter 4 and this one finds nothing beyond it.
        Swipe(game, -200);
        Assert.Equal(4, ChapterShown(game));
        Assert.False(map.m_ImgRightArrow.Owner.IsActive);
        Assert.True(Headless.CanReach(Cell(36).Owner));

        game.Click(map.m_ImgLeftArrow);
        game.RunSeconds(0.4f);
        Assert.Equal(3, ChapterShown(game));
    }

    /// <param name="stops">Where the finger stops on its way, from the press, in widths of the map.</param>
    /// <remarks>From chapter 2: let go halfway either way, flung in two long moves, dragged beyond a whole width, and dragged
    /// out and back past the start.</remarks>
    [Theory]
    [InlineData(new[] { -0.5f }, 10, 3)]
    [InlineData(new[] { 0.5f }, 10, 1)]
    [InlineData(new[] { -0.15f, -0.4f }, 1, 3)]
    [InlineData(new[] { 1.8f }, 24, 1)]
    [InlineData(new[] { -0.7f, 0.3f }, 10, 1)]
    public void A_drag_let_go_anywhere_comes_to_rest_on_a_chapter(float[] stops, int movesEach, int chapter)
    {
        using var game = OnMap();
        var map = game.Page<UIPMain>().m_Map;
        Swipe(game, -200);
        float width = map.m_Centre.UI.Size.X;

        game.Press(OpenGround);
        var at = OpenGround;
        foreach (float stop in stops)
        {
            var to = OpenGround + new Vector2(stop * width, 0);
            // Splits each leg into equal moves, so half a width in ten moves advances 5% at a
            // time, while a single move per leg makes a fling.
            for (int move = 1; move <= movesEach; move++)
            {
                game.Move(Vector2.Lerp(at, to, (float)move / movesEach));
                // Even a drag of 1.8 widths may shift the map by no more than one, as there is
                // only one neighbour on each side to show.
                Assert.InRange(map.pOffset, -width, width);
            }
            at = to;
        }
        // Makes sure the map really is off its place before the release, so that the zero below is
        // the result of settling.
        Assert.NotEqual(0, map.pOffset);
        game.Release(at);
        game.RunSeconds(0.4f);

        Assert.True(map.pAtRest);
        Assert.Equal(0, map.pOffset);
        Assert.Equal(chapter, ChapterShown(game));
        // The middle cell of the nine: for chapter 3 it is 3 * 9 - 4 = 23, out of 19 to 27.
        Assert.True(Headless.CanReach(Cell(chapter * 9 - 4).Owner));
    }

    [Fact]
    public void While_the_map_slides_or_a_finger_holds_it_no_other_touch_reaches_a_cell_or_moves_it()
    {
        // With stages 1 to 12 won, cells 9 and 10 are open, so only the moving map can be what
        // refuses the taps.
        using var game = OnMap(new Setup().WithPref("STAGE_DATA_INFO", Saves.Stages(won: 12, _ => 3)));
        var main = game.Page<UIPMain>();
        const int Finger = 0, OtherFinger = 1;

        // One finger holds the map halfway to chapter 2, while another taps an open cell of it that is wholly in view.
        game.Press(OpenGround, Finger);
        for (int move = 1; move <= 10; move++)
            game.Move(OpenGround - new Vector2(60 * move, 0), Finger);
        Tap(Cell(10), OtherFinger);
        Assert.False(OpensSomething());

        // Nor once the map is drawn afresh under the finger, as opening every stage does.
        GameMgr.instance.UnlockAllStage();
        Tap(Cell(10), OtherFinger);
        Assert.False(OpensSomething());

        // Nor can another finger tear the map away from the one that holds it.
        float held = main.m_Map.pOffset;
        // The second finger's drag must leave both the offset and the moving flag alone; the first
        // finger's release afterwards still turns to chapter 2.
        game.Drag(OpenGround, OpenGround + new Vector2(300, 0), frames: 6, pointer: OtherFinger);
        Assert.Equal((held, false), (main.m_Map.pOffset, main.m_Map.m_Moving));
        game.Release(OpenGround - new Vector2(600, 0), Finger);
        game.RunSeconds(0.4f);
        Assert.Equal(2, ChapterShown(game));

        // A press and release in one frame, on a cell that the slide carries along.
        game.Click(main.m_Map.m_ImgLeftArrow);
        // Six frames are well within a slide, which the other tests give 0.4 seconds to finish.
        game.Step(6);
        Tap(Cell(9), OtherFinger);
        Assert.False(OpensSomething());

        game.RunUntil(() => main.m_Map.pAtRest);
        // The same tap that was refused during the slide now works, which shows that the refusals
        // came from the movement and not from a badly aimed tap.
        Tap(Cell(9), OtherFinger);
        Assert.True(OpensSomething());
        Assert.Equal(9, main.m_CurSelectStageId);

        void Tap(UIStageCell cell, int finger)
        {
            var point = Headless.CentreOf(cell.Owner);
            // A tap outside the window would open nothing either and make the refusals
            // meaningless.
            Assert.True(new Rect(Vector2.Zero, Screen.Size).Contains(point));
            game.World.Post(new InputEvent(InputKind.PointerDown, point, finger));
            // Both events are posted before the step, so press and release arrive in the same
            // frame.
            game.World.Post(new InputEvent(InputKind.PointerUp, point, finger));
            game.Step();
        }

        // An open stage brings up the briefing and a locked one a dialog, so either shows that the
        // tap reached the cell.
        bool OpensSomething() => main.m_RectReady.Owner.ActiveSelf || game.IsShown<UIPCommonDialog>();
    }

    [Fact]
    public void Each_picture_shows_its_own_weather_and_none_falls_on_its_neighbour()
    {
        using var game = OnMap();
        var main = game.Page<UIPMain>();
        Swipe(game, -200);
        // Gives the snow time to spread over the picture before it is slid away.
        game.RunSeconds(3);
        var window = new Rect(Vector2.Zero, Screen.Size);

        // Right after the slide from the snow to the harbour, the snow is all off the window.
        Swipe(game, -200);
        Assert.DoesNotContain(Drawing.Drawn(game, "weather_snow"), quad => quad.Overlaps(window));
        Assert.NotEmpty(Drawing.Drawn(game, "weather_rain"));

        // Held halfway back, the snow falls on the left picture only and the rain on the right one.
        float half = Screen.Size.X / 2;
        game.Press(OpenGround);
        for (int move = 1; move <= 10; move++)
            game.Move(OpenGround + new Vector2(half * move / 10, 0));
        game.RunSeconds(1);
        // The left edge of the centre picture is the border between the two chapters in view.
        float seam = main.m_Map.m_Centre.UI.LocalToScreen(main.m_Map.m_Centre.UI.Rect.Min).X;
        Assert.InRange(seam, 0.4f * Screen.Size.X, 0.6f * Screen.Size.X);
        // Half a pixel is allowed for rounding at the border.
        Assert.All(Drawing.Drawn(game, "weather_snow"), quad => Assert.True(quad.Max.X <= seam + 0.5f));
        Assert.All(Drawing.Drawn(game, "weather_rain"), quad => Assert.True(quad.Min.X >= seam - 0.5f));
        // The check over all snow quads passes on an empty list, so this one proves that snow was
        // there to be checked.
        Assert.Contains(Drawing.Drawn(game, "weather_snow"), quad => quad.Overlaps(window));
        game.Release(OpenGround + new Vector2(half, 0));
    }

    /// <summary>
    /// Stage 18 alone would give chapter 2, but the newly unlocked 19 takes precedence and gives 3.
    /// Stage 1000 isn't on the map and falls back to chapter 1.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 1), InlineData(10, 0, 2), InlineData(18, 19, 3), InlineData(36, 0, 4), InlineData(1000, 0, 1)]
    public void The_map_comes_back_on_the_stage_just_unlocked_or_else_just_played(int played, int unlocked, int chapter)
    {
        using var game = OnMap();
        var main = game.Page<UIPMain>();
        // The page is hidden first because it chooses its chapter on being shown.
        main.Hide();
        GameMgr.instance.m_StageConfig = StageConfigMgr.GetStageConfigUnit(played);
        GameMgr.instance.m_UnLockNewStage = unlocked;

        main.Show();

        Assert.Equal(chapter, ChapterShown(game));
    }

    [Fact]
    public void A_slide_cut_short_by_hiding_the_page_leaves_the_map_at_rest_and_usable()
    {
        using var game = OnMap();
        var main = game.Page<UIPMain>();
        game.Click(main.m_Map.m_ImgRightArrow);
        // Stops partway through the slide, so hiding the page has to clear a map that is off
        // centre.
        game.RunSeconds(0.15f);

        main.Hide();
        game.Step();
        main.Show();

        Assert.Equal(Vector2.Zero, main.m_Map.m_Centre.UI.AnchoredPosition);
        game.Click(main.m_Map.m_ImgRightArrow);
        game.RunSeconds(0.4f);
        Assert.Equal(2, ChapterShown(game));
    }

    [Theory]
    [InlineData(1200, 720), InlineData(960, 720), InlineData(1600, 720), InlineData(1024, 768), InlineData(2560, 1080)]
    public void The_name_plate_stands_whole_inside_the_window(int width, int height)
    {
        using var game = OnMap(new Setup { ScreenSize = new(width, height) });

        var plate = game.Page<UIPMain>().Owner.Find("ImgBottom")!.UI;
        var shown = Rect.Between(plate.LocalToScreen(plate.Rect.Min), plate.LocalToScreen(plate.Rect.Max));
        // Cutting the plate to the window changes nothing only if all of it lies inside.
        Assert.Equal(shown, shown.Intersect(new Rect(Vector2.Zero, Screen.Size)));
        // Heights are measured from the bottom here, so the plate floats between 1 pixel and 5% of
        // the window above the lower edge: at most 36 pixels at 720.
        Assert.InRange(shown.Min.Y, 1, 0.05f * height);
    }

    [Fact]
    public void The_neighbouring_chapters_stay_out_of_a_window_that_grows()
    {
        using var game = OnMap();

        game.Resize(new Vector2(2400, 1080));

        var next = game.Page<UIPMain>().m_Map.m_Right.UI;
        // The right neighbour begins exactly where the widened window ends, so none of it shows.
        Assert.Equal(2400, next.LocalToScreen(next.Rect.Min).X, 0.5f);
    }

    [Fact]
    public void A_cell_shows_its_stars_and_opens_the_briefing_or_says_why_it_is_locked()
    {
        // Stage 1 is won with two stars, which opens stage 2. Stages 3 and 4 stay locked for
        // different reasons: 3 asks for no stars, 4 for twenty, more than the save has.
        using var game = OnMap(new Setup().WithPref("STAGE_DATA_INFO", Saves.Stages(won: 1, _ => 2))
            .WithRow("Config/stage_map_config", ("id", 3), ("need_star", 0))
            .WithRow("Config/stage_map_config", ("id", 4), ("need_star", 20)));
        Image[] marks = [Cell(1).m_ImgStar_1, Cell(1).m_ImgStar_2, Cell(1).m_ImgStar_3, Cell(1).m_ImgLock];
        Assert.Equal([true, true, false, false], marks.Select(mark => mark.Owner.IsActive));

        Assert.Equal((false, GameConfig.GetString("Stage.UnLock.Tip2.text")), Refusal(3));
        Assert.Equal((true, GameConfig.GetString("Stage.UnLock.Tip3.text", 20)), Refusal(4));

        game.ClickWhenReady(Cell(2).Owner);
        Assert.Equal("Stage 2", game.Page<UIPMain>().m_TextStageName.Text);
        Assert.True(Headless.CanReach(game.Page<UIPMain>().m_BtnGo.Owner));

        (bool HasIcon, string Text) Refusal(int stage)
        {
            game.ClickWhenReady(Cell(stage).Owner);
            var dialog = game.Page<UIPCommonDialog>();
            var shown = (dialog.m_Icon.Owner.IsActive, dialog.m_TextContent.Text);
            game.Click<UIPCommonDialog>("MBG/Btn");
            return shown;
        }
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void A_new_stage_sheds_its_lock_once_even_if_the_map_slides_away_meanwhile(bool slide)
    {
        using var game = OnMap();
        var main = game.Page<UIPMain>();
        // Marks stage 1 as newly unlocked by hand; redrawing the cells then starts the lock's
        // animation.
        GameMgr.instance.m_UnLockNewStage = 1;
        main.SetAllStageBgSprite();
        game.RunSeconds(0.5f);
        // The lock is still there after half a second, so the slide below really does interrupt
        // its removal.
        Assert.True(Cell(1).m_ImgLock.Owner.IsActive);

        if (slide) game.Click(main.m_Map.m_ImgRightArrow);
        game.RunSeconds(2.6f);

        Assert.False(Cell(1).m_ImgLock.Owner.IsActive);
        // The mark is cleared, so drawing the map again won't repeat the animation.
        Assert.Equal(0, GameMgr.instance.m_UnLockNewStage);
    }

    /// <summary>
    /// Opens the map from the main page, on chapter 1 unless the save says otherwise. The caller
    /// disposes the game.
    /// </summary>
    static Headless OnMap(Setup? setup = null)
    {
        var game = Headless.Boot(setup);
        game.Click<UIPMain>("ImgMain/Bottom/BtnStart");
        return game;
    }

    static UIStageCell Cell(int stage) => UIPMain.GetUIStageCellRect(stage)!;

    /// <summary>
    /// A positive distance goes to the previous chapter, a negative one to the next. The wait lets
    /// the slide finish, so the next step finds the map at rest.
    /// </summary>
    static void Swipe(Headless game, float distance)
    {
        game.Drag(OpenGround, OpenGround + new Vector2(distance, 0));
        game.RunSeconds(0.4f);
    }

    /// <summary>
    /// Finds the chapter by its title, then checks that its last cell, such as 18 for chapter 2,
    /// really lies in the centre picture, so that title and map can't disagree. A title that fits
    /// no chapter, or more than one, throws.
    /// </summary>
    static int ChapterShown(Headless game)
    {
        var main = game.Page<UIPMain>();
        var chapter = Chapter.ALL.Single(chapter => GameConfig.GetString(chapter.TitleId) == main.m_TextChapter.Text);
        Assert.True(Cell(chapter.Number * 9).Placement.IsWithin(main.m_Map.m_Centre.Placement));
        return chapter.Number;
    }
}
