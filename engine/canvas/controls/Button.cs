/*
 * Funnels pointer clicks and submits through one interactability check into Activate, which raises
 * Clicked and which subclasses can extend.
 */
namespace Redoubt.Engine;

/// <summary>A control that is clicked.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public event Action? Clicked;

    public void OnPointerClick(PointerEvent e) => OnSubmit(e);

    public void OnSubmit(UIEvent e)
    {
        if (IsInteractable) Activate();
    }

    protected virtual void Activate() => Clicked?.Invoke();
}
