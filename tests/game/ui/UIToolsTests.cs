/*
 * Runs the UI tools against a headless game that each test starts afresh, with one 200 by 200
 * widget under the UI root as the common subject. Tests add children or components to that widget,
 * call a tool or send input through the game, then read back placement, activity, reported errors
 * or the order of callbacks. Disposing of the test ends its game.
 */
namespace Redoubt.Tests;

/// <summary>The general tools of the UI: constraining, activation, effects, shells and listeners.</summary>
public sealed class UIToolsTests : IDisposable
{
    readonly Headless _game = Headless.Services(new Setup()
        .WithFile("Holder", """<Object><SpriteHolder _Sprite="coin"/></Object>"""));

    /// <summary>
    /// Field initialisers run in the order they are written, so this must stay below _game: the
    /// root it asks for belongs to the running UI.
    /// </summary>
    readonly SceneObject _widget = SceneObject.Widget("Widget", UISystem.instance.pRootTransform);

    public UIToolsTests() => _widget.UI.Size = new Vector2(200);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(true), InlineData(false)]
    public void A_widget_that_sticks_out_is_brought_inside_at_once_or_on_a_spring_in_real_time(bool immediate)
    {
        // The widget reaches 100 from its middle and the target 20, so x may be 80 at most and 180
        // sticks out; y at -30 already fits and must not move. With the time scale at 0, only real
        // time can drive the spring.
        var target = SceneObject.Widget("Target", _widget.Placement).UI;
        (target.Size, target.LocalPosition, Time.Scale) = (new Vector2(40), new Vector3(180, -30, 0), 0);

        Assert.True(Pane.Tools.ConstrainTargetToOther(target, _widget.UI, immediate));
        _game.Step(6);
        // Six frames of 17 steps, each of which leaves 98.7 % of the way.
        Assert.Equal(immediate ? 80 : 106.3f, target.LocalPosition.X, 0.1f);
        _game.RunSeconds(1);

        // Exact equality: the spring has to land on the goal and switch itself off, not just come
        // close.
        Assert.Equal(new Vector3(80, -30, 0), target.LocalPosition);
        Assert.False(Pane.Tools.ConstrainTargetToOther(target, _widget.UI, immediate));
        Assert.False(Pane.Tools.GetActive(target.Owner.Get<SpringPosition>()));
    }

    [Fact]
    public void Activation_runs_down_each_branch_until_a_level_with_an_active_child()
    {
        // The widget has no active child, so activation goes on to the branch. The branch has one,
        // so it stops there and the branch's inactive child stays off.
        var branch = Child(_widget, active: false);
        SceneObject[] below = [branch, Child(branch, active: true), Child(branch, active: false)];
        _widget.SetActive(false);

        Pane.Tools.SetActive(_widget, true);

        Assert.Equal([true, true, false], below.Select(child => child.IsActive));

        static SceneObject Child(SceneObject parent, bool active)
        {
            var child = SceneObject.Widget("Child", parent.Placement);
            child.SetActive(active);
            return child;
        }
    }

    [Fact]
    public void An_outline_is_not_taken_for_a_shadow()
    {
        _widget.Add<Outline>();

        Assert.Null(Pane.Tools.GetEffectShadow(_widget, createIfNull: false));
        // Arguments are evaluated from the left, so the first call makes the shadow and the second
        // must find that one instead of adding another.
        Assert.Same(Pane.Tools.GetEffectShadow(_widget, createIfNull: true), Pane.Tools.GetEffectShadow(_widget, true));
    }

    [Fact]
    public void A_child_control_is_made_only_by_a_class_that_creates_its_own_kind()
    {
        var parent = _widget.Add<UIComponent>();

        var shell = parent.CreateChildCtrl<Shell>()!;

        // Inits of 1 shows that creation through the parent runs the component's initialisation
        // once, not again on attaching.
        Assert.Equal((_widget.Placement, 1), (shell.pParent, shell.Inits));
        Assert.Null(parent.CreateChildCtrl<UIComponent>());
        Assert.Null(parent.CreateChildCtrl<Impostor>());
        Assert.Collection(
            _game.TakeErrors(),
            error => Assert.Contains("Is type not a Shell Type", error),
            error => Assert.EndsWith("type error. want:Impostor cur:Shell", error));
    }

    [Fact]
    public void A_holder_gives_its_sprite_and_any_other_prefab_is_an_error()
    {
        Assert.Same(Resources.Sprite("coin"), SpriteHolder.LoadSprite("Holder"));
        Assert.Throws<FileNotFoundException>(() => SpriteHolder.LoadSprite("Kit/Button"));
    }

    [Fact]
    public void The_trigger_listener_hears_a_click_a_key_and_a_drag_in_their_order()
    {
        List<string> heard = [];
        var listener = EventTriggerListener.Get(_widget);
        (listener.onPointerEnter, listener.onPointerExit) = (Note("enter"), Note("exit"));
        (listener.onPointerDown, listener.onPointerUp, listener.onPointerClick) = (Note("down"), Note("up"), Note("click"));
        (listener.onBeginDrag, listener.onEndDrag) = (Note("begin drag"), Note("end drag"));
        listener.onSubmit = (_, _) => heard.Add("submit");
        var centre = Headless.CentreOf(_widget);

        _game.Click(centre);
        _game.Send(new InputEvent(InputKind.Key, Key: InputKey.Enter));
        _game.Drag(centre, Vector2.One);

        // The drag starts where the click ended, so there is no second enter. It ends in the
        // window's corner, off the widget, which brings the exit before the release and leaves out
        // a click.
        Assert.Equal(["enter", "down", "up", "click", "submit", "down", "begin drag", "exit", "up", "end drag"], heard);

        // Writes a question mark when the event names another source, so a wrong sender fails the
        // comparison of the order too.
        EventTriggerListener.VoidPointerDelegate Note(string what) => (_, source) => heard.Add(source == _widget ? what : "?");
    }

    sealed class Shell : UIComponent
    {
        public int Inits { get; private set; }

        public static Shell CreateNew(Placement parent) => CreateNewNode(parent).Owner.Add<Shell>();

        protected override void OnComponentInit() => Inits++;
    }

    sealed class Impostor : UIComponent
    {
        /// <summary>
        /// Hands back a Shell on purpose, so that the creator's result doesn't match the type asked
        /// for.
        /// </summary>
        public static Shell CreateNew(Placement parent) => Shell.CreateNew(parent);
    }
}
