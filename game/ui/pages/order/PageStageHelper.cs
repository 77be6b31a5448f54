namespace Pane;

/// <summary>The drawing order of the stages; a lower index lies further back.</summary>
public static class PageStageHelper
{
    static readonly IReadOnlyDictionary<EPageStage, int> mStage2SortIndex = new Dictionary<EPageStage, int>
    {
        [EPageStage.Scene] = 1,
        [EPageStage.Normal] = 2,
        [EPageStage.Urgency] = 3,
        [EPageStage.Block] = 4,
        [EPageStage.Loading] = 5,
        [EPageStage.FloatTips] = 6,
        [EPageStage.OutFocus] = 7,
    };

    public static int PageStage2SortIndex(EPageStage mode) => mStage2SortIndex[mode];
}
