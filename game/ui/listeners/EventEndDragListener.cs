namespace Redoubt;

/// <summary>Hands on the end of a drag.</summary>
public sealed class EventEndDragListener : EventListener<EventEndDragListener>, IEndDragHandler
{
    public VoidPointerDelegate? onEndDrag;

    public void OnEndDrag(PointerEvent e) => onEndDrag?.Invoke(e, Owner);
}
