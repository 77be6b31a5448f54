namespace Redoubt.Tools;

/// <summary>A named picture: how to get a game, in the asked language and size, into the state to be shown.</summary>
public sealed record Shot(string Name, Func<Setup, Headless> Stage);
