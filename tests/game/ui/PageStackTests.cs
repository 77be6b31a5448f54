/*
 * Drives pages, toasts, input blocks and guide masks in a headless game and checks their order,
 * their dimming and where clicks land. ProbePage.Start supplies the dialogues First, Second and
 * Third and the plain page Ground, whose counters show which hooks and clicks arrived. The test
 * runner creates the class anew for each case, so each has its own game, which Dispose ends. Tests
 * open pages, move time on with Step, RunSeconds or RunUntil, and then read the state through the
 * static UISystem.
 */
using static Redoubt.Tests.ProbePage;

namespace Redoubt.Tests;

/// <summary>How pages are ordered, dimmed, shown and hidden, also when they are interrupted.</summary>
public sealed class PageStackTests : IDisposable
{
    readonly Headless _game = Start();

    static UISystem UI => UISystem.instance;

    static UIFullScreenBlock? Dim => UISystem.pPageController.pFullScreenBlock;

    /// <summary>
    /// Lists the root's active children in sibling order, where a later one lies further in front.
    /// Hidden pages drop out even while they still exist, but the dim layer and the input block's
    /// page are counted.
    /// </summary>
    static string[] BackToFront => [.. UI.pRootTransform.Children.ToArray().Select(child => child.Owner)
        .Where(child => child.ActiveSelf).Select(child => child.Name)];

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1), InlineData(0)]
    public void The_dim_layer_follows_the_top_dialogue_and_takes_the_clicks_beside_it(float timeScale)
    {
        // With a scale of 0 game time stands still, so that case passes only if the dialogues'
        // animations and the dimming run on real time.
        Time.Scale = timeScale;
        var (ground, first, second) = (Open<Ground>(), Open<First>(), Open<Second>());
        // Ground's button lies 450 to the left, clear of the dialogues' box, so a click there can
        // only meet the button or the dim layer above it.
        var beside = Headless.CentreOf(ground.Button);
        Assert.Equal(["Ground", "First", "UIFullScreenBlock", "Second"], BackToFront);
        Assert.Equal(0.9f, Dim!.pImage.Color.A, 0.001f);

        _game.Click(beside);
        _game.Click(second.Button);
        // The click beside the dialogues counts for Second alone, since it is on top. Neither
        // First nor the button underneath hears of it.
        Assert.Equal((0, 0, 1, 1), (ground.Clicks, first.BackgroundClicks, second.BackgroundClicks, second.Clicks));

        // When Second has gone, the layer moves back behind First and takes on that page's own
        // darkness, from 0.9 to 0.6.
        second.AnimationHide();
        _game.RunSeconds(0.6f);
        Assert.Equal(["Ground", "UIFullScreenBlock", "First"], BackToFront);
        Assert.Equal(0.6f, Dim.pImage.Color.A, 0.001f);

        first.AnimationHide();
        _game.RunSeconds(0.3f);
        // The same point that was swallowed before now reaches Ground, because no dialogue is
        // left.
        _game.Click(beside);
        Assert.Equal(["Ground"], BackToFront);
        Assert.Equal(1, ground.Clicks);
    }

    /// <summary>
    /// The cases show the order of precedence: stage beats layer and modal, layer beats modal, and
    /// a modal page beats one without settings.
    /// </summary>
    [Theory]
    [InlineData("""stage="Urgency" layer="Background" """, """layer="MsgDlg" modal="true" """)]
    [InlineData("""stage="Block" """, """stage="Urgency" """)]
    [InlineData("""layer="Popup" """, """modal="true" """)]
    [InlineData("""modal="true" """, "")]
    public void Settings_outrank_the_order_of_showing(string front, string back)
    {
        static string Page(string settings) => $"""<Include prefab="Kit/Page" {settings}/>""";
        using var game = Headless.Services(new Setup()
            .WithFile("SystemPage/Front", Page(front)).WithFile("SystemPage/Back", Page(back)));

        // Front is shown first, so the order of showing alone would leave it behind and fail every
        // case.
        UI.CreateAndGetUISysPage<UIPageCore>("Front").Show();
        UI.CreateAndGetUISysPage<UIPageCore>("Back").Show();

        // Modal pages can bring the dim layer with them, and its place is not in question here, so
        // it is left out.
        Assert.Equal(["Back", "Front"], BackToFront.Except(["UIFullScreenBlock"]));
    }

    [Fact]
    public void A_dialogue_that_is_still_coming_in_ignores_clicks_beside_it()
    {
        // Pages.Open is called directly because this class's own Open would wait until the page
        // has come in.
        var page = Pages.Open<First>();
        _game.Click(new Vector2(20, 20));
        Assert.Equal(0, page.BackgroundClicks);
    }

    [Fact]
    public void A_hide_that_cuts_the_show_short_drops_its_listener_and_still_ends_hidden()
    {
        List<string> finished = [];
        var page = UI.CreateAndGetUIPage<First>();
        page.AnimationShow(_ => finished.Add("show"));
        // Three steps leave the show unfinished, otherwise "show" would end up in the list.
        _game.Step(3);

        page.AnimationHide(_ => finished.Add("hide"));
        // A page counts as invisible and no longer modal as soon as its hide begins, while OnHide
        // waits until later, hence Hides is still 0.
        Assert.Equal((false, 0, 0), (page.pVisible, page.Hides, UISystem.pPageController.GetModalPageCnt()));
        // Further hides during the closing must neither run OnHide a second time nor lose or
        // repeat the first hide's listener.
        page.Hide();
        page.AnimationHide();
        _game.RunSeconds(1);

        Assert.Equal(["hide"], finished);
        Assert.Equal(1, page.Hides);
        Assert.Empty(BackToFront);
    }

    [Theory]
    [InlineData(true), InlineData(false)]
    public void A_dialogue_shown_again_while_closing_is_whole_and_dimmed_behind(bool animated)
    {
        var page = Open<First>();
        page.AnimationHide(_ => Assert.Fail("The hide was cancelled."));
        _game.Step(5);

        if (animated) page.AnimationShow();
        else page.Show();
        _game.RunSeconds(1);

        // Shows is 2 because showing again runs OnShow anew, and Hides stays 0 because the closing
        // never got that far. Full alpha and scale prove that the broken-off animation left no
        // trace.
        Assert.Equal((2, 0, 1f, Vector3.One), (page.Shows, page.Hides, page.pAlpha, page.GetChildCtrl("MBG").LocalScale));
        Assert.Equal(0.6f, Dim!.pImage.Color.A, 0.001f);
    }

    [Fact]
    public void A_dialogue_deleted_while_closing_gives_the_input_back()
    {
        var (ground, page) = (Open<Ground>(), Open<First>());
        page.AnimationHide();
        _game.Step(2);

        // Deleting a page that is already closing runs no OnHide. The input must be free one step
        // later, and asking for the page again must create a new one.
        UI.DeleteUIPage(page);
        _game.Step();
        _game.Click(ground.Button);

        Assert.Equal((0, 1), (page.Hides, ground.Clicks));
        Assert.NotSame(page, UI.CreateAndGetUIPage<First>());
    }

    [Fact]
    public void The_fading_dim_layer_stays_behind_its_closing_page_when_others_are_reordered()
    {
        Open<First>().AnimationHide();
        // Beginning a block brings in another page and so reorders the stack while First is still
        // fading.
        UISystem.pUIBlockOP.Begin(1);
        Assert.Equal(["UIFullScreenBlock", "First", "UIPSysBlockOP"], BackToFront);
    }

    [Fact]
    public void Pages_may_delete_themselves_and_open_others_from_any_hook()
    {
        var (first, ground) = (Open<First>(), Open<Ground>());
        // The first tick deletes First, which runs OnHide. From there WhenHidden deletes it once
        // more and opens Second, which closes as soon as it is in, then a block of 0.1 seconds
        // runs out and opens Third. Pages thus come and go while the controller is in the middle
        // of its own work.
        first.WhenTicked = () => UI.DeleteUIPage(first);
        first.WhenHidden = () =>
        {
            UI.DeleteUIPage(first);
            var second = UI.CreateAndGetUIPage<Second>();
            second.AnimationShow(_ => second.AnimationHide(_ => UISystem.pUIBlockOP.Begin(0.1f, _ => Pages.Open<Third>())));
        };
        int ticks = ground.Ticks;

        _game.Step(90);

        Assert.Equal(["Ground", "UIFullScreenBlock", "Third"], BackToFront);
        // Exactly 90 more ticks for Ground mean that these changes made no step skip it or tick it
        // twice.
        Assert.Equal((1, ticks + 90), (first.Hides, ground.Ticks));
        Assert.Null(UI.GetUIPage<First>());
        // Second was only hidden, so it can still be found, unlike the deleted First.
        Assert.True(_game.Page<Second>() is { pVisible: false, Hides: 1, Ticks: > 80 });
    }

    [Fact]
    public void Input_blocks_swallow_clicks_for_real_seconds_or_until_they_are_ended()
    {
        var (ground, blocks) = (Open<Ground>(), UISystem.pUIBlockOP);
        List<object?> calls = [];
        Time.Scale = 0;
        // A duration of 0 makes a block that lasts until End is called with its number. The
        // victim's number starts at 0 only so that the next callback can capture the variable.
        uint endless = blocks.Begin(0, calls.Add, "endless"), victim = 0;
        // The callback reads victim when it fires, by which time the next line has set it. Both
        // blocks fall due together, and the victim must report although it is ended in that same
        // step.
        blocks.Begin(0.3f, _ => blocks.End(victim));
        victim = blocks.Begin(0.3f, calls.Add, "due with its killer");
        blocks.End(blocks.Begin(0.1f, calls.Add, "ended early"));

        Assert.Equal(0.3f, _game.RunUntil(() => calls.Count > 0), 0.03f);
        _game.RunSeconds(5);
        Assert.False(Headless.CanReach(ground.Button));
        blocks.End(endless);
        _game.Step();

        Assert.True(Headless.CanReach(ground.Button));
        // Blocks closed through End do not call their listeners, so neither "ended early" nor
        // "endless" appears.
        Assert.Equal(["due with its killer"], calls);
        // Numbers rise by one from 1 and are not reused: four blocks were begun above, so this is
        // the fifth.
        Assert.Equal(5u, blocks.Begin(1));
    }

    [Fact]
    public void Toasts_stack_three_high_let_clicks_through_and_leave_nothing_behind()
    {
        var page = Open<First>();
        Time.Scale = 0;
        UISystem.pFloatTips.ShowFixedLine("oldest", page.Button.Placement.Position);
        _game.Click(page.Button);
        UISystem.pFloatTips.ShowDoNotHide("kept");
        var tall = UISystem.pFloatTips.Show("1\n2\n3\n4\n5")!;
        var newest = UISystem.pFloatTips.Show("newest")!;
        _game.RunSeconds(1);

        // The fourth toast pushes out the oldest one, even though "kept" is older than the other
        // two. The texts are sorted because only their presence matters here.
        Assert.Equal(["1\n2\n3\n4\n5", "kept", "newest"], _game.Toasts.Order());
        // The newest toast is lowest, and the one before it rests on its upper edge.
        Assert.Equal(newest.pWorldPosition_CT.Y, tall.pWorldPosition_CB.Y, 0.01f);
        Assert.True(tall.pPixelHeight > 5 * 24 && tall.GetChildCtrl<Label>("Text").FitScale == 1);

        _game.RunSeconds(4);
        // Searching the controller's pages instead of the visible toasts also catches any that
        // were hidden but not removed.
        Assert.Equal("kept", Assert.Single(UISystem.pPageController.pPages.OfType<UIPSysFloatTips>()).pText);
    }

    [Theory]
    [InlineData(1200, 720, "second,third"), InlineData(480, 288, "second,third"), InlineData(600, 900, "first,second,third")]
    public void Toasts_too_tall_to_stack_on_the_screen_go_at_once_and_the_newest_stays(int width, int height, string shown)
    {
        // The first two sizes have the same proportions (480/1200 = 288/720 = 0.4), so the same
        // two toasts fit. The tall screen has room for all three.
        _game.Resize(new Vector2(width, height));
        foreach (var toast in (string[])["first", "second", "third"])
        {
            UISystem.pFloatTips.Show($"{toast}\n2\n3\n4\n5");
            // Five steps are too few for a toast to expire, so the next one has to stack on it.
            _game.Step(5);
        }
        _game.RunSeconds(1);

        Assert.Equal(shown, string.Join(',', _game.Toasts.Select(text => text.Split('\n')[0]).Order()));
        Assert.All(UISystem.pFloatTips.pTips, tip => Assert.InRange(
            tip.pPage.pWorldPosition_CT.Y, 0, UI.pRootTransform.Rect.Max.Y));
    }

    [Fact]
    public void The_guide_mask_opens_its_hole_after_the_delay_and_calls_back_once()
    {
        var ground = Open<Ground>();
        var (target, dark) = (Headless.CentreOf(ground.Button), new Vector2(900, 500));
        var mask = UI.CreateUIGuideRectMask(ground.Button.UI, 0.5f);
        List<string> calls = [];
        mask.SetClickMaskCallback(() => calls.Add("dark"), 0.5f, dontClickTarget: false);
        mask.SetClickTargetCallback(() => calls.Add("target"), 0.5f);

        // Both clicks come before the half second is over, so they call nothing and the button
        // does not get its click either.
        foreach (var point in new[] { dark, target }) _game.Click(point);
        Assert.Empty(calls);
        _game.RunSeconds(0.6f);
        // Each point is clicked twice, but each callback runs once. The button hears both target
        // clicks, which gives 2, since the hole stays open after the callback.
        foreach (var point in new[] { dark, target, dark, target }) _game.Click(point);

        Assert.Equal(["dark", "target"], calls);
        Assert.Equal(2, ground.Clicks);
    }

    [Fact]
    public void A_click_on_the_guide_mask_may_arm_the_next_one()
    {
        var mask = UI.CreateUIGuideFullMask(0.5f);
        // The callback arms the mask again while its own click is still being handled. The flag
        // must remain false afterwards, or the second click would have nothing to confirm.
        mask.SetClickMaskCallback(() => mask.SetClickMaskConfirm(0, false), 0, dontClickTarget: false);
        _game.Step(2);

        _game.Click(Vector2.One);
        Assert.False(UIGuideMask.m_ClickMaskConfirm);
        _game.Click(Vector2.One);
        Assert.True(UIGuideMask.m_ClickMaskConfirm);
    }

    [Fact]
    public void The_guide_mask_is_drawn_round_its_target_as_a_frame_or_a_ring()
    {
        var target = SceneObject.Widget("Target", UI.pRootTransform).UI;
        (target.Size, target.AnchoredPosition) = (new Vector2(100, 60), new Vector2(100, 40));
        var mask = UI.CreateUIGuideFullMask(0.5f);
        Assert.Equal([new(0, 0), new(1200, 0), new(1200, 720), new(0, 720)], Corners());

        mask.SetTarget(target);
        // The screen's middle is (600, 360), so the target's centre is (700, 400). Half its size,
        // 50 by 30, gives these corners, which follow the four outer ones.
        Assert.Equal([new(650, 370), new(750, 370), new(750, 430), new(650, 430)], Corners()[4..]);

        mask.SetCircleMask(true);
        var distances = Corners().Select(corner => MathF.Round(Vector2.Distance(corner, new(700, 400))));
        // Corners come in pairs of inner and outer. The hole's radius is 30, half the target's
        // height, and the outer one is the screen's diagonal, √(1200² + 720²) ≈ 1399, which covers
        // the screen wherever the target lies.
        Assert.Equal(Enumerable.Repeat<float[]>([30, 1399], 25), distances.Chunk(2));

        Vector2[] Corners() => [.. mask.Mesh.Corners.ToArray().Select(corner => corner.Position)];
    }

    [Fact]
    public void A_blink_closes_holds_opens_and_removes_its_mask()
    {
        UI.CreateBlinkEffect(blinkTime: 0.2f, closedTime: 0.1f);
        var mask = Assert.Single(Scenes.FindAll<UIGuideMask>());

        // Each wait starts where the last one ended, so the three measure closing, holding and
        // opening separately.
        Assert.Equal(0.2f, _game.RunUntil(() => mask.GetAlpha() == 1), 0.03f);
        Assert.Equal(0.11f, _game.RunUntil(() => mask.GetAlpha() < 1), 0.03f);
        Assert.Equal(0.2f, _game.RunUntil(() => !mask.IsAlive()), 0.03f);
    }

    T Open<T>() where T : ProbePage, new()
    {
        var page = Pages.Open<T>();
        // Half a second lets the show animation end, after which the page accepts clicks beside
        // it.
        _game.RunSeconds(0.5f);
        return page;
    }
}
