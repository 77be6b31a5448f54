namespace Redoubt.Engine;

/// <summary>Confines the drawing and the pointer hits of a widget's descendants to its rectangle.</summary>
public sealed class ClipRect : Component;
