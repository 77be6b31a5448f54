/*
 * Wraps a Sandbox for tests of widgets: it puts the given XML under a root with a Canvas, spawns
 * it and runs one frame, so layout is ready when the constructor returns. Input methods turn
 * canvas points into screen points and post them to the world. Post also runs a frame, so the
 * effect can be checked at once; QueueMove only queues. Draw fills the shared Picture, which the
 * next Draw uses again.
 */
namespace Redoubt.Tests;

/// <summary>A world that shows the given widgets on a canvas, with a mouse to work them; points are in canvas units.</summary>
sealed class CanvasSandbox : IDisposable
{
    readonly Sandbox _sandbox;

    public CanvasSandbox(string widgets, params (string Path, string Xml)[] files)
    {
        _sandbox = new Sandbox([("Root", $"<Widget name='Root'><Canvas/>{widgets}</Widget>"), .. files]);
        Canvas = Resources.Spawn("Root")!.Require<Canvas>();
        Step();
    }

    public Canvas Canvas { get; }
    public HeadlessHost Host => _sandbox.Host;
    public World World => _sandbox.World;
    public DrawList Picture { get; } = new();

    /// <summary>
    /// Throws for a path that isn't found, so a misspelt name fails at the lookup.
    /// </summary>
    public SceneObject this[string path] => Canvas.Owner.Find(path) ?? throw new ArgumentException(path);

    public T Get<T>(string path) where T : class => this[path].Require<T>();

    /// <summary>The widget's rectangle in canvas units.</summary>
    public Rect AreaOf(string path) => this[path].UI.Rect.Transformed(this[path].Placement.Matrix);

    public void Step(int frames = 1) => _sandbox.Step(frames);

    public DrawList Draw()
    {
        _sandbox.World.Draw(Picture);
        return Picture;
    }

    public void Post(InputEvent input)
    {
        _sandbox.World.Post(input);
        Step();
    }

    public void Down(float x, float y, int id = InputEvent.Mouse) => Post(At(InputKind.PointerDown, x, y, id));

    public void Move(float x, float y, int id = InputEvent.Mouse) => Post(At(InputKind.PointerMove, x, y, id));

    public void Up(float x, float y, int id = InputEvent.Mouse) => Post(At(InputKind.PointerUp, x, y, id));

    /// <summary>Adds a move to the next frame's input, without running it.</summary>
    public void QueueMove(float x, float y, int id = InputEvent.Mouse) => World.Post(At(InputKind.PointerMove, x, y, id));

    public void Wheel(float notches) =>
        Post(At(InputKind.Wheel, 0, 0, InputEvent.Mouse) with { Wheel = new Vector2(0, notches) });

    public void Press(InputKey key) => Post(new InputEvent(InputKind.Key, Key: key));

    /// <summary>Presses and releases within one frame.</summary>
    public void Click(float x, float y)
    {
        // Posted straight to the world, without a frame, so that it is handled in the same one as
        // the release, which Up posts and then runs.
        _sandbox.World.Post(At(InputKind.PointerDown, x, y, InputEvent.Mouse));
        Up(x, y);
    }

    /// <summary>
    /// The name of the object under the point, or null if there is none.
    /// </summary>
    public string? HitAt(float x, float y) => Pointers.HitAt(Canvas.CanvasToScreen(new Vector2(x, y)))?.Name;

    public string[] TakeErrors() => _sandbox.TakeErrors();

    public void Dispose() => _sandbox.Dispose();

    /// <summary>
    /// Converts with the canvas as it is at the time of the call, so a point follows any change of
    /// the canvas made before it.
    /// </summary>
    InputEvent At(InputKind kind, float x, float y, int id) => new(kind, Canvas.CanvasToScreen(new Vector2(x, y)), id);
}
