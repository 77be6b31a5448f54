namespace Redoubt.Engine;

/// <summary>A component that the pointer router sends events to.</summary>
public interface IEventHandler
{
    /// <summary>False makes the router look past this component, for one that listens only when set up to.</summary>
    bool HandlesEvents => true;
}

/// <summary>A handler whose presence makes its widget take the pointer.</summary>
public interface IPointerHandler : IEventHandler;

public interface IPointerEnterHandler : IPointerHandler { void OnPointerEnter(PointerEvent e); }

public interface IPointerExitHandler : IPointerHandler { void OnPointerExit(PointerEvent e); }

public interface IPointerDownHandler : IPointerHandler { void OnPointerDown(PointerEvent e); }

public interface IPointerUpHandler : IPointerHandler { void OnPointerUp(PointerEvent e); }

public interface IPointerClickHandler : IPointerHandler { void OnPointerClick(PointerEvent e); }

public interface IInitializePotentialDragHandler : IPointerHandler { void OnInitializePotentialDrag(PointerEvent e); }

public interface IBeginDragHandler : IPointerHandler { void OnBeginDrag(PointerEvent e); }

public interface IDragHandler : IPointerHandler { void OnDrag(PointerEvent e); }

public interface IEndDragHandler : IPointerHandler { void OnEndDrag(PointerEvent e); }

public interface IDropHandler : IPointerHandler { void OnDrop(PointerEvent e); }

public interface IScrollHandler : IPointerHandler { void OnScroll(PointerEvent e); }

public interface ISelectHandler : IPointerHandler { void OnSelect(UIEvent e); }

public interface IDeselectHandler : IEventHandler { void OnDeselect(UIEvent e); }

public interface IUpdateSelectedHandler : IEventHandler { void OnUpdateSelected(UIEvent e); }

public interface IMoveHandler : IEventHandler { void OnMove(MoveEvent e); }

public interface ISubmitHandler : IEventHandler { void OnSubmit(UIEvent e); }

public interface ICancelHandler : IEventHandler { void OnCancel(UIEvent e); }
