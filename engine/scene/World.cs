using System.Reflection;

namespace Redoubt.Engine;

/// <summary>One running game: its objects, clocks, chance and singletons, stepped a frame at a time by a host.</summary>
public sealed class World : IDisposable
{
    public const int StepsPerSecond = 60;
    public const float StepSeconds = 1f / StepsPerSecond;

    [ThreadStatic] static World? t_current;

    readonly List<IDisposable> _owned = [];
    readonly CanvasPainter _canvasPainter = new();
    bool _isPaused;
    bool _hasQuit;

    /// <summary>Makes an empty world the current one; prefabs may name the components of <paramref name="code"/>.</summary>
    public World(IHost host, ContentLibrary content, int seed, params Assembly[] code)
    {
        Host = host;
        Content = content;
        Random = new Random(seed);
        Prefabs = new PrefabStore(content, code);
        ScreenSize = host.ScreenSize;
        MakeCurrent();
    }

    public static World Current => t_current ?? throw new InvalidOperationException("No world runs on this thread.");

    public IHost Host { get; }
    public ContentLibrary Content { get; }

    /// <summary>What is alive just now, for finding leaks.</summary>
    public (int Objects, int Routines, int Tweens) Census => (Scene.ObjectCount, Routines.Count, Tweens.Count);

    /// <summary>The textures that letters are painted on, for a host that makes room for them beforehand.</summary>
    public IReadOnlyList<Texture> GlyphPages => GlyphAtlas.Current.Pages;

    internal Random Random { get; set; }
    internal Vector2 ScreenSize { get; private set; }
    internal PrefabStore Prefabs { get; }
    internal WorldLocalSlots Locals { get; } = new();
    internal FrameClock Clock { get; } = new();
    internal SceneGraph Scene { get; } = new();
    internal HookSchedule Hooks { get; } = new();
    internal RoutineRunner Routines { get; } = new();
    internal TweenRunner Tweens { get; } = new();
    internal WorldPainter Painter { get; } = new();
    internal Mixer Mixer { get; } = new();
    internal PointerRouter Router { get; } = new();

    /// <summary>The input posted since the last step, oldest first.</summary>
    internal List<InputEvent> Input { get; } = [];

    public void MakeCurrent()
    {
        t_current = this;
        Log.SendTo(Host);
    }

    /// <summary>Ties a socket, process or file to this world: it is disposed with it.</summary>
    public T Own<T>(T resource) where T : IDisposable
    {
        _owned.Add(resource);
        return resource;
    }

    /// <summary>Reads every prefab and skeleton on a spare thread, so that no frame has to wait for its first copy, and the
    /// files whose root <paramref name="readers"/> names by it.</summary>
    public Task ReadPrefabsAhead(string exceptFolder, IReadOnlyDictionary<string, Action<string>>? readers = null) =>
        Task.Run(() => Prefabs.ReadAll(exceptFolder, readers ?? new Dictionary<string, Action<string>>()));

    /// <summary>Queues input for the next step.</summary>
    public void Post(in InputEvent input) => Input.Add(input);

    /// <summary>Runs one frame of <see cref="StepSeconds"/>.</summary>
    public void Step()
    {
        if (t_current != this) MakeCurrent();
        Clock.Advance();
        FollowScreenSize();
        Scene.FinishLoading();

        Router.Route(Input);
        Hooks.RunFirstFrames();
        Hooks.Run(Hook.Update);
        Routines.Run(endOfFrame: false);
        Tweens.Run();
        Hooks.Run(Hook.Animate);
        Hooks.Run(Hook.LateUpdate);
        Canvas.LayOutAll();
        Routines.Run(endOfFrame: true);
        Scene.DestroyDue();
        Mixer.Run(Host.Audio);
    }

    /// <summary>
    /// Lets the letters that a frame meets for the first time be painted while the next one runs, so that they show a frame
    /// or two late: for a host that draws every frame. Otherwise each picture is complete.
    /// </summary>
    public bool PaintsLettersBehind { get; set; }

    /// <summary>Fills <paramref name="list"/> with the picture of the last step.</summary>
    public void Draw(DrawList list)
    {
        GlyphAtlas.Current.Tidy();
        CaptureCamera.RenderAll();
        var camera = Camera.Main;
        list.Begin(ScreenSize, camera?.Background ?? Color.Black);
        if (camera is not null) Painter.Paint(list, camera);
        _canvasPainter.Paint(list);
        if (PaintsLettersBehind) GlyphAtlas.Current.PaintNewStampsBehind();
        else GlyphAtlas.Current.PaintNewStamps();
    }

    /// <summary>Tells the game that the window lost or regained the player's attention.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == _isPaused) return;
        _isPaused = paused;
        if (paused) Post(new InputEvent(InputKind.ReleaseAll));
        Scene.Broadcast(paused ? Hook.AppPause : Hook.AppResume);
    }

    /// <summary>Tells the game that the program is about to end.</summary>
    public void Quit()
    {
        if (_hasQuit) return;
        _hasQuit = true;
        Scene.Broadcast(Hook.AppQuit);
    }

    public void Dispose()
    {
        for (int i = _owned.Count - 1; i >= 0; i--) _owned[i].Dispose();
        _owned.Clear();
        if (t_current == this) t_current = null;
    }

    void FollowScreenSize()
    {
        var size = Host.ScreenSize;
        if (size == ScreenSize || size.X < 1 || size.Y < 1) return;
        ScreenSize = size;
        Canvas.ResizeAll();
        Scene.Broadcast(Hook.Resize);
    }
}
