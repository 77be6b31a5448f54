namespace Redoubt;

/// <summary>Shows a scroll view's horizontal bar only while the player drags a list that is wider than the view.</summary>
public sealed class ScrollViewBarCtrl : Component, IBeginDragHandler, IEndDragHandler
{
    const float FADE_TIME = 0.3f;

    /// <summary>Its object needs a <see cref="CanvasGroup"/>.</summary>
    public ScrollBar m_ScrollBar = null!;
    public UIPlacement m_Content = null!;

    ScrollView m_ScrollRect = null!;
    CanvasGroup m_CanvasGropBar = null!;
    Routine? m_Fade;
    int m_LastItemCnt;
    bool m_BeginDrag;
    bool m_BarVisible;

    bool pOverflows => CountItems() > 0 && m_Content.Rect.Width > UI.Size.X;

    public void OnBeginDrag(PointerEvent eventData)
    {
        if (m_LastItemCnt < 1)
            return;
        m_BeginDrag = true;
        if (pOverflows)
            SetBarVisible(true);
    }

    public void OnEndDrag(PointerEvent eventData)
    {
        m_BeginDrag = false;
        SetBarVisible(false);
    }

    public void OnScrollValueChanged(Vector2 data)
    {
        // A list also moves when items come or go, which is no reason for the bar to jump.
        int count = CountItems();
        if (m_BeginDrag && count == m_LastItemCnt && pOverflows)
            m_ScrollBar.Value = m_ScrollRect.NormalizedPosition.X;
        m_LastItemCnt = count;
    }

    protected override void Wake()
    {
        m_ScrollRect = Require<ScrollView>();
        m_ScrollRect.Scrolled += OnScrollValueChanged;
        m_CanvasGropBar = m_ScrollBar.Require<CanvasGroup>();
        m_CanvasGropBar.Alpha = 0;
    }

    // A page that is hidden in mid-drag hears no end of it, and its fade stops where it is.
    protected override void OnDisable()
    {
        StopRoutine(m_Fade);
        m_BeginDrag = m_BarVisible = false;
        m_CanvasGropBar?.Alpha = 0;
    }

    int CountItems()
    {
        int count = 0;
        foreach (var item in m_Content.Children)
            count += item.Owner.ActiveSelf ? 1 : 0;
        return count;
    }

    void SetBarVisible(bool visible)
    {
        if (m_BarVisible == visible)
            return;
        m_BarVisible = visible;
        StopRoutine(m_Fade);
        m_Fade = StartRoutine(visible ? CorShowBar() : CorHideBar());
    }

    IEnumerator CorShowBar() => FadeTo(1);

    IEnumerator CorHideBar() => FadeTo(0);

    IEnumerator FadeTo(float target)
    {
        float start = m_CanvasGropBar.Alpha;
        return Ramp.GameTime(FADE_TIME, k => m_CanvasGropBar.Alpha = Maths.Lerp(start, target, k));
    }
}
