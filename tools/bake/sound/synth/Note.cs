namespace Redoubt.Bake;

/// <summary>What an instrument is asked to play: a pitch in hertz, held for some seconds, and the chance that varies it.</summary>
public readonly record struct Note(float Hertz, float Held, Random Chance);
