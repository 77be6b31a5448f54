namespace Pane;

/// <summary>The first key by which pages are sorted; see <see cref="PageStageHelper"/> for the order.</summary>
public enum EPageStage
{
    Scene,
    Normal,
    Block,
    Loading,
    FloatTips,
    OutFocus,
    Urgency,
}
