namespace Redoubt.Engine;

/// <summary>What the player is pressing and has selected.</summary>
public static class Pointers
{
    /// <summary>The fingers on the screen, and the mouse while its button is held.</summary>
    public static int DownCount => World.Current.Router.CountDown(withMouse: true);

    public static int TouchCount => World.Current.Router.CountDown(withMouse: false);

    /// <summary>The object that keys go to: the last one pressed that handles selection.</summary>
    public static SceneObject? Selected => World.Current.Router.Selected;

    public static void Select(SceneObject? target) => World.Current.Router.Select(target);

    /// <summary>The topmost object that takes the pointer at a screen point.</summary>
    public static SceneObject? HitAt(Vector2 screenPoint) => HitTest.At(screenPoint);

    /// <summary>The object whose handler would get that kind of event from a pointer at the screen point.</summary>
    public static SceneObject? HandlerAt<THandler>(Vector2 screenPoint) where THandler : IEventHandler =>
        Dispatch.Nearest<THandler>(HitAt(screenPoint));
}
