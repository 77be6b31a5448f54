namespace Redoubt;

/// <summary>The side from which the guide's arrow points at a control.</summary>
public enum ARROW_GUIDE_POS { TOP, LEFT, RIGHT, BOTTOM, LEFT_TOP, LEFT_BOTTOM, RIGHT_TOP, RIGHT_BOTTOM, MIDDLE }
