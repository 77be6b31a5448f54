namespace Redoubt.Tools;

/// <summary>How one battle ended; no stars is a defeat. The coins are those in the purse as the result came up.</summary>
public sealed record Outcome(int Stage, int Stars, float Seconds, int HP, int MaxHP, string Gun, uint Coins)
{
    public bool Won => Stars > 0;
}
