namespace Redoubt;

/// <summary>One line of a story; the icon is the name of the speaker's portrait.</summary>
public sealed record PlotUnit(EHeadIconPosType m_PosType, string m_IconName, string m_Text);
