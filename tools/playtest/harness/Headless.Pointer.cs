namespace Redoubt.Tools;

// The player's hand: everything here goes through the same events as the window's, and each takes a frame.
public sealed partial class Headless
{
    /// <summary>The screen point in the middle of a widget.</summary>
    public static Vector2 CentreOf(SceneObject widget) => widget.UI.LocalToScreen(widget.UI.Rect.Center);

    /// <summary>Whether a press in the middle of a widget would land on it.</summary>
    public static bool CanReach(SceneObject widget)
    {
        if (!widget.IsAlive() || !widget.IsActive) return false;
        var centre = CentreOf(widget);
        return new Rect(Vector2.Zero, Screen.Size).Contains(centre)
            && Pointers.HitAt(centre)?.Placement.IsWithin(widget.Placement) == true;
    }

    /// <summary>Clicks a widget now; it fails if the widget is hidden, off the screen or covered.</summary>
    public void Click(SceneObject widget)
    {
        if (!CanReach(widget)) throw Unreachable(widget);
        Click(CentreOf(widget));
    }

    public void Click(Component control) => Click(control.Owner);

    public void Click(Placement widget) => Click(widget.Owner);

    /// <summary>Waits, as a player would, until a page is up and its control uncovered and at rest; then clicks.</summary>
    public void Click<TPage>(string path) where TPage : UIPageCore
    {
        RunUntil(IsShown<TPage>, within: 10, what: typeof(TPage).Name);
        ClickWhenReady(Page<TPage>().Owner.Find(path) ?? throw Fault($"{typeof(TPage).Name} has no \"{path}\"."));
    }

    public void ClickWhenReady(SceneObject widget)
    {
        for (int frames = 0; frames < FramesIn(5) && widget.IsAlive(); frames++)
        {
            // A control that bobs for ever is slower than this; a page that slides in is faster.
            var before = CentreOf(widget);
            Step();
            if (CanReach(widget) && Vector2.Distance(before, CentreOf(widget)) < 2) break;
        }
        Click(widget);
    }

    public void DoubleClick<TPage>(string path) where TPage : UIPageCore
    {
        RunUntil(IsShown<TPage>, within: 2);
        DoubleClick(Page<TPage>().Owner.Find(path)!);
    }

    /// <summary>The second click lands on whatever is under the pointer by then.</summary>
    public void DoubleClick(SceneObject widget)
    {
        RunSeconds(0.5f);
        var point = CentreOf(widget);
        Click(widget);
        RunSeconds(0.2f);
        Click(point);
        RunSeconds(0.5f);
    }

    public void Click(Vector2 screenPoint)
    {
        Press(screenPoint);
        Release(screenPoint);
    }

    public void Press(Vector2 screenPoint, int pointer = InputEvent.Mouse) =>
        Send(new(InputKind.PointerDown, screenPoint, pointer));

    public void Move(Vector2 screenPoint, int pointer = InputEvent.Mouse) =>
        Send(new(InputKind.PointerMove, screenPoint, pointer));

    public void Release(Vector2 screenPoint, int pointer = InputEvent.Mouse) =>
        Send(new(InputKind.PointerUp, screenPoint, pointer));

    public void Drag(Vector2 from, Vector2 to, int frames = 12, int pointer = InputEvent.Mouse)
    {
        Press(from, pointer);
        for (int i = 1; i <= frames; i++) Move(Vector2.Lerp(from, to, (float)i / frames), pointer);
        Release(to, pointer);
    }

    public void Send(InputEvent input)
    {
        World.Post(input);
        Step();
    }

    PlaytestException Unreachable(SceneObject widget) => Fault($"{PathOf(widget)} can't be clicked: " + (
        !widget.IsAlive() ? "it is gone."
        : !widget.IsActive ? "it is hidden."
        : Pointers.HitAt(CentreOf(widget)) is { } cover ? $"the pointer at {CentreOf(widget)} meets {PathOf(cover)}."
        : $"nothing takes the pointer at {CentreOf(widget)}."));

    internal static string PathOf(SceneObject node) =>
        node.Placement.Parent is { } parent ? $"{PathOf(parent.Owner)}/{node.Name}" : node.Name;
}
