using static Redoubt.Engine.Dispatch;

namespace Redoubt.Engine;

/// <summary>Follows one finger, or the mouse, through hover, press, drag and release.</summary>
sealed class Pointer(int id)
{
    const float DragThreshold = 10;

    readonly PointerEvent _event = new() { PointerId = id };
    readonly List<SceneObject> _entered = [];
    SceneObject? _clicked;

    public int Id => id;
    public bool IsDown { get; private set; }

    /// <summary>Whether it is over the window at all.</summary>
    public bool IsPresent { get; private set; }

    public void MoveTo(Vector2 position)
    {
        _event.Delta = IsPresent ? position - _event.Position : Vector2.Zero;
        _event.Position = position;
        IsPresent = true;
        Hover(Pointers.HitAt(position));

        if (!IsDown || _event.Delta == Vector2.Zero || !_event.Dragged.IsAlive()) return;
        if (!_event.IsDragging && Vector2.Distance(position, _event.PressPosition) >= DragThreshold) BeginDrag();
        if (_event.IsDragging) Send(_event.Dragged, _event, static (IDragHandler h, PointerEvent e) => h.OnDrag(e));
    }

    /// <summary>Widgets come and go under a pointer that rests.</summary>
    public void Rest()
    {
        if (IsPresent) Hover(Pointers.HitAt(_event.Position));
    }

    public void Press()
    {
        Abandon();
        var hit = _event.Hit;
        IsDown = true;
        _clicked = Nearest<IPointerClickHandler>(hit);
        _event.PressPosition = _event.Position;
        _event.Pressed = Nearest<IPointerDownHandler>(hit) ?? Nearest<IPointerUpHandler>(hit) ?? _clicked;
        _event.Dragged = Nearest<IDragHandler>(hit) ?? Nearest<IBeginDragHandler>(hit) ?? Nearest<IEndDragHandler>(hit);

        Pointers.Select(Nearest<ISelectHandler>(hit));
        Send(_event.Pressed, _event, static (IPointerDownHandler h, PointerEvent e) => h.OnPointerDown(e));
        Send(_event.Dragged, _event,
            static (IInitializePotentialDragHandler h, PointerEvent e) => h.OnInitializePotentialDrag(e));
    }

    // A button let go outside the window ends the press as the loss of the pointer does.
    public void Release() => Release(_event.Hit, cancelled: HitTest.IsOffScreen(_event.Position));

    /// <summary>Lets go as if over nothing, so that no click or drop follows.</summary>
    public void Abandon() => Release(null, cancelled: true);

    public void Leave()
    {
        IsPresent = false;
        Hover(null);
    }

    public void Scroll(Vector2 notches)
    {
        _event.ScrollDelta = notches;
        Send(Nearest<IScrollHandler>(_event.Hit), _event, static (IScrollHandler h, PointerEvent e) => h.OnScroll(e));
        _event.ScrollDelta = Vector2.Zero;
    }

    void BeginDrag()
    {
        _event.IsDragging = true;
        if (_event.Dragged != _event.Pressed || _event.Dragged != _clicked) _clicked = null;
        Send(_event.Dragged, _event, static (IBeginDragHandler h, PointerEvent e) => h.OnBeginDrag(e));
    }

    void Release(SceneObject? over, bool cancelled)
    {
        if (!IsDown) return;

        _event.IsCancelled = cancelled;

        Send(_event.Pressed, _event, static (IPointerUpHandler h, PointerEvent e) => h.OnPointerUp(e));
        if (_clicked is not null && _clicked == Nearest<IPointerClickHandler>(over))
            Send(_clicked, _event, static (IPointerClickHandler h, PointerEvent e) => h.OnPointerClick(e));
        else if (_event.IsDragging)
            Send(Nearest<IDropHandler>(over), _event, static (IDropHandler h, PointerEvent e) => h.OnDrop(e));
        if (_event.IsDragging)
            Send(_event.Dragged, _event, static (IEndDragHandler h, PointerEvent e) => h.OnEndDrag(e));

        // Only now, so that a click handler that counts fingers still counts its own.
        IsDown = _event.IsDragging = _event.IsCancelled = false;
        _clicked = _event.Pressed = _event.Dragged = null;
    }

    // A pointer over a child is over its ancestors too, so moving between siblings tells only the siblings.
    void Hover(SceneObject? hit)
    {
        if (hit == _event.Hit) return;
        _event.Hit = hit;

        for (int i = _entered.Count - 1; i >= 0; i--)
        {
            var left = _entered[i];
            if (hit is not null && hit.Placement.IsWithin(left.Placement)) continue;
            _entered.RemoveAt(i);
            Send(left, _event, static (IPointerExitHandler h, PointerEvent e) => h.OnPointerExit(e));
        }
        Enter(hit);
    }

    void Enter(SceneObject? target)
    {
        if (target is null || _entered.Contains(target)) return;
        Enter(target.Placement.Parent?.Owner);
        _entered.Add(target);
        Send(target, _event, static (IPointerEnterHandler h, PointerEvent e) => h.OnPointerEnter(e));
    }
}
