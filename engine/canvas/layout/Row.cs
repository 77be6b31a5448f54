namespace Redoubt.Engine;

/// <summary>Lines its children up from left to right.</summary>
public sealed class Row() : LinearGroup(Axis.Horizontal);
