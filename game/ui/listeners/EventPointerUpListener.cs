namespace Redoubt;

/// <summary>Hands on the release of a press.</summary>
public sealed class EventPointerUpListener : EventListener<EventPointerUpListener>, IPointerUpHandler
{
    public VoidPointerDelegate? onPointerUp;

    public void OnPointerUp(PointerEvent e) => onPointerUp?.Invoke(e, Owner);
}
