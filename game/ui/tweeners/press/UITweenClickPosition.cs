/*
 * Moves the control relative to wherever it stands, because a press or release can cut the other's
 * routine short. The position saved at the first press is what brings it back exactly, at the end
 * of a release or on disable.
 */
namespace Pane;

/// <summary>Makes a control bounce aside while it is pressed, on game time.</summary>
public class UITweenClickPosition : PressEffect
{
    const float REBOUND = -0.4f;

    public float time = 0.1f;
    public Vector2 offsetPos = new(0, 25);

    Vector2 m_OriginalPos;
    bool m_WasSetOriginalPos;

    public override void OnPointerDown(PointerEvent e)
    {
        // Saved once, since a later press may find the control still displaced.
        if (!m_WasSetOriginalPos)
            (m_OriginalPos, m_WasSetOriginalPos) = (UI.AnchoredPosition, true);
        base.OnPointerDown(e);
    }

    protected override void OnDisable()
    {
        if (m_WasSetOriginalPos)
            UI.AnchoredPosition = m_OriginalPos;
    }

    protected override IEnumerator CorPress()
    {
        yield return MoveTo(UI.AnchoredPosition + offsetPos);
        // Measured from the end of the first move: by default 25 up, then 10 back, to settle at
        // 15.
        var rest = UI.AnchoredPosition + offsetPos * REBOUND;
        yield return MoveTo(rest);
        UI.AnchoredPosition = rest;
    }

    protected override IEnumerator CorRelease()
    {
        // From a settled 15 this swings past the start to -10 before returning to 0.
        yield return MoveTo(UI.AnchoredPosition - offsetPos);
        yield return MoveTo(m_OriginalPos);
        UI.AnchoredPosition = m_OriginalPos;
    }

    IEnumerator MoveTo(Vector2 end)
    {
        var start = UI.AnchoredPosition;
        return Phase.Run(time * 0.5f, share => UI.AnchoredPosition = Vector2.Lerp(start, end, share));
    }
}
