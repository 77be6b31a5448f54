namespace Redoubt.Tools;

/// <summary>One of every watch, for one start of the game.</summary>
public sealed class Watchers
{
    readonly IWatch[] _watches = [.. Plugins.All<IWatch>()];

    /// <summary>The first fault that any of them sees.</summary>
    public string? Look(in Moment moment)
    {
        foreach (var watch in _watches)
        {
            if (watch.Look(moment) is { } fault) return fault;
        }
        return null;
    }
}
