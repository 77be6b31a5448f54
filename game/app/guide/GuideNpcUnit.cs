namespace Redoubt;

/// <summary>One line of the guide, with the control that it points at, if any.</summary>
/// <param name="m_StandsHigh">Whether the right speaker stands at mid-height, clear of a page that is full down to its control.</param>
public sealed record GuideNpcUnit(
    EHeadIconPosType m_NpcPosType,
    string m_IconName,
    string m_Text,
    UIPlacement? m_ArrowBtn = null,
    ARROW_GUIDE_POS m_ArrowDir = ARROW_GUIDE_POS.TOP,
    bool m_StandsHigh = false);
