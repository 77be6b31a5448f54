/*
 * Builds widgets, pages and effects in a headless game, moves time on by steps or seconds, and
 * checks what a player would see or hit. Each test starts its own game before it touches UISystem
 * or Resources and disposes of it at the end, so a setup with another window size, language or set
 * of files stays within its test. Layout and animation results are read only after the game has
 * been stepped.
 */
namespace Redoubt.Tests;

/// <summary>The kit at several window sizes, and the geometry, texts and effects of single widgets.</summary>
public class WidgetTests
{
    static SceneObject NewWidget(Placement? parent = null) =>
        SceneObject.Widget("Widget", parent ?? UISystem.instance.pRootTransform);

    /// <summary>
    /// The scale is the smaller of width / 1200 and height / 720: 2400 by 1080 gives 2 and 1.5, so
    /// 1.5, and 1024 by 768 is bound by its width.
    /// </summary>
    [Theory]
    [InlineData(1200, 720, 1), InlineData(1920, 1080, 1.5f), InlineData(2400, 1080, 1.5f), InlineData(1024, 768, 1024 / 1200f)]
    public void Clicks_land_on_what_is_drawn_at_every_window_size(int width, int height, float scale)
    {
        var screen = new Vector2(width, height);
        using var game = ProbePage.Start(new Setup { ScreenSize = screen });
        var page = Pages.Open<ProbePage.First>();
        game.RunSeconds(0.5f);

        // The button is 200 wide and the frame 500, both 12 below the middle.
        foreach (var point in new Vector2[] { new(96, -12), new(104, -12), new(244, -12), new(256, -12) })
        {
            game.Click(screen / 2 + point * scale);
            game.RunSeconds(0.3f);
        }
        game.Click(Vector2.One);
        game.Click(screen - Vector2.One);

        // Of the four points, 96 hits the button, 104 and 244 fall on the frame and count for
        // nothing, and 256 is background. The two window corners make the background clicks three.
        Assert.Equal((1, 3), (page.Clicks, page.BackgroundClicks));
    }

    [Fact]
    public void Pixel_geometry_counts_from_the_top_left_and_world_points_survive_a_turn()
    {
        using var game = Headless.Services();
        var control = NewWidget().Add<UIComponent>();
        // With the anchor at the top left the offsets grow upwards while pixel rows grow
        // downwards: a top edge at -20 is row 20, and -20 - -60 gives the height of 40.
        control.PutAnchor_LeftTop();
        (control.UI.OffsetMin, control.UI.OffsetMax) = (new(10, -60), new(110, -20));
        Assert.Equal(new Rect(10, 20, 100, 40), control.pPixelRect);

        control.pPixelRect = new Rect(30, 40, 50, 70);
        // The lower edge is -(40 + 70) = -110 and the right one 30 + 50 = 80.
        Assert.Equal((new(30, -110), new Vector2(80, -40)), (control.UI.OffsetMin, control.UI.OffsetMax));

        (control.UI.LocalRotation, control.UI.LocalScale) = (30, new(2, 3, 1));
        control.pWorldPosition_LB = new Vector2(7, 9);
        // Setting the corner has to allow for rotation and scale, so the value read back carries
        // rounding and is compared by distance.
        Assert.Equal(0, Vector2.Distance(new(7, 9), control.pWorldPosition_LB), 0.01f);
    }

    [Fact]
    public void The_content_fitter_wraps_the_active_children_as_they_come_and_go()
    {
        using var game = Headless.Services();
        var fitter = NewWidget().Add<RectContentSizeFitter>();
        fitter.padding = new Insets(10, 5, 10, 5);
        fitter.horizontalFit = fitter.verticalFit = RectContentSizeFitter.FitMode.PreferredSize;
        var children = new Rect[] { new(0, 0, 100, 40), new(50, 30, 100, 40) }.Select(box =>
        {
            var child = NewWidget(fitter.Placement).Add<UIComponent>();
            child.pPixelRect = box;
            return child;
        }).ToArray();

        game.Step();
        // The two boxes together span 150 by 70, and the padding adds 10 on the left and right and
        // 5 above and below. Without the second child the span is 100 by 40.
        Assert.Equal(new Vector2(170, 80), fitter.UI.Size);
        children[1].Hide();
        game.Step();
        Assert.Equal(new Vector2(120, 50), fitter.UI.Size);
    }

