/*
 * Drives the hover tips of one element through a headless game, and checks where the page appears,
 * when it appears and what closes it. The fixture registers itself as the tips factory, so the
 * page under test is the bare 200 x 100 prefab written into its setup. Tests set the element's
 * side, triggers or delay before they click it, then read the current page through Tips.
 */
using Dir = Pane.RectTips.Dir;
using Trigger = Pane.RectTips.Trigger;

namespace Redoubt.Tests;

/// <summary>A tips of 200 x 100 on an element of 60 x 40.</summary>
public sealed class HoverTipsTests : IUITipsFactory, IDisposable
{
    readonly Headless _game = Headless.Services(new Setup()
        .WithFile("SystemPage/Tips", """<Include prefab="Kit/Page" anchor="center" size="200,100" penetrate="Yes"/>"""));

    readonly RectTips _element;

    public HoverTipsTests()
    {
        UISystem.pTipsData.SetTipsFactory(this);
        _element = SceneObject.Widget("Element", UISystem.instance.pRootTransform).Add<RectTips>();
        _element.UI.Size = new Vector2(60, 40);
    }

    static UITipsPageCore? Tips => UISystem.pTipsData.GetCurTips();

    public UITipsPageCore CreateAndGetSysTipsPage() => UISystem.instance.CreateAndGetUISysPage<UITipsPageCore>("Tips");

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The screen runs from -600 to 600 and from -360 to 360. On the left of an element at 0 the
    /// page starts at -30 - 200 = -230; at -560 that would be -790, so it flips to the right edge,
    /// -530. At (560, 330) it flips below, to 310, and shifts left to 400 so that it ends at 600.
    /// </summary>
    [Theory]
    [InlineData(Dir.Left, 0, 0, -230, 50), InlineData(Dir.Left, -560, 0, -530, 50)]
    [InlineData(Dir.Top, 0, 0, -100, 120), InlineData(Dir.Top, 560, 330, 400, 310), InlineData(Dir.Right, 0, -330, 30, -260)]
    public void It_comes_up_on_a_side_that_has_room_and_stays_on_the_screen(Dir side, float x, float y, float left, float top)
    {
        (_element.pDir, _element.UI.AnchoredPosition) = (side, new Vector2(x, y));
        _game.Click(_element);
        Assert.Equal(new Vector2(left, top), Tips!.pWorldPosition_LT);
    }

    [Theory]
    [InlineData(Trigger.OnPointerEnter, Trigger.OnPointerExit), InlineData(Trigger.OnSelect, Trigger.OnDeselect)]
    public void With_triggers_of_its_own_it_stays_until_the_pointer_turns_elsewhere(Trigger show, Trigger hide)
    {
        (_element.pOverrideTrigger, _element.pShowTrigger, _element.pHideTrigger) = (true, show, hide);
        _game.Click(_element);
        _game.RunSeconds(5);
        var page = Tips!;
        Assert.True(page.pVisible);

        _game.Click(Vector2.One);
        Assert.False(page.pVisible);
    }

    [Fact]
    public void It_waits_fades_in_and_closes_after_its_time_or_with_its_element()
    {
        // The tips is gone 0.2 + 2.8 = 3 seconds after it became visible, so the fade-in counts
        // towards its time.
        _element.pShowTrigger_Delay = 0.5f;
        _game.Click(_element);
        Assert.Equal(0.5f, _game.RunUntil(() => Tips!.pVisible), 0.04f);
        Assert.Equal(0.2f, _game.RunUntil(() => Tips!.pAlpha == 1), 0.04f);
        Assert.Equal(2.8f, _game.RunUntil(() => Tips is null), 0.04f);

        _game.Click(_element);
        _game.RunSeconds(1);
        // The page is kept in a variable because Tips turns null once the tips has closed.
        var page = Tips!;
        _element.SetActive(false);
        _game.Step();
        Assert.False(page.pVisible);
    }
}
