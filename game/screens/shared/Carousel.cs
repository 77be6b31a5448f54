namespace Redoubt;

/// <summary>Three holders side by side that an arrow or a drag slides by one width: the chapter map and the gun cards.</summary>
public sealed class Carousel
{
    const float SLIDE_TIME = 0.3f;

    public readonly Image m_Left, m_Centre, m_Right, m_ImgLeftArrow, m_ImgRightArrow;

    /// <summary>A slide is running; arrows and drags wait for its end.</summary>
    public bool m_Moving;

    readonly ICarouselPage m_Page;
    readonly Vector2 m_OriPos;
    float m_Offset;
    float? m_BeginTouchPos;
    bool m_BeginDrag;

    /// <summary>The finger that holds the holders; the others can't tear them away from it.</summary>
    int m_DragPointer;
    Routine? m_Slide;

    /// <summary>The side holders are copies of the centre one, which must still be empty.</summary>
    public Carousel(ICarouselPage page, Image centre, Image leftArrow, Image rightArrow)
    {
        m_Page = page;
        m_Centre = centre;
        m_OriPos = centre.UI.AnchoredPosition;
        m_Left = CopyCentre("Cell_L");
        m_Right = CopyCentre("Cell_R");
        m_ImgLeftArrow = leftArrow;
        m_ImgRightArrow = rightArrow;

        EventPointerDownListener.Get(leftArrow.Owner).onPointerDown = OnDown;
        EventPointerDownListener.Get(rightArrow.Owner).onPointerDown = OnDown;
        EventBeginDragListener.Get(centre.Owner).onBeginDrag = OnBeginDrag;
        EventDragListener.Get(centre.Owner).onDrag = OnDrag;
        EventEndDragListener.Get(centre.Owner).onEndDrag = OnEndDrag;
    }

    /// <summary>How far a drag or a slide has moved the holders from their rest.</summary>
    public float pOffset => m_Offset;

    /// <summary>No slide runs and no drag holds the holders; only then can what they carry be pressed.</summary>
    public bool pAtRest => !m_Moving && !m_BeginDrag;

    bool pTakesInput => m_Page.pVisible && !m_Moving;

    float pWidth => m_Centre.UI.Size.X;

    /// <summary>Turns a ring of contents as a slide does: to the left, the first entry goes to the end.</summary>
    public static void Rotate<T>(List<T> ring, bool left)
    {
        int from = left ? 0 : ring.Count - 1;
        var entry = ring[from];
        ring.RemoveAt(from);
        ring.Insert(left ? ring.Count : 0, entry);
    }

    /// <summary>Forgets any slide or drag that was cut short and puts the holders at rest.</summary>
    public void Rest()
    {
        m_Centre.StopRoutine(m_Slide);
        m_Moving = m_BeginDrag = false;
        m_BeginTouchPos = null;
        Shift(0);
    }

    /// <summary>Closes the holders up again after their width or what they carry has changed.</summary>
    public void Refit() => Shift(m_Offset);

    public void RefreshArrowShow()
    {
        m_ImgLeftArrow.SetActive(m_Page.CanMoveLeft());
        m_ImgRightArrow.SetActive(m_Page.CanMoveRight());
    }

    void OnDown(PointerEvent eventData, SceneObject go)
    {
        bool next = go == m_ImgRightArrow.Owner;
        if (pTakesInput && (next ? m_Page.CanMoveRight() : m_Page.CanMoveLeft()))
            Slide(left: next);
    }

    void OnBeginDrag(PointerEvent eventData, SceneObject go)
    {
        if (pTakesInput && m_BeginTouchPos == null)
            (m_BeginTouchPos, m_DragPointer) = (TouchPos(eventData), eventData.PointerId);
    }

    void OnDrag(PointerEvent eventData, SceneObject go)
    {
        if (!pTakesInput || m_BeginTouchPos is not { } begin || eventData.PointerId != m_DragPointer)
            return;
        float distance = TouchPos(eventData) - begin;
        if ((distance >= 0 && !m_Page.CanMoveLeft()) || (distance <= 0 && !m_Page.CanMoveRight()))
            return;
        m_BeginDrag = true;

        // One width brings the neighbour all the way in; beyond it there is nothing to show.
        Shift(Math.Clamp(distance, -pWidth, pWidth));
    }

    void OnEndDrag(PointerEvent eventData, SceneObject go)
    {
        if (!pTakesInput || m_BeginTouchPos == null || eventData.PointerId != m_DragPointer)
            return;
        if (m_BeginDrag)
            CheckMoveDirAndMove();
        m_BeginDrag = false;
        m_BeginTouchPos = null;
    }

    void CheckMoveDirAndMove() => Slide(left: m_Offset < 0);

    void Slide(bool left) => m_Slide = m_Centre.StartRoutine(CorMoveStageImage(left));

    IEnumerator CorMoveStageImage(bool left)
    {
        m_Moving = true;
        float from = m_Offset;
        yield return Ramp.GameTime(SLIDE_TIME, k => Shift(Maths.Lerp(from, left ? -pWidth : pWidth, k)));
        m_Slide = null;
        Rest();
        m_Page.OnSlid(left);
    }

    float TouchPos(PointerEvent eventData) => ((UIPlacement)m_Centre.Placement.Parent!).ScreenToLocal(eventData.Position).X;

    void Shift(float offset)
    {
        m_Offset = offset;
        m_Left.UI.AnchoredPosition = m_OriPos + new Vector2(offset - pWidth, 0);
        m_Centre.UI.AnchoredPosition = m_OriPos + new Vector2(offset, 0);
        m_Right.UI.AnchoredPosition = m_OriPos + new Vector2(offset + pWidth, 0);

        // A press on the moving holders falls through their contents to the centre holder, which is dragged.
        foreach (var holder in (Image[])[m_Left, m_Centre, m_Right])
        {
            foreach (var content in holder.Placement.Children)
                content.Owner.GetOrAdd<CanvasGroup>().BlocksPointer = pAtRest;
        }
    }

    Image CopyCentre(string name)
    {
        var copy = m_Centre.Owner.Copy(m_Centre.Placement.Parent).Require<Image>();
        copy.Owner.Name = name;
        copy.TakesPointer = false;
        copy.Placement.MoveToFirst();
        return copy;
    }
}
