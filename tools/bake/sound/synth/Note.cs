namespace Redoubt.Bake;

/// <summary>What an instrument is asked to play: a pitch, the seconds it is held, and the chance that varies it.</summary>
public readonly record struct Note(float Hertz, float Held, Random Chance);
