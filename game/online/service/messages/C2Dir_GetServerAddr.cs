namespace Redoubt;

/// <summary>Asks the directory where the game server is.</summary>
public class C2Dir_GetServerAddr : GameRequest;
