namespace Redoubt.Bake;

/// <summary>Clips that do the same job in the game, and so are baked equally loud (in LUFS); cues name the bed they must stand out of.</summary>
public sealed record Group(string Name, float Loudness, string? Over = null);
