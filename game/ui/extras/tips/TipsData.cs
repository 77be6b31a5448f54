/*
 * Runs the life of the current tips from request to closing. ShowTips closes the previous one,
 * stores the page and its element, and opens the page at once or leaves it to TickDelay. Update
 * must be called regularly, since it drives the fade, the delay, the time limit and the check that
 * page and element still exist. All endings go through CloseTips, which resets the shared state,
 * while the fade object lives on between tips.
 */
namespace Pane;

/// <summary>Shows at most one hover tips at a time, and closes it when its time is up or its element is gone.</summary>
public sealed class TipsData
{
    readonly TipsFadeData mTipsFadeData = new();
    bool mShowing;
    /// <summary>
    /// Grows in TickTips while the page is visible, so with a delay of 0.5 and a limit of 3 the
    /// page closes about 3.5 after the request.
    /// </summary>
    float mShowEscapedTime;
    float mShowDelay;
    RectTips? mRectTips;
    UITipsPageCore? mCurTips;
    IUITipsFactory? mTipsFactory;

    bool IsPageAlive => mCurTips.IsAlive() && !mCurTips.IsPageDestroyed();

    public void SetTipsFactory(IUITipsFactory? factory) => mTipsFactory = factory;

    public UITipsPageCore? GetCurTips() => mCurTips;

    public void ShowTips(RectTips info)
    {
        if (mTipsFactory?.CreateAndGetSysTipsPage() is { } page)
            ShowTips(page, info);
    }

    public void ShowTips(UITipsPageCore? tips, RectTips? info)
    {
        // Closing comes before the checks, so a request with a dead page or element still removes
        // the tips that was up.
        CloseTips();
        if (!tips.IsAlive() || !info.IsAlive())
            return;
        (mShowing, mShowDelay, mCurTips, mRectTips) = (true, info.mShowTrigger_Delay, tips, info);
        if (mShowDelay <= 0)
            Atom_ActiveTips();
    }

    public void HideTips(RectTips info)
    {
        // The comparison keeps a late hide request from one element from closing the tips that
        // another has opened since.
        if (info == mRectTips)
            CloseTips();
    }

    public void Update(float deltaTime)
    {
        CheckCurTips();
        TickFade(deltaTime);
        TickTips(deltaTime);
        TickDelay(deltaTime);
        CheckTimeoverHide();
    }

    public void Destroy()
    {
        CloseTips();
        mTipsFactory = null;
    }

    static void SetTipsPageAlpha(UITipsPageCore? page, float alpha) => page.OrNull()?.pAlpha = alpha;

    bool IsRectTipsVaild() => mRectTips.IsAlive() && Tools.GetActive(mRectTips.mTarget?.Owner);

    /// <summary>
    /// A running delay counts as showing, although the page is not open yet.
    /// </summary>
    bool IsShowingTips() => (IsPageAlive && mCurTips!.pVisible) || mShowDelay > 0;

    void CheckCurTips()
    {
        if (mShowing && !(IsPageAlive && IsRectTipsVaild()))
            CloseTips();
    }

    void TickFade(float deltaTime)
    {
        mTipsFadeData.Tick(deltaTime);
        if (!IsShowingTips())
            FadeOut();
    }

    void TickTips(float deltaTime)
    {
        if (!IsPageAlive || !mCurTips!.pVisible)
            return;
        mShowEscapedTime += deltaTime;
        SetTipsPageAlpha(mCurTips, mTipsFadeData.GetAlpha());
    }

    void TickDelay(float deltaTime)
    {
        if (!mShowing || mShowDelay <= 0 || (mShowDelay -= deltaTime) > 0)
            return;
        mShowDelay = 0;
        Atom_ActiveTips();
    }

    void CheckTimeoverHide()
    {
        if (mRectTips?.GetFinalHideTrigger() == RectTips.Trigger.OnHideTimeover
            && mShowEscapedTime >= mRectTips.mHideTrigger_Timeover)
            CloseTips();
    }

    void Atom_ActiveTips()
    {
        if (mCurTips is not { } page || mRectTips == null)
            return;
        page.AttachTips(mRectTips);
        mTipsFadeData.BeginShow();
        // The alpha continues from the shared fade: if the previous tips had faded to 0.4, this
        // one starts at 0.4.
        SetTipsPageAlpha(page, mTipsFadeData.GetAlpha());
        page.Show();
    }

    void CloseTips()
    {
        // The page is hidden at once. What goes on falling afterwards is the fade value, from
        // which the next tips starts.
        mCurTips.OrNull()?.Hide();
        (mCurTips, mRectTips) = (null, null);
        (mShowing, mShowEscapedTime, mShowDelay) = (false, 0, 0);
        FadeOut();
    }

    void FadeOut()
    {
        if (mTipsFadeData.IsShowing())
            mTipsFadeData.BeginHide();
    }
}
