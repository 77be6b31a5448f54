using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using Redoubt.Desktop;

namespace Redoubt.Tools;

/// <summary>The real game without a window, stepped by hand. Disposing it fails if an error is left in its log.</summary>
public sealed partial class Headless : IDisposable
{
    readonly Setup _setup;
    readonly ContentLibrary _content;

    Headless(Setup setup)
    {
        _setup = setup;
        _content = setup.Over(Content);
        Host = new HeadlessHost { Locale = setup.Locale, ScreenSize = setup.ScreenSize };
        foreach (var (key, value) in new Settings(_content).Shipped.Concat(setup.Settings)) Host.Settings[key] = value;
        foreach (var (key, value) in setup.Save) Host.Prefs.Set(key, value);
        setup.Prepare?.Invoke(Host);
        World = NewWorld();
    }

    /// <summary>The shipped content, shared by all headless games.</summary>
    public static ContentLibrary Content { get; } = ContentFolders.Open();

    public HeadlessHost Host { get; }
    public World World { get; private set; }

    /// <summary>An empty world with the game's content and settings.</summary>
    public static Headless Bare(Setup? setup = null) => new(setup ?? new Setup());

    /// <summary>The tables, texts, player and page system, running in the battle scene, but with no page opened.</summary>
    public static Headless Services(Setup? setup = null) => Bare(setup).StartServices();

    /// <summary>The whole game, run until its loading page has gone.</summary>
    public static Headless Boot(Setup? setup = null) => Bare(setup).StartGame();

    /// <summary>Loads the first scene, which starts the services; no frame has run yet.</summary>
    public void Launch()
    {
        Scenes.Load("Start");
        ThrowIfFailed();
    }

    /// <summary>Quits in good order and boots again, with the same save, clock and log.</summary>
    public Headless Restart() => Reopen().StartGame();

    /// <summary>Like <see cref="Restart"/>, but goes only as far as <see cref="Services"/>.</summary>
    public Headless RestartServices() => Reopen().StartServices();

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) _setup.Step(Host, World);
        ThrowIfFailed();
    }

    /// <summary>Real seconds, whatever the time scale.</summary>
    public void RunSeconds(float seconds) => Step(FramesIn(seconds));

    /// <summary>Steps until a condition holds, and gives the real seconds that took.</summary>
    public float RunUntil(Func<bool> condition, float within = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        int frames = 0;
        for (; !condition(); frames++)
        {
            if (frames >= FramesIn(within)) throw Fault($"Waited {within} s in vain for {what}.");
            Step();
        }
        return frames * World.StepSeconds;
    }

    /// <summary>The errors logged so far, which the caller thereby expects.</summary>
    public string[] TakeErrors()
    {
        string[] errors = [.. Host.Errors];
        Host.ClearLog();
        return errors;
    }

    public T Page<T>() where T : UIPageCore => Pages.Find<T>() ?? throw Fault($"There is no {typeof(T).Name}.");

    public bool IsShown<T>() where T : UIPageCore => Pages.FindVisible<T>() is not null;

    /// <summary>Writes what the window would show now, through the window's own renderer.</summary>
    /// <returns>The texts that it shows.</returns>
    public IReadOnlyList<DrawnText> Screenshot(string file)
    {
        var picture = Draw();
        Darkroom.Develop(picture, file);
        return picture.Texts!;
    }

    /// <summary>The texts that the window would show now.</summary>
    public IReadOnlyList<DrawnText> DrawnTexts() => Draw().Texts!;

    public void Dispose()
    {
        World.Dispose();
        Host.Dispose();
        if (Host.Errors.Any()) throw Fault("The game logged errors.");
    }

    DrawList Draw()
    {
        var picture = new DrawList { Texts = [] };
        World.Draw(picture);
        return picture;
    }

    static int FramesIn(float seconds) => (int)MathF.Round(seconds * World.StepsPerSecond);

    World NewWorld() => new(Host, _content, _setup.Seed, typeof(MainObj).Assembly);

    Headless Reopen()
    {
        World.Quit();
        World.Dispose();
        World = NewWorld();
        return this;
    }

    Headless StartServices()
    {
        Launch();
        MainObj.instance.Enabled = false;
        MainObj.instance.Owner.Add<ServiceTicker>();
        Scenes.Load("Game");
        return this;
    }

    Headless StartGame()
    {
        Launch();
        RunUntil(() => GameStateMgr.instance.GetTopActiveGameState() is GSGame);
        Step();
        return this;
    }

    void ThrowIfFailed()
    {
        if (Host.Failure is { } failure) ExceptionDispatchInfo.Throw(failure);
    }

    /// <summary>The first errors in the log are usually the cause, so they come along.</summary>
    internal PlaytestException Fault(string message) => new(string.Join('\n', Host.Errors.Distinct().Take(5).Prepend(message)));

    sealed class ServiceTicker : Component
    {
        protected override void Update() => MainObj.instance.SysUpdate(Time.Delta);
    }
}
