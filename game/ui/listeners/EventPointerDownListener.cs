/*
 * Forwards a press, along with the listener's Owner, to onPointerDown; with no subscriber nothing
 * happens.
 */
namespace Redoubt;

/// <summary>Hands on a press.</summary>
public sealed class EventPointerDownListener : EventListener<EventPointerDownListener>, IPointerDownHandler
{
    public VoidPointerDelegate? onPointerDown;

    public void OnPointerDown(PointerEvent e) => onPointerDown?.Invoke(e, Owner);
}
