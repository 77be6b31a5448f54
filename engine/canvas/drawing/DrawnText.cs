namespace Redoubt.Engine;

/// <summary>A label as one frame showed it: the height of its capitals or Chinese characters and the part of the screen it covered, in pixels.</summary>
public readonly record struct DrawnText(Label Label, float LetterPixels, Rect Area);
