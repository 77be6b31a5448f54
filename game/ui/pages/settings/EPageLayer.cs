namespace Pane;

/// <summary>The key by which the pages of one stage are sorted, from back to front.</summary>
public enum EPageLayer
{
    Background,
    Normal,
    Popup,
    Guide,
    MsgDlg,
}
