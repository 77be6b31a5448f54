/*
 * Covers the screen with masks made from one prefab: a guide mask that callers create and clear,
 * and a second one that fades or blinks by itself. Neither mask is in the page list, so the guide
 * mask has to be put back behind its chosen page after each reordering, when PageController calls
 * OnAfterSortAllPage. The fade is a small state machine in the m_Fade and m_Blink fields, started
 * by the Create methods and advanced by UpdateFade once a frame.
 */
namespace Pane;

// The guide mask, and the screen fade that is drawn with a second one.
public sealed partial class UISystem
{
    const string MASK_NAME = "UIGuideMask";
    const string FADE_MASK_NAME = "UIGuideMaskFade";

    UIGuideMask? m_UIMask;
    Placement? m_PageOnMask;

    bool m_FadeEffect;
    UIGuideMask m_UIMaskFadeEffect = null!;
    float m_FadeFrom;
    float m_FadeTo;
    float m_FadeTime;
    float m_FadeNowTime;
    bool m_Blinking;
    float m_BlinkClosedTime;
    float m_BlinkNextHalfTime;

    public UIGuideMask? pUIMask => m_UIMask.OrNull();

    public UIGuideMask CreateUIGuideFullMask(float alpha)
    {
        // Only one guide mask is tracked, so the old one must go before its reference is
        // overwritten.
        ClearUIGuideMask();
        return m_UIMask = CreateMask(MASK_NAME, alpha);
    }

    public UIGuideMask CreateUIGuideFullMask(Placement pageOnMask, float alpha)
    {
        var mask = CreateUIGuideFullMask(alpha);
        SetOnUIMask(pageOnMask);
        return mask;
    }

    public UIGuideMask CreateUIGuideRectMask(UIPlacement target, float alpha)
    {
        var mask = CreateUIGuideFullMask(alpha);
        mask.SetTarget(target);
        return mask;
    }

    public UIGuideMask CreateUIGuideCircleMask(UIPlacement target, float alpha)
    {
        var mask = CreateUIGuideRectMask(target, alpha);
        mask.SetCircleMask(true);
        return mask;
    }

    public void ClearUIGuideMask()
    {
        pUIMask?.Owner.Destroy();
        // m_PageOnMask is left as it is, so a later mask is again kept behind that page at the
        // next reordering.
        m_UIMask = null;
    }

    /// <summary>Keeps the page in front of the guide mask from now on.</summary>
    public void SetOnUIMask(Placement? page)
    {
        // The page is only remembered while a mask exists, so create the mask first.
        if (pUIMask is not { } mask)
            return;
        m_PageOnMask = page;
        // Both indexes are read before either is written: with the page at 2 and the mask at 5,
        // the page is given 5 and the mask 2.
        if (PageBehindMask() is { } behind)
            (behind.SiblingIndex, mask.Placement.SiblingIndex) = (mask.Placement.SiblingIndex, behind.SiblingIndex);
    }

    public void OnAfterSortAllPage()
    {
        // A page at 3 puts the mask at 2; a page at 0 would give -1, hence the floor. A non-null
        // result also proves that the mask exists.
        if (PageBehindMask() is { } behind)
            m_UIMask!.Placement.SiblingIndex = int.Max(behind.SiblingIndex - 1, 0);
    }

    /// <summary>Fades the whole screen between two alphas, in real seconds; ignored while a fade runs.</summary>
    public void CreateFadeEffect(float from, float to, float t, float delay)
    {
        if (m_FadeEffect)
            return;
        // The clock starts at minus the delay, so the mask shows the starting alpha until the
        // clock passes 0.
        m_UIMaskFadeEffect = CreateMask(FADE_MASK_NAME, from);
        (m_FadeFrom, m_FadeTo, m_FadeTime, m_FadeNowTime) = (from, to, t, -delay);
        m_FadeEffect = true;
    }

    public void CreateBlinkEffect(float blinkTime, float closedTime) => CreateBlinkEffectEx(blinkTime, blinkTime, closedTime);

    public void CreateBlinkEffectEx(float beginBlinkTime, float endBlinkTime, float closedTime)
    {
        // Checked here too, because CreateFadeEffect returns silently and the blink values would
        // then land on the running fade.
        if (m_FadeEffect)
            return;
        CreateFadeEffect(0, 1, beginBlinkTime, 0);
        (m_Blinking, m_BlinkClosedTime, m_BlinkNextHalfTime) = (true, closedTime, endBlinkTime);
    }

    void UpdateFade(float deltaTime)
    {
        if (!m_FadeEffect || (m_FadeNowTime += deltaTime) <= 0)
            return;
        m_UIMaskFadeEffect.SetAlpha(Maths.Lerp(m_FadeFrom, m_FadeTo, m_FadeNowTime / m_FadeTime));
        if (m_FadeNowTime < m_FadeTime)
            return;

        // A plain fade ends by destroying its mask, whatever alpha it reached.
        if (!m_Blinking)
        {
            m_UIMaskFadeEffect.Owner.Destroy();
            m_FadeEffect = false;
        }
        else if (m_FadeNowTime >= m_FadeTime + m_BlinkClosedTime)
        {
            // A blink of 0.2 s with 0.1 s closed darkens until 0.2, stays until 0.3, then restarts
            // the clock from alpha 1 to 0. With m_Blinking off, that second half ends as a plain
            // fade.
            m_Blinking = false;
            (m_FadeFrom, m_FadeTo, m_FadeTime, m_FadeNowTime) = (1, 0, m_BlinkNextHalfTime, 0);
        }
    }

    UIGuideMask CreateMask(string name, float alpha)
    {
        var mask = CopyUnderRoot(LoadPrefab(SYSTEM_PAGE_PATH + MASK_NAME), name).Require<UIGuideMask>();
        mask.SetAlpha(alpha);
        return mask;
    }

    /// <summary>
    /// Null also when the page already lies in front or has another parent, since sibling indexes
    /// compare only under one parent.
    /// </summary>
    Placement? PageBehindMask() =>
        pUIMask?.Placement is { } mask && m_PageOnMask.OrNull() is { } page
        && page.Parent == mask.Parent && page.SiblingIndex < mask.SiblingIndex ? page : null;
}
