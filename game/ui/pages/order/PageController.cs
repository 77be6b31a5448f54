namespace Pane;

/// <summary>Keeps every living page in drawing order, ticks them, and dims what lies behind the top modal one.</summary>
public sealed partial class PageController
{
    readonly UIPageSortAscByOrder mPageOrder = new();
    readonly List<UIPageCore> mUIPageList = [];
    readonly List<UIPageCore> mTicking = [];

    /// <summary>Furthest back first, as of the last reordering; newer pages follow.</summary>
    public IReadOnlyList<UIPageCore> pPages => mUIPageList;

    public bool Atom_AddToPageList(UIPageCore? page)
    {
        if (page == null || mUIPageList.Contains(page))
            return false;
        mUIPageList.Add(page);
        return true;
    }

    public bool Atom_DelFromPageList(UIPageCore? page) => page != null && mUIPageList.Remove(page);

    public void BringPageToFront(UIPageCore? page)
    {
        if (page == null)
            return;
        page.pSortingOrder = int.Max(page.pSortingOrder, OrdersBeside(page).Max() + 1);
        Reorder();
    }

    public void SendPageToBack(UIPageCore? page)
    {
        if (page == null)
            return;
        page.pSortingOrder = int.Min(page.pSortingOrder, OrdersBeside(page).Min() - 1);
        Reorder();
    }

    public void BringPageToOtherFront(UIPageCore? page, UIPageCore? other)
    {
        if (page == null || other == null || !ShareStageAndLayer(page, other))
            return;
        page.pSortingOrder = other.pSortingOrder + 1;
        Reorder();
    }

    public void UpdateAll(float deltaTime)
    {
        // A tick may delete, create and reorder pages, so the walk is over a copy.
        mTicking.Clear();
        mTicking.AddRange(mUIPageList);
        foreach (var page in mTicking)
        {
            if (page.IsAlive() && !page.pIsDestroy)
                page.OnTick(deltaTime);
        }
    }

    IEnumerable<int> OrdersBeside(UIPageCore page) =>
        mUIPageList.Where(other => other != page && ShareStageAndLayer(page, other))
            .Select(other => other.pSortingOrder).Append(0);

    static bool ShareStageAndLayer(UIPageCore a, UIPageCore b) =>
        a.pInterface.pPageStage == b.pInterface.pPageStage && a.pInterface.pPageLayer == b.pInterface.pPageLayer;

    void Reorder()
    {
        SortAllPage();
        DistributeGUIDepth();
        UISystem.instance.OnAfterSortAllPage();
    }

    void SortAllPage()
    {
        PageSort_Insert();
        TipsPageSort_Insert();
    }

    // Stable, and linear on the list that it nearly always finds: one page out of place.
    void PageSort_Insert()
    {
        for (var i = 1; i < mUIPageList.Count; i++)
        {
            for (var at = i; at > 0 && mPageOrder.Compare(mUIPageList[at], mUIPageList[at - 1]) < 0; at--)
                SwapWithNext(at - 1);
        }
    }

    void TipsPageSort_Insert()
    {
        if (UISystem.pTipsData.GetCurTips() is not { } tips)
            return;
        var at = mUIPageList.LastIndexOf(tips);
        while (at >= 0 && at < mUIPageList.Count - 1 && mPageOrder.CompareTips(tips, mUIPageList[at + 1]) > 0)
            SwapWithNext(at++);
    }

    void SwapWithNext(int at) => (mUIPageList[at], mUIPageList[at + 1]) = (mUIPageList[at + 1], mUIPageList[at]);

    void DistributeGUIDepth()
    {
        for (var i = 0; i < mUIPageList.Count; i++)
        {
            var page = mUIPageList[i];
            page.pSortingOrder = i;
            if (page.IsAlive())
                page.pRectTransform.SiblingIndex = i;
        }

        if (GetTopModalPage() is { } modal)
            AttachFullScreenBlock(modal);
        // The renumbering pushed a layer that is fading out in front of everything, its closing page included.
        else if (mFullScreenBlock?.pAttachPage.OrNull() is { } closing)
            mFullScreenBlock.PutBehind(closing);
    }
}
