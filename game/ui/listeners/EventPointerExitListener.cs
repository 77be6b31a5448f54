namespace Redoubt;

/// <summary>Hands on the pointer's leaving its object.</summary>
public sealed class EventPointerExitListener : EventListener<EventPointerExitListener>, IPointerExitHandler
{
    public VoidPointerDelegate? onPointerExit;

    public void OnPointerExit(PointerEvent e) => onPointerExit?.Invoke(e, Owner);
}
