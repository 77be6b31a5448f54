namespace Redoubt.Engine;

/// <summary>Lines its children up from top to bottom.</summary>
public sealed class Column() : LinearGroup(Axis.Vertical);
