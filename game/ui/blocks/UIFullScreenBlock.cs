/*
 * Darkens what lies behind a modal page and hands the clicks that land on it to that page.
 * ShowWithPage attaches a page and tweens to the darkness its pBackDark asks for, or hides the
 * layer when given null; PutBehind sets its place among the siblings. FadeIn and FadeOut share two
 * flags and one routine, so a repeated call during the same fade does nothing. Disabling the layer
 * drops the page and the fade state.
 */
namespace Pane;

/// <summary>The dim layer that lies directly behind the top modal page and takes the clicks that miss it.</summary>
public class UIFullScreenBlock : UIBlockBase, IPointerClickHandler
{
    public static readonly Color BG_COLOR = new(0, 0, 0, 0.6f);

    UIPageCore? mAttachPage;
    Image? mImage;
    Canvas? mCanvas;
    bool mIsFadingOut;
    bool mIsFadingIn;
    Routine? m_CorOnFadeFinish;

    public UIPageCore? pAttachPage => mAttachPage;
    public Image pImage => mImage ??= Owner.GetOrAdd<Image>();
    public Canvas? pCanvas => mCanvas ??= Canvas.Of(Placement);

    public static UIFullScreenBlock? Create(Placement? node) => node?.Owner.Add<UIFullScreenBlock>();

    public void SetAlpha(float alpha) => pImage.Color = pImage.Color.WithAlpha(alpha);

    /// <summary>Covers the page's parent, as the sibling just before the page.</summary>
    public void PutBehind(UIPageCore page)
    {
        if (pParent != page.pParent)
        {
            pRectTransform.SetParent(page.pParent);
            pRectTransform.Stretch();
        }
        // Going last first keeps the layer from counting in the page's index. With the layer at 1
        // and the page at 3, the page drops to 2, and the layer put at 2 pushes it back to 3.
        // Taking 3 directly would land the layer in front of the page.
        pRectTransform.MoveToLast();
        pRectTransform.SiblingIndex = page.pRectTransform.SiblingIndex;
    }

    public void ShowWithPage(UIPageCore? page)
    {
        if (page == null)
        {
            Hide();
            return;
        }

        // A page that is shown again half-way through closing needs its darkness back.
        var reopened = pVisible && mIsFadingOut;
        // A hidden layer starts clear and darkens from there, while a visible one goes on from its
        // present alpha. The same page shown again needs no work unless its layer is fading out.
        if (!pVisible)
            SetAlpha(0);
        else if (mAttachPage == page && !reopened)
            return;

        // Clears the fade-out flag, which would make the next FadeOut return at once, and stops
        // the routine that was timing the old fade.
        if (reopened)
            StopFade();
        mAttachPage = page;
        TweenAlpha(page.pInterface.pBackDark.mAlpha, page.pInterface.pBackDark.mTime);
        Show();
    }

    public void FadeIn(float fadeTime)
    {
        if (mIsFadingIn || mAttachPage == null)
            return;
        StartFade(mAttachPage.pInterface.pBackDark.mAlpha, fadeTime);
        // Set after StartFade, whose call to StopFade clears both flags.
        mIsFadingIn = true;
    }

    /// <summary>The layer stays, clear, until its page is hidden.</summary>
    public void FadeOut(float fadeTime)
    {
        if (mIsFadingOut)
            return;
        StartFade(0, fadeTime);
        mIsFadingOut = true;
    }

    public void OnPointerClick(PointerEvent e)
    {
        // A click counts only while the page is alive, visible and not in its showing animation;
        // the page itself decides what the click does.
        if (mAttachPage.OrNull() is { pVisible: true, pIsAnimationShow: false } page)
            page.OnClickModalBackground();
    }

    protected override void Wake()
    {
        pImage.Sprite = UISystem.pWhiteSprite;
        pImage.Color = BG_COLOR;
        pImage.TakesPointer = true;
    }

    protected override void OnDisable()
    {
        mAttachPage = null;
        StopFade();
    }

    void StartFade(float alpha, float fadeTime)
    {
        StopFade();
        TweenAlpha(alpha, fadeTime);
        m_CorOnFadeFinish = StartRoutine(CorOnFadeFinish(fadeTime));
    }

    void StopFade()
    {
        StopRoutine(m_CorOnFadeFinish);
        mIsFadingIn = mIsFadingOut = false;
    }

    /// <summary>
    /// Only the flags are handled here; the colour is moved by the tween, which gets the same time
    /// so that both end together.
    /// </summary>
    IEnumerator CorOnFadeFinish(float fadeTime)
    {
        yield return Wait.Seconds(fadeTime);
        mIsFadingIn = mIsFadingOut = false;
    }

    void TweenAlpha(float alpha, float seconds) => UITweenColor.Begin(Owner, seconds, pImage.Color.WithAlpha(alpha));
}
