namespace Pane;

/// <summary>The drawing order of the layers; a lower index lies further back.</summary>
public static class PageLayerHelper
{
    static readonly IReadOnlyDictionary<EPageLayer, int> mFormMode2SortIndex = new Dictionary<EPageLayer, int>
    {
        [EPageLayer.Background] = 1,
        [EPageLayer.Normal] = 2,
        [EPageLayer.Popup] = 3,
        [EPageLayer.Guide] = 4,
        [EPageLayer.MsgDlg] = 5,
    };

    public static int PageLayer2SortIndex(EPageLayer mode) => mFormMode2SortIndex[mode];
}
