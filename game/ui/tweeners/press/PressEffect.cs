namespace Pane;

/// <summary>An effect that plays one routine when its object is pressed and another when it is let go.</summary>
public abstract class PressEffect : Component, IPointerDownHandler, IPointerUpHandler
{
    public virtual void OnPointerDown(PointerEvent e) => SwitchTo(CorPress());

    public virtual void OnPointerUp(PointerEvent e) => SwitchTo(CorRelease());

    protected abstract IEnumerator CorPress();

    protected abstract IEnumerator CorRelease();

    void SwitchTo(IEnumerator routine)
    {
        StopAllRoutines();
        StartRoutine(routine);
    }
}
