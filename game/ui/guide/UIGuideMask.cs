namespace Redoubt;

/// <summary>Darkens and blocks the whole UI but for a hole around one control.</summary>
public partial class UIGuideMask : Graphic
{
    public delegate void OnClickDelegate();

    static readonly WorldLocal<bool> s_ClickMaskConfirm = new();

    public UIPlacement? m_Target;
    public bool m_DontClickTarget;
    public bool m_IsCircle;

    OnClickDelegate? m_ClickMaskEvent;
    OnClickDelegate? m_ClickTargetEvent;

    /// <summary>Whether the dark part has been clicked since <see cref="SetClickMaskConfirm"/>.</summary>
    public static ref bool m_ClickMaskConfirm => ref s_ClickMaskConfirm.Value;

    public float GetAlpha() => Color.A;

    public void SetAlpha(float a) => Color = Color.WithAlpha(a);

    public UIPlacement? GetTarget() => m_Target;

    public void SetTarget(UIPlacement? t)
    {
        m_Target = t;
        SetMeshDirty();
    }

    public void SetCircleMask(bool circle)
    {
        m_IsCircle = circle;
        SetMeshDirty();
    }

    /// <summary>After the delay, in game seconds, one click on the dark part calls back.</summary>
    public void SetClickMaskCallback(OnClickDelegate cb, float delay, bool dontClickTarget)
    {
        StartRoutine(CorDelaySetClickMaskCallback(delay));
        (m_ClickMaskEvent, m_DontClickTarget) = (cb, dontClickTarget);
    }

    public void SetClickMaskConfirm(float delay, bool dontClickTarget)
    {
        m_ClickMaskConfirm = false;
        SetClickMaskCallback(OnClickMask, delay, dontClickTarget);
    }

    /// <summary>Closes the hole for the delay, in game seconds; then one click on the target calls back.</summary>
    public void SetClickTargetCallback(OnClickDelegate cb, float delay)
    {
        if (!m_Target.IsAlive())
            return;
        m_DontClickTarget = true;
        StartRoutine(CorDelaySetClickTargetCallback(cb, delay));
    }

    /// <summary>Whether the mask swallows a pointer there; a round hole lets through as much as a square one.</summary>
    public bool IsRaycastLocationValid(Vector2 sp) =>
        !m_Target.IsAlive() || m_DontClickTarget || !m_Target.ContainsScreenPoint(sp);

    public override bool Hits(Vector2 local) =>
        base.Hits(local) && IsRaycastLocationValid(Canvas.Of(UI)!.CanvasToScreen(UI.ToWorld(new Vector3(local, 0)).XY()));

    static void OnClickMask() => m_ClickMaskConfirm = true;

    IEnumerator CorDelaySetClickMaskCallback(float delay)
    {
        yield return Wait.Seconds(delay);
        EventClickListener.Get(Owner).onPointerClick = OnPointerClickMask;
    }

    // Taken first, so that the callback can arm the next one.
    void OnPointerClickMask(PointerEvent e, SceneObject go)
    {
        var callback = m_ClickMaskEvent;
        m_ClickMaskEvent = null;
        callback?.Invoke();
    }

    IEnumerator CorDelaySetClickTargetCallback(OnClickDelegate cb, float delay)
    {
        yield return Wait.Seconds(delay);
        UIClickMaskTarget.Get(m_Target?.Owner)?.m_ClickCB = OnClickTarget;
        (m_ClickTargetEvent, m_DontClickTarget) = (cb, false);
    }

    void OnClickTarget()
    {
        UIClickMaskTarget.DoDestroy(m_Target!.Owner);
        m_ClickTargetEvent?.Invoke();
    }
}