    [Fact]
    public void A_text_too_wide_for_its_label_ends_in_dots_that_fit()
    {
        using var game = Headless.Services();
        var widget = NewWidget();
        widget.UI.Size = new Vector2(150, 40);
        // The label is added first, so it is already on the widget when the cutter joins it.
        var (label, cutter) = (widget.Add<Label>(), widget.Add<TextWithEllipsis>());

        cutter.SetTxtWithEllipsis("Short");
        Assert.Equal("Short", label.Text);
        cutter.SetTxtWithEllipsis("Much too long for this");
        Assert.Matches(@"^Much.*\.\.\.$", label.Text);
        // The lower bound catches a cut that throws away more of the text than the width of 150
        // calls for.
        Assert.InRange(label.PreferredWidth, 120, 170);
    }

    [Fact]
    public void A_label_speaks_the_players_language_from_the_start_and_leaves_what_its_page_wrote()
    {
        using var game = Headless.Services(new Setup { Language = ELangType.CHS });
        var page = Pages.Open<UIPBuyBig>();
        Assert.Equal(GameConfig.GetString("MegaBomb_name"), page.m_Title.Text);

        // The steps after this give the label's own translation a chance to run again; it must not
        // overwrite what the page has set.
        page.SetUI("", "Title", "Text");
        game.Step(2);
        Assert.Equal(("Title", "Text"), (page.m_Title.Text, page.m_TextContent.Text));
    }

    [Fact]
    public void Without_their_prefabs_toasts_are_refused_and_blocks_only_keep_time_with_an_error()
    {
        // A null content takes the prefab away, so both services fail to create their page.
        using var game = Headless.Services(new Setup()
            .WithFile("SystemPage/UIPSysBlockOP", null).WithFile("SystemPage/UIPSysFloatTips", null));
        bool due = false;

        // Even without its page the block gets an id and calls back when its time is up, so
        // callers waiting on it are not left hanging.
        Assert.NotEqual(0u, UISystem.pUIBlockOP.Begin(0.1f, _ => due = true));
        Assert.Null(UISystem.pFloatTips.Show("Text"));
        Assert.False(UISystem.pUIBlockOP.pIsBlocking);
        game.RunSeconds(0.2f);
        Assert.True(due);

        Assert.Equal(
            ["[UIBlockOP] Can not create page:UIPSysBlockOP", "[UIFloatTips] Can not create page:UIPSysFloatTips"],
            game.TakeErrors());
    }

    [Fact]
    public void Every_page_animates_on_real_time()
    {
        using var game = Headless.Services();

        var tweeners = new[] { "UIPage", "SystemPage" }
            .SelectMany(folder => Headless.Content.List(folder, ".xml"))
            .SelectMany(path => Resources.Prefab(path)!.GetAllInChildren<UITweenerBase>(includeInactive: true))
            .ToList();

        // Assert.All passes on an empty list, so a wrong folder or extension would otherwise go
        // unnoticed.
        Assert.NotEmpty(tweeners);
        Assert.All(tweeners, tweener => Assert.True(tweener.ignoreTimeScale, $"{tweener.Owner} stands still in a pause."));
    }

    [Fact]
    public void The_charge_bar_shows_one_fire_at_a_time_in_turn_even_in_a_pause()
    {
        using var game = Headless.Services();
        Time.Scale = 0;
        var fires = Resources.Spawn("UICell/UIBossXuli", UISystem.instance.pRootTransform)!.Require<UIBossXuli>().m_Fire;
        game.Step(3);

        // The last 0 checks that the turn starts over after the fourth fire. A fire counts as
        // hidden when its scale is zero.
        foreach (int lit in new[] { 0, 1, 2, 3, 0 })
        {
            Assert.Same(fires[lit], Assert.Single(fires, fire => fire.LocalScale != Vector3.Zero));
            game.RunSeconds(0.1f);
        }
    }

    [Fact]
    public void A_gain_flies_to_its_counter_calls_back_once_flashes_and_is_gone()
    {
        using var game = Headless.Services();
        // The flying gain and its flash become children of this page, so it has to exist first,
        // and its child count tells at the end whether both are gone.
        UIPTopBlank.Create();
        var (target, calls) = (new Vector3(300, 200, 0), 0);
        UICoinFlyEffect.Create(25, target, () => calls++);
        var effect = Assert.Single(Scenes.FindAll<UICoinFlyEffect>());
        Assert.Equal("+25", effect.m_Text.Text);

        game.RunSeconds(0.83f);
        Assert.Equal(0, Vector2.Distance(new(150, 25), effect.Placement.Position.XY()), 8f);
        // About half a second more of flight, 1.33 seconds in all. The callback must then stay at
        // one call through the further second.
        Assert.Equal(0.5f, game.RunUntil(() => calls > 0), 0.04f);
        Assert.Equal(target, Assert.Single(Scenes.FindAll<UICoinAddFlashEffect>()).Placement.Position);
        game.RunSeconds(1);

        Assert.Equal((1, 0), (calls, UIPTopBlank.instance!.Placement.ChildCount));
    }
}
