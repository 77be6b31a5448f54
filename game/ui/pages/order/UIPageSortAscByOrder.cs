namespace Pane;

/// <summary>Orders pages from back to front: by stage, layer, always-on-top, modal and sorting order.</summary>
public sealed class UIPageSortAscByOrder : IComparer<UIPageCore>
{
    public int Compare(UIPageCore? thisPage, UIPageCore? otherPage)
    {
        if (thisPage == otherPage)
            return 0;
        if (thisPage == null)
            return -1;
        if (otherPage == null)
            return 1;

        thisPage.RefreshSortIndexes();
        otherPage.RefreshSortIndexes();
        if (thisPage.pStageSortIndex != otherPage.pStageSortIndex)
            return thisPage.pStageSortIndex - otherPage.pStageSortIndex;
        if (thisPage.pLayerSortIndex != otherPage.pLayerSortIndex)
            return thisPage.pLayerSortIndex - otherPage.pLayerSortIndex;
        return RankInLayer(thisPage).CompareTo(RankInLayer(otherPage));
    }

    /// <summary>Above 0 while a hover tips should move on past the other page to stay over the page that owns it.</summary>
    public int CompareTips(UITipsPageCore? tipsPage, UIPageCore? otherPage)
    {
        if (tipsPage == otherPage || tipsPage?.pDependInterface is not { } owner)
            return 0;
        if (otherPage == null)
            return 1;
        if (tipsPage.pStageSortIndex != otherPage.pStageSortIndex || tipsPage.pLayerSortIndex != otherPage.pLayerSortIndex)
            return -1;

        var other = otherPage.pInterface;
        if (owner.pModal != other.pModal)
            return owner.pModal ? 1 : -1;
        return other.pAlwaysOnTop && !owner.pAlwaysOnTop ? -1 : 1;
    }

    static (bool, bool, int) RankInLayer(UIPageCore page) =>
        (page.pInterface.pAlwaysOnTop, page.pInterface.pModal, page.pSortingOrder);
}
