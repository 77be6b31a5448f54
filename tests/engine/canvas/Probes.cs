/*
 * Records what the event system tells an object, so that tests can compare it as text or numbers.
 * The press, drag, hover and selection probes all write through PressProbe.Note into one diary,
 * which keeps entries of different probes in the order they came. DragTrail keeps its own list
 * instead, because its tests need positions and distances.
 */
namespace Redoubt.Tests;

/// <summary>Writes the presses that its object gets into the world's diary.</summary>
public class PressProbe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    static readonly WorldLocal<List<string>> Diary = new(() => []);

    /// <summary>
    /// Joins the entries with spaces before it clears them, so each entry is handed out once; with
    /// none it gives an empty string.
    /// </summary>
    public static string TakeDiary()
    {
        string entries = string.Join(" ", Diary.Value);
        Diary.Value.Clear();
        return entries;
    }

    /// <summary>
    /// The entry bears the owner's name and not the probe's type, so several probes on one object
    /// write as one.
    /// </summary>
    public static void Note(Component who, string what) => Diary.Value.Add($"{who.Owner.Name}.{what}");

    public void OnPointerDown(PointerEvent e) => Note(this, "down");
    /// <summary>
    /// A cancelled press also ends in OnPointerUp, and only IsCancelled tells it from a real
    /// release.
    /// </summary>
    public void OnPointerUp(PointerEvent e) => Note(this, e.IsCancelled ? "called-off" : "up");
    public void OnPointerClick(PointerEvent e) => Note(this, "click");
}

public class DragProbe : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    public void OnBeginDrag(PointerEvent e) => PressProbe.Note(this, "begin");
    public void OnDrag(PointerEvent e) => PressProbe.Note(this, "drag");
    public void OnEndDrag(PointerEvent e) => PressProbe.Note(this, "end");
    public void OnDrop(PointerEvent e) => PressProbe.Note(this, "drop");
}

/// <summary>Each drag that reached it: where the pointer was, and how far it had come since the last.</summary>
public class DragTrail : Component, IDragHandler
{
    public List<(Vector2 Position, Vector2 Delta)> Drags { get; } = [];

    public void OnDrag(PointerEvent e) => Drags.Add((e.Position, e.Delta));
}

public class HoverProbe : Component, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>
    /// The handlers below don't ask for it. Markup sets it to false to check that the pointer then
    /// passes the widget over.
    /// </summary>
    public bool HandlesEvents { get; set; } = true;

    public void OnPointerEnter(PointerEvent e) => PressProbe.Note(this, "enter");
    public void OnPointerExit(PointerEvent e) => PressProbe.Note(this, "exit");
}

public class SelectionProbe : Component, ISelectHandler, IDeselectHandler, IMoveHandler, ISubmitHandler, ICancelHandler
{
    public void OnSelect(UIEvent e) => PressProbe.Note(this, "select");
    public void OnDeselect(UIEvent e) => PressProbe.Note(this, "deselect");
    /// <summary>
    /// Only X is written, so Right reads as move1, and up can't be told from down.
    /// </summary>
    public void OnMove(MoveEvent e) => PressProbe.Note(this, $"move{e.Direction.X}");
    public void OnSubmit(UIEvent e) => PressProbe.Note(this, "submit");
    public void OnCancel(UIEvent e) => PressProbe.Note(this, "cancel");
}
