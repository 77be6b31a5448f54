namespace Redoubt.Engine;

/// <summary>What an animation can change about a bone. The first three are offsets from its rest, the others factors.</summary>
enum Channel { X, Y, Turn, ScaleX, ScaleY, Alpha, Light }
