namespace Redoubt;

// How the strip follows the pointer and glides on after it.
public sealed partial class ScrollMask : IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The share of a drag that the strip follows beyond either end.</summary>
    const float END_GIVE = 0.3f;
    const float LONGEST_GLIDE = 0.3f, GLIDE_SECONDS_PER_SPEED = 0.1f, NO_OFFSET_SQUARED = 1e-10f;

    /// <summary>Where the pointer was at its last event.</summary>
    Vector2 m_BeginDragPos;
    Vector2 m_DragDelta;

    /// <summary>The strip's speed, in canvas units a frame.</summary>
    Vector2 m_LastScrollDetal;
    Vector2 m_OverOffset;
    bool m_Dragging;
    Routine? m_Glide;

    /// <summary>The strip is being pulled past its first item.</summary>
    public bool m_IsFirstOver { get; private set; }

    public void OnInitializePotentialDrag(PointerEvent eventData) { }

    public void OnBeginDrag(PointerEvent eventData)
    {
        StopRoutine(m_Glide);
        m_BeginDragPos = UI.ScreenToLocal(eventData.Position);
        (m_Dragging, m_DragDelta) = (true, Vector2.Zero);
    }

    public void OnDrag(PointerEvent eventData)
    {
        // Summed, since a mouse may report several moves in one frame.
        var point = UI.ScreenToLocal(eventData.Position);
        m_DragDelta += point - m_BeginDragPos;
        m_BeginDragPos = point;
    }

    public void OnEndDrag(PointerEvent eventData)
    {
        m_Dragging = false;
        StopRoutine(m_Glide);
        m_Glide = StartRoutine(CorMove());
    }

    protected override void Update()
    {
        if (!m_Dragging)
            return;

        m_LastScrollDetal = m_DragDelta * (m_ScrollView.m_ScrollType == ScrollType.Horizontal ? Vector2.UnitX : Vector2.UnitY);
        m_DragDelta = Vector2.Zero;
        MoveStrip();
        if (m_LastScrollDetal.X < 0 && IsTailInside(0.5f))
        {
            Resist();
        }
        else if (m_LastScrollDetal.X > 0)
        {
            m_IsFirstOver = IsHeadInside(-0.5f);
            m_OverOffset = m_IsFirstOver ? m_OverOffset + Resist() : Vector2.Zero;
        }
    }

    IEnumerator CorMove()
    {
        if (m_OverOffset.LengthSquared() >= NO_OFFSET_SQUARED)
            yield break;

        var startSpeed = m_LastScrollDetal;
        float duration = MathF.Min(startSpeed.Length() * GLIDE_SECONDS_PER_SPEED, LONGEST_GLIDE);
        for (float t = 0; t < duration; t += Time.Delta)
        {
            m_LastScrollDetal = startSpeed * (1 - t / duration);
            MoveStrip();
            if (m_LastScrollDetal.X > 0 && IsHeadInside(-1))
            {
                m_Content.AnchoredPosition -= m_LastScrollDetal;
                yield break;
            }
            yield return null;
        }
    }

    void MoveStrip()
    {
        m_Content.AnchoredPosition += m_LastScrollDetal;
        if (m_LastScrollDetal.X < 0)
            RecycleForward();
        else if (m_LastScrollDetal.X > 0)
            RecycleBackward();
    }

    /// <summary>Takes most of the last step back, and returns what is left of it.</summary>
    Vector2 Resist()
    {
        m_Content.AnchoredPosition -= m_LastScrollDetal * (1 - END_GIVE);
        return m_LastScrollDetal *= END_GIVE;
    }

    bool IsHeadInside(float widths) => m_FirstIdx == 1 && m_ActiveItemsList is [var first, ..] && IsInside(first, widths);

    bool IsTailInside(float widths) =>
        !m_ItemsDic.ContainsKey(pNextIdx) && m_ActiveItemsList is [.., var last] && IsInside(last, widths);
}
