namespace Redoubt;

/// <summary>A component that hands one kind of event on to a page's handler; an object has at most one of each kind.</summary>
public abstract class EventListener<TSelf> : Component where TSelf : EventListener<TSelf>, new()
{
    /// <summary>The second argument is the listener's own object, so one handler can serve several controls.</summary>
    public delegate void VoidPointerDelegate(PointerEvent eventData, SceneObject go);

    public delegate void VoidBaseDelegate(UIEvent eventData, SceneObject go);

    /// <summary>The object's listener, attached on first use; null for an object that is gone.</summary>
    public static TSelf Get(SceneObject? go) => go.OrNull()?.GetOrAdd<TSelf>()!;
}
