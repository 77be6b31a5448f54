namespace Redoubt;

/// <summary>Hands on the pointer's arrival over its object.</summary>
public sealed class EventPointerEnterListener : EventListener<EventPointerEnterListener>, IPointerEnterHandler
{
    public VoidPointerDelegate? onPointerEnter;

    public void OnPointerEnter(PointerEvent e) => onPointerEnter?.Invoke(e, Owner);
}
