namespace Redoubt.Engine;

public enum InputKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    Wheel,

    /// <summary>The system took one pointer back: it lets go, and nothing is clicked.</summary>
    PointerCancel,

    /// <summary>The window lost focus: every pointer lets go.</summary>
    ReleaseAll,
    Text,
    Key,
}

/// <summary>The keys that mean something to a control.</summary>
public enum InputKey { None, Backspace, Delete, Enter, Escape, Left, Right, Up, Down, Home, End }

/// <summary>One thing the player did.</summary>
/// <param name="Position">In pixels from the bottom left.</param>
/// <param name="Wheel">In notches; y is positive away from the player.</param>
/// <param name="IsRepeat">A key held down, which the system repeats: it moves and edits again, but presses nothing.</param>
public readonly record struct InputEvent(
    InputKind Kind,
    Vector2 Position = default,
    int PointerId = InputEvent.Mouse,
    Vector2 Wheel = default,
    string? Text = null,
    InputKey Key = InputKey.None,
    bool IsRepeat = false)
{
    /// <summary>The left mouse button's pointer; fingers count from 0.</summary>
    public const int Mouse = -1;
}
