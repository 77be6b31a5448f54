namespace Redoubt;

/// <summary>The axis along which a <see cref="ScrollViewTest"/> is dragged.</summary>
public enum ScrollType { Horizontal, Vertical }
