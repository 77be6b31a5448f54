namespace Redoubt;

/// <summary>Hands on each move of a drag.</summary>
public sealed class EventDragListener : EventListener<EventDragListener>, IDragHandler
{
    public VoidPointerDelegate? onDrag;

    public void OnDrag(PointerEvent e) => onDrag?.Invoke(e, Owner);
}
