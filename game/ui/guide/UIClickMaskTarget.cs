namespace Redoubt;

/// <summary>Tells the guide mask that its target was clicked, alongside the target's own handlers.</summary>
public class UIClickMaskTarget : Component, IPointerClickHandler
{
    public Action? m_ClickCB;

    public static UIClickMaskTarget? Get(SceneObject? go) => go.OrNull()?.GetOrAdd<UIClickMaskTarget>();

    public static void DoDestroy(SceneObject go) => go.Get<UIClickMaskTarget>()?.Destroy();

    public void OnPointerClick(PointerEvent e)
    {
        if (Pointers.TouchCount <= 1)
            m_ClickCB?.Invoke();
    }
}
