namespace Redoubt;

/// <summary>Hands on the start of a drag.</summary>
public sealed class EventBeginDragListener : EventListener<EventBeginDragListener>, IBeginDragHandler
{
    public VoidPointerDelegate? onBeginDrag;

    public void OnBeginDrag(PointerEvent e) => onBeginDrag?.Invoke(e, Owner);
}
