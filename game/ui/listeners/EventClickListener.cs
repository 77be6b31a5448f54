namespace Redoubt;

/// <summary>Hands on a click.</summary>
public sealed class EventClickListener : EventListener<EventClickListener>,
    IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    public VoidPointerDelegate? onPointerClick;

    public void OnPointerClick(PointerEvent e) => onPointerClick?.Invoke(e, Owner);

    // Answering the press keeps it from a parent, which would then get the click as well.
    public void OnPointerDown(PointerEvent e) { }

    public void OnPointerUp(PointerEvent e) { }
}
