namespace Redoubt;

/// <summary>One line of the guide, with the control that it points at, if any.</summary>
public sealed record GuideNpcUnit(
    EHeadIconPosType m_NpcPosType,
    string m_IconName,
    string m_Text,
    UIPlacement? m_ArrowBtn = null,
    ARROW_GUIDE_POS m_ArrowDir = ARROW_GUIDE_POS.TOP);
