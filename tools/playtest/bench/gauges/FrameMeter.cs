using Redoubt.Desktop;

namespace Redoubt.Tools;

/// <summary>
/// Does for every frame of a headless game what the window does, short of rasterising: steps it, mixes its sound, builds its
/// draw list and uploads its textures. It keeps count of the frames that begin with no loading page up.
/// </summary>
sealed unsafe class FrameMeter : IDisposable
{
    readonly Window _window = new();
    DrawListRenderer _renderer;
    readonly DrawList _picture = new();
    readonly OwnClock _clock = new();
    World? _world;
    Backstage _backstage = null!;
    double _lastEnd;

    public FrameMeter() => _renderer = new DrawListRenderer(_window);

    /// <summary>What the driver does between two frames counts for the second, for a driver that opens pages itself.</summary>
    public bool CountsDriver { get; init; }

    public int Frames { get; private set; }
    public (double Milliseconds, string Where) Longest { get; private set; } = (0, "");
    public int FullCollectionsInBattle { get; private set; }

    /// <summary>The bytes that the last frame allocated.</summary>
    public long Allocated { get; private set; }

    public Setup On(Setup setup) => DeafEar.On(setup) with { Step = Step };

    public void Dispose()
    {
        _clock.Dispose();
        _renderer.Dispose();
        _window.Dispose();
    }

    void Step(HeadlessHost host, World world)
    {
        bool isLoading = world != _world || Pages.FindVisible<UIPLoading>() is not null;
        if (world != _world) Restart(world);

        (int collections, long bytes) = (GC.CollectionCount(GC.MaxGeneration), GC.GetAllocatedBytesForCurrentThread());
        double start = CountsDriver && !isLoading ? _lastEnd : _clock.Milliseconds;

        _backstage.Work();
        host.Step(world);
        world.Draw(_picture);
        foreach (var batch in _picture.Batches) _renderer.HandleOf(batch.Texture);
        _renderer.EndFrame();

        double spent = _clock.Milliseconds - start;
        Allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        if (!isLoading) Record(spent, GC.CollectionCount(GC.MaxGeneration) - collections);

        // Helper threads get as long behind each loading page as they do in the window, where a loading frame takes its
        // sixtieth of a second, and no longer. Run flat out, a start's loading would end before the work it hides.
        if (isLoading) Thread.Sleep(TimeSpan.FromMilliseconds(Math.Max(0, 1000 * World.StepSeconds - spent)));
        _lastEnd = _clock.Milliseconds;
    }

    /// <summary>
    /// A new world is a new start of the program, and finds nothing uploaded. The textures of the last one must go with it:
    /// kept, they would hold its glyph pages, and a heap that grows with every world makes each collection slower.
    /// </summary>
    void Restart(World world)
    {
        _renderer.Dispose();
        _renderer = new DrawListRenderer(_window);
        (_world, _backstage) = (world, new Backstage(world, _renderer));
        world.PaintsLettersBehind = true;
    }

    void Record(double milliseconds, int fullCollections)
    {
        Frames++;
        if (GameMgr.instance.m_Gaming) FullCollectionsInBattle += fullCollections;
        if (milliseconds > Longest.Milliseconds) Longest = (milliseconds, Whereabouts);
    }

    static string Whereabouts =>
        Scenes.FindAll<UIPageCore>().LastOrDefault(page => page is { pVisible: true } and not UIPTopBlank)?.GetType().Name
        + (GameMgr.instance is { m_Gaming: true } mgr ? $", stage {mgr.pStageConfig.m_Id} at {mgr.m_GameTime:F1} s" : "");
}
