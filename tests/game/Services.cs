namespace Redoubt.Tests;

/// <summary>The game's services without its pages, on the shipped content with some files replaced.</summary>
/// <remarks>An error that is left in the log fails the test.</remarks>
sealed class Services : IDisposable
{
    static readonly ContentLibrary Shipped = FindContent();

    readonly ContentLibrary _content;

    /// <summary>An empty world; a file given as null is missing.</summary>
    public Services(params (string Path, string? Xml)[] files)
    {
        _content = Shipped.With(files.ToDictionary(file => file.Path + ".xml", file => file.Xml));
        World = NewWorld();
    }

    public HeadlessHost Host { get; } = new();
    public World World { get; private set; }

    /// <summary>Runs the start-up order in a new world, on the save as it is, and keeps the root from opening the game.</summary>
    public PlayerMgr Start()
    {
        World.Dispose();
        World = NewWorld();
        Scenes.Load("Start");
        MainObj.instance.Enabled = false;
        return PlayerMgr.instance;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Host.Step(World);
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

    World NewWorld() => new(Host, _content, seed: 1, typeof(MainObj).Assembly);

    static ContentLibrary FindContent()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Redoubt.slnx"))) root = root.Parent!;
        return new ContentLibrary(Path.Combine(root.FullName, "resources"), Path.Combine(root.FullName, "artifacts", "baked"));
    }
}
