namespace Redoubt;

/// <summary>Who speaks a line: the narrator, who has no portrait, or someone at one side of the screen.</summary>
public enum EHeadIconPosType { ASIDE, LEFT, RIGHT }
