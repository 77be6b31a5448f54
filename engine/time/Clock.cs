namespace Redoubt.Engine;

/// <summary>The wall clock, which the player can set and which may jump.</summary>
public static class Clock
{
    /// <summary>Local time with the zone's offset.</summary>
    public static DateTimeOffset Now => World.Current.Host.Now;
}
