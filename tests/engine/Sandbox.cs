using System.Reflection;

namespace Redoubt.Tests;

/// <summary>
/// An empty world for one test, with the given resource files; it fails the test if an error is left in the log.
/// </summary>
sealed class Sandbox : IDisposable
{
    public Sandbox(params (string Path, string Xml)[] files)
    {
        var content = new ContentLibrary().With(files.ToDictionary(file => file.Path + ".xml", string? (file) => file.Xml));
        World = new World(Host, content, seed: 1, typeof(Sandbox).Assembly);
    }

    public HeadlessHost Host { get; } = new();
    public World World { get; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Host.Step(World);
    }

    public void RunSeconds(float seconds) => Step((int)MathF.Round(seconds * World.StepsPerSecond));

    /// <summary>Moves the world's clocks on as if it had run so long, where stepping there would take minutes.</summary>
    public void SkipAhead(double seconds)
    {
        var clock = typeof(World).GetProperty("Clock", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(World)!;
        foreach (string name in (string[])["Now", "RealNow"])
        {
            var time = clock.GetType().GetProperty(name)!;
            time.SetValue(clock, (double)time.GetValue(clock)! + seconds);
        }
    }

    /// <summary>The errors logged so far, which the test thereby expects.</summary>
    public string[] TakeErrors()
    {
        string[] errors = [.. Host.Errors];
        Host.ClearLog();
        return errors;
    }

    public void Dispose()
    {
        World.Dispose();
        Host.Dispose();
        Assert.Empty(Host.Errors);
    }
}
