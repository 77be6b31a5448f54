namespace Redoubt.Desktop;

/// <summary>Notes in the log, once each, how far the start has got: its time stamps then show what was slow.</summary>
public sealed class Milestones
{
    public const string WindowShown = "The window shows its first picture.", GameShown = "The game is up.";

    readonly HashSet<string> _passed = [];

    public void Pass(string milestone)
    {
        if (_passed.Add(milestone)) Log.Info(milestone);
    }
}
