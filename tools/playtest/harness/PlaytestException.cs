namespace Redoubt.Tools;

/// <summary>The game did not do, or did not allow, what its driver expected.</summary>
public sealed class PlaytestException(string message) : Exception(message);
