namespace Redoubt.Bake;

/// <summary>Clips that do the same job in the game, and so are baked equally loud (in LUFS).</summary>
public sealed record Group(string Name, float Loudness);
