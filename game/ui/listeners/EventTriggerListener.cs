/*
 * Lets other code react to many kinds of UI event on one object without a handler class for each.
 * An On method passes its event and the Owner to the delegate field that matches its name, so one
 * callback can serve several objects and tell them apart by its second argument. A field left null
 * makes its event do nothing.
 */
namespace Redoubt;

/// <summary>Hands on every kind of event.</summary>
public sealed class EventTriggerListener : EventListener<EventTriggerListener>,
    IPointerEnterHandler, IPointerExitHandler, IDragHandler, IDropHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, ISelectHandler, IDeselectHandler, IScrollHandler, IMoveHandler, IUpdateSelectedHandler,
    IInitializePotentialDragHandler, IBeginDragHandler, IEndDragHandler, ISubmitHandler, ICancelHandler
{
    /// <summary>
    /// Moves carry a MoveEvent, which neither the pointer nor the base delegate hands over, hence a
    /// delegate of their own.
    /// </summary>
    public delegate void VoidAxisDelegate(MoveEvent eventData, SceneObject go);

    /// <summary>
    /// These are plain delegate fields, not events: += adds a callback, while = drops those that
    /// others have added.
    /// </summary>
    public VoidPointerDelegate? onPointerEnter;
    public VoidPointerDelegate? onPointerExit;
    public VoidPointerDelegate? onDrag;
    public VoidPointerDelegate? onDrop;
    public VoidPointerDelegate? onPointerDown;
    public VoidPointerDelegate? onPointerUp;
    public VoidPointerDelegate? onPointerClick;
    public VoidBaseDelegate? onSelect;
    public VoidBaseDelegate? onDeselect;
    public VoidPointerDelegate? onScroll;
    public VoidAxisDelegate? onMove;
    public VoidBaseDelegate? onUpdateSelected;
    public VoidPointerDelegate? onInitializePotentialDrag;
    public VoidPointerDelegate? onBeginDrag;
    public VoidPointerDelegate? onEndDrag;
    public VoidBaseDelegate? onSubmit;
    public VoidBaseDelegate? onCancel;

    /// <summary>
    /// The field is read once per call, so a callback that unsubscribes itself does not disturb the
    /// running call. Callbacks run in the order they were added, and an exception in one keeps the
    /// later ones from running.
    /// </summary>
    public void OnPointerEnter(PointerEvent e) => onPointerEnter?.Invoke(e, Owner);
    public void OnPointerExit(PointerEvent e) => onPointerExit?.Invoke(e, Owner);
    public void OnDrag(PointerEvent e) => onDrag?.Invoke(e, Owner);
    public void OnDrop(PointerEvent e) => onDrop?.Invoke(e, Owner);
    public void OnPointerDown(PointerEvent e) => onPointerDown?.Invoke(e, Owner);
    public void OnPointerUp(PointerEvent e) => onPointerUp?.Invoke(e, Owner);
    public void OnPointerClick(PointerEvent e) => onPointerClick?.Invoke(e, Owner);
    public void OnSelect(UIEvent e) => onSelect?.Invoke(e, Owner);
    public void OnDeselect(UIEvent e) => onDeselect?.Invoke(e, Owner);
    public void OnScroll(PointerEvent e) => onScroll?.Invoke(e, Owner);
    public void OnMove(MoveEvent e) => onMove?.Invoke(e, Owner);
    public void OnUpdateSelected(UIEvent e) => onUpdateSelected?.Invoke(e, Owner);
    public void OnInitializePotentialDrag(PointerEvent e) => onInitializePotentialDrag?.Invoke(e, Owner);
    public void OnBeginDrag(PointerEvent e) => onBeginDrag?.Invoke(e, Owner);
    public void OnEndDrag(PointerEvent e) => onEndDrag?.Invoke(e, Owner);
    public void OnSubmit(UIEvent e) => onSubmit?.Invoke(e, Owner);
    public void OnCancel(UIEvent e) => onCancel?.Invoke(e, Owner);
}
