namespace Redoubt;

/// <summary>Where a connection stands; one that is gone, or never was, reads as <see cref="NONE"/>.</summary>
public enum ConnState
{
    NONE,
    CONNNECTING,
    CONNECTED,
    DISCONNECTING,
    DISCONNECTED,
}
