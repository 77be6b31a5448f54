namespace Redoubt.Engine;

/// <summary>A control that takes presses and the keyboard, and can be switched off without hiding it.</summary>
public abstract class Selectable : Component, IPointerDownHandler, ISelectHandler
{
    /// <summary>Silences the control itself; other listeners on its object still hear every event.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Interactable, and within no group that isn't.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.AllowsInteraction(Placement);

    public virtual void OnPointerDown(PointerEvent e) { }

    public virtual void OnSelect(UIEvent e) { }
}
