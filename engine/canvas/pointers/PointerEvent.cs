namespace Redoubt.Engine;

/// <summary>The state of one finger or of the mouse, in screen points.</summary>
public sealed class PointerEvent : UIEvent
{
    public int PointerId { get; init; }
    public Vector2 Position { get; set; }

    /// <summary>The movement since the pointer's last event.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Notches of the wheel; up and right are positive.</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>The topmost object under the pointer.</summary>
    public SceneObject? Hit { get; internal set; }

    /// <summary>The object that took the press.</summary>
    public SceneObject? Pressed { get; internal set; }

    /// <summary>The object that a drag goes to, or would go to.</summary>
    public SceneObject? Dragged { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>On the release of a press that the player didn't let go within the window: the window lost the pointer,
    /// the system took the touch back, or the button came up outside. What the press was aiming is called off.</summary>
    public bool IsCancelled { get; internal set; }
}
