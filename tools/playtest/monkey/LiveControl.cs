namespace Redoubt.Tools;

/// <summary>Something on the screen that listens to the pointer, and a point at which it can be reached.</summary>
readonly record struct LiveControl(SceneObject? Widget, Vector2 Point)
{
    public string Path => Widget is null ? "nothing" : Headless.PathOf(Widget).Replace("UICamera/UIRoot/", "");

    public static LiveControl Of(SceneObject widget) => new(widget, Headless.CentreOf(widget));

    /// <summary>The dim layer behind a dialogue is left out: it listens, but answers nothing.</summary>
    public static IEnumerable<LiveControl> All() => Scenes.FindAll<IPointerHandler>()
        .Where(handler => handler is Component { IsRunning: true } and not UIFullScreenBlock && handler.HandlesEvents)
        .Select(handler => ((Component)handler).Owner)
        .Distinct()
        .Where(Headless.CanReach)
        .Select(Of);
}
