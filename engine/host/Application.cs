namespace Redoubt.Engine;

/// <summary>What the game asks of the program around it.</summary>
public static class Application
{
    static readonly WorldLocal<int> FrameRate = new(() => World.StepsPerSecond);
    static readonly WorldLocal<bool> RunsInBackground = new();

    /// <summary>The most pictures a second worth drawing; the game's steps don't depend on it.</summary>
    public static ref int TargetFrameRate => ref FrameRate.Value;

    /// <summary>Whether the host goes on stepping while the window has no focus.</summary>
    public static ref bool RunInBackground => ref RunsInBackground.Value;

    public static void Quit() => World.Current.Host.Quit();

    /// <inheritdoc cref="IHost.Fail"/>
    public static void Fail(Exception cause) => World.Current.Host.Fail(cause);
}
