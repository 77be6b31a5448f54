using static Redoubt.Engine.Dispatch;

namespace Redoubt.Engine;

/// <summary>Turns a frame's input into events: pointers go to what is under them, keys to what is selected.</summary>
sealed class PointerRouter
{
    readonly List<Pointer> _pointers = [];
    readonly UIEvent _plain = new();
    readonly MoveEvent _move = new();
    SceneObject? _selected;

    public SceneObject? Selected => _selected.OrNull();

    public int CountDown(bool withMouse)
    {
        int count = 0;
        foreach (var pointer in _pointers) if (pointer.IsDown && (withMouse || pointer.Id != InputEvent.Mouse)) count++;
        return count;
    }

    public void Route(List<InputEvent> inputs)
    {
        for (int i = 0; i < inputs.Count; i++)
            if (!IsOvertaken(inputs, i)) Route(inputs[i]);
        inputs.Clear();

        foreach (var pointer in _pointers) pointer.Rest();
        if (_selected is { IsActive: false }) Select(null);
        Send(_selected, _plain, static (IUpdateSelectedHandler h, UIEvent e) => h.OnUpdateSelected(e));
    }

    public void Select(SceneObject? target)
    {
        var before = _selected;
        if (target == before) return;
        _selected = target;
        Send(before, _plain, static (IDeselectHandler h, UIEvent e) => h.OnDeselect(e));
        Send(target, _plain, static (ISelectHandler h, UIEvent e) => h.OnSelect(e));
    }

    void Route(in InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.PointerMove: Moved(input); break;
            case InputKind.PointerDown: Moved(input).Press(); break;
            case InputKind.PointerUp: Lift(Moved(input), cancelled: false); break;
            case InputKind.PointerCancel: Lift(PointerOf(input.PointerId), cancelled: true); break;
            case InputKind.Wheel: Moved(input).Scroll(input.Wheel); break;
            case InputKind.ReleaseAll: AbandonAll(); break;
            case InputKind.Text: Selected?.Enabled<InputField>()?.Type(input.Text); break;
            case InputKind.Key: Press(input.Key, input.IsRepeat); break;
        }
    }

    /// <summary>
    /// A move that the same pointer's next move follows, with only other pointers' moves between, adds nothing that the
    /// next one won't: a fast mouse brings thousands in the frame after a slow one, and each would be hit-tested and dragged.
    /// </summary>
    static bool IsOvertaken(List<InputEvent> inputs, int at)
    {
        if (inputs[at].Kind != InputKind.PointerMove) return false;
        for (int i = at + 1; i < inputs.Count && inputs[i].Kind == InputKind.PointerMove; i++)
            if (inputs[i].PointerId == inputs[at].PointerId) return true;
        return false;
    }

    Pointer Moved(in InputEvent input)
    {
        var pointer = PointerOf(input.PointerId);
        pointer.MoveTo(input.Position);
        return pointer;
    }

    Pointer PointerOf(int id)
    {
        foreach (var pointer in _pointers) if (pointer.Id == id) return pointer;
        _pointers.Add(new Pointer(id));
        return _pointers[^1];
    }

    // The mouse stays where it is; a finger is gone.
    void Lift(Pointer pointer, bool cancelled)
    {
        if (cancelled) pointer.Abandon();
        else pointer.Release();
        if (pointer.Id == InputEvent.Mouse) return;
        pointer.Leave();
        _pointers.Remove(pointer);
    }

    void AbandonAll()
    {
        foreach (var pointer in _pointers)
        {
            pointer.Abandon();
            pointer.Leave();
        }
        _pointers.Clear();
    }

    // A held Enter would press a button over and over, paying or opening a link each time.
    void Press(InputKey key, bool repeat)
    {
        Selected?.Enabled<InputField>()?.Edit(key);
        switch (key)
        {
            case InputKey.Enter or InputKey.Escape when repeat: break;
            case InputKey.Enter: Send(_selected, _plain, static (ISubmitHandler h, UIEvent e) => h.OnSubmit(e)); break;
            case InputKey.Escape: Send(_selected, _plain, static (ICancelHandler h, UIEvent e) => h.OnCancel(e)); break;
            case InputKey.Left: Move(-Vector2.UnitX); break;
            case InputKey.Right: Move(Vector2.UnitX); break;
            case InputKey.Up: Move(Vector2.UnitY); break;
            case InputKey.Down: Move(-Vector2.UnitY); break;
        }
    }

    void Move(Vector2 direction)
    {
        _move.Direction = direction;
        Send(_selected, _move, static (IMoveHandler h, MoveEvent e) => h.OnMove(e));
    }
}
