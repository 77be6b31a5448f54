/*
 * Keeps a list of live toasts and the pages that draw them. Every way of showing ends in Push,
 * which creates the page, appends it and schedules a restack a few frames later; the restack
 * slides older toasts above newer ones and closes what exceeds the height or the count. DoUpdate
 * has to be called with the elapsed time, as nothing else ages the toasts. Closing takes a toast
 * off the list first and deletes its page only when the hide animation calls back.
 */
namespace Pane;

/// <summary>Shows short messages over the pages, stacked up to three high, for four real seconds each.</summary>
public sealed class UIFloatTips(UISystem pageSystem)
{
    public const string FLOAT_TIPS_DLG_PAGENAME = "UIPSysFloatTips";
    public const int FLOAT_TIPS_MAX = 3;
    public const float FLOAT_TIPS_LIFT_TIME = 4;
    const int RESTACK_FRAMES = 3;

    public sealed class TipInfo(UIPSysFloatTips page)
    {
        readonly UIPSysFloatTips mPage = page;
        float mElapseTime;
        bool mDoNotHide;

        public UIPSysFloatTips pPage => mPage;
        public float pElapseTime { get => mElapseTime; set => mElapseTime = value; }
        public bool pDoNotHide { get => mDoNotHide; set => mDoNotHide = value; }
    }

    readonly UISystem mPageSystem = pageSystem;
    readonly List<TipInfo> mFloatTipsList = [];

    /// <summary>Oldest first; a toast that is closing is no longer among them.</summary>
    public IReadOnlyList<TipInfo> pTips => mFloatTipsList;

    /// <summary>An empty text shows nothing.</summary>
    public UIPSysFloatTips? Show(string? text) => Push(text, doNotHide: false);

    /// <summary>
    /// Exempt from the timer alone: the limits on count and height, PopTips and a fixed line still
    /// remove such a toast.
    /// </summary>
    public void ShowDoNotHide(string? text) => Push(text, doNotHide: true);

    /// <summary>Replaces all toasts with this one.</summary>
    public void ShowFixedLine(string? text) => Replace(text, doNotHide: false);

    /// <summary>
    /// An empty text still clears the others but has nothing to place. The position holds while
    /// this toast is the newest, since restacking moves only older ones.
    /// </summary>
    public void ShowFixedLine(string? text, Vector3 uiWorldPos) =>
        Replace(text, doNotHide: false)?.pRectTransform.Position = uiWorldPos;

    public void ShowFixedLineDoNotHide(string? text) => Replace(text, doNotHide: true);

    public void Show_GT(string text_gt, object[]? args = null) => Show(Lookup(text_gt, args));

    public void ShowDoNotHide_GT(string text_gt, object[]? args = null) => ShowDoNotHide(Lookup(text_gt, args));

    public void ShowFixedLine_GT(string text_gt, object[]? args = null) => ShowFixedLine(Lookup(text_gt, args));

    public void ShowFixedLineDoNotHide_GT(string text_gt, object[]? args = null) => ShowFixedLineDoNotHide(Lookup(text_gt, args));

    /// <summary>Removes every toast at once, without animation.</summary>
    public void PopAllTips()
    {
        foreach (var tip in mFloatTipsList)
            mPageSystem.DeleteUIPage(tip.pPage);
        mFloatTipsList.Clear();
    }

    /// <summary>Closes the oldest toast.</summary>
    public void PopTips()
    {
        if (mFloatTipsList.Count > 0)
            Close(0);
    }

    public void DoUpdate(float deltaTime)
    {
        for (var i = 0; i < mFloatTipsList.Count; i++)
        {
            var tip = mFloatTipsList[i];
            tip.pElapseTime += deltaTime;
            // A page destroyed elsewhere is dropped whatever its flag. Close shortens the list, so
            // the index steps back to avoid skipping the next toast.
            if (!tip.pPage.IsAlive() || (!tip.pDoNotHide && tip.pElapseTime >= FLOAT_TIPS_LIFT_TIME))
                Close(i--);
        }
    }

    public void DoDestroy() => PopAllTips();

    static string Lookup(string id, object[]? args) =>
        args == null ? TextSystem.instance.pGameText.GetData(id) : TextSystem.instance.pGameText.GetData(id, args);

    UIPSysFloatTips? Replace(string? text, bool doNotHide)
    {
        PopAllTips();
        return Push(text, doNotHide);
    }

    UIPSysFloatTips? Push(string? text, bool doNotHide)
    {
        if (string.IsNullOrEmpty(text)
            || mPageSystem.TryCreateUISysPage<UIPSysFloatTips>(FLOAT_TIPS_DLG_PAGENAME, nameof(UIFloatTips)) is not { } page)
            return null;

        page.SetText(text);
        page.Show();
        mFloatTipsList.Add(new TipInfo(page) { pDoNotHide = doNotHide });
        page.InvokeNextFrame(DoMoveAllTips, RESTACK_FRAMES, null);
        return page;
    }

    void DoMoveAllTips(object? _)
    {
        // Restacking comes first, as it may already close some for their height; the count is then
        // taken from what remains. Five short toasts shown in one frame bring five calls, of which
        // the first two each close one.
        AnimMoveAllTips();
        if (mFloatTipsList.Count > FLOAT_TIPS_MAX)
            PopTips();
    }

    // Tall toasts would push the oldest off the top of the screen, so those that would rise so far go at once. The newest
    // stays, whatever its height.
    void AnimMoveAllTips()
    {
        var (index, lastTop) = (0, 0f);
        UIPSysFloatTips? newer = null;
        var ceiling = mPageSystem.pRootTransform.Rect.Max.Y;
        for (var i = mFloatTipsList.Count - 1; i >= 0; i--)
        {
            if (mFloatTipsList[i].pPage.OrNull() is not { } page)
                continue;
            // lastTop is the newer toast's y, taken as its centre, so the sum is this one's top
            // edge: with y 0 and both 60 high it is 90, while AnimMove puts its y at 60.
            if (newer != null && lastTop + newer.pPixelHeight * 0.5f + page.pPixelHeight > ceiling)
            {
                // Going down keeps the remaining indices valid while Close removes entries.
                for (var older = i; older >= 0; older--)
                    Close(older);
                return;
            }
            (lastTop, newer) = (page.AnimMove(++index, lastTop, newer), page);
        }
    }

    void Close(int at)
    {
        var page = mFloatTipsList[at].pPage;
        mFloatTipsList.RemoveAt(at);
        CloseSysFloatTips(page);
    }

    void CloseSysFloatTips(UIPSysFloatTips page) => page.OrNull()?.AnimationHide(Callback_HideSysFloatTips);

    void Callback_HideSysFloatTips(UIComponent hidden) => mPageSystem.DeleteUIPage(hidden as UIPageCore);
}
