namespace Redoubt;

/// <summary>Asks the game server for the switch values.</summary>
public class C2G_GetSwitchValue : GameRequest;
