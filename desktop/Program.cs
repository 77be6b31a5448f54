using System.Runtime;
using System.Runtime.ExceptionServices;

namespace Redoubt.Desktop;

/// <summary>Opens the window, plays the game in it, and says in one line why when it can't.</summary>
static class Program
{
    [STAThread]
    static int Main()
    {
        // From the second start on, spare cores compile ahead what the last start needed.
        ProfileOptimization.SetProfileRoot(AppContext.BaseDirectory);
        ProfileOptimization.StartProfile("startup.profile");

        using var log = new LogFile();
        try
        {
            Play(log);
            return 0;
        }
        catch (Exception e)
        {
            if (e is ContentException fault)
            {
                // The start may have said it already, as it found it.
                fault.Report();
                log.Write(LogLevel.Info, $"The game ends for the fault at {Place(fault)}.");
            }
            else
            {
                log.Write(LogLevel.Error, e is StartupException ? e.Message : e.ToString());
            }
            Window.Alert(e.Message);
            return 1;
        }
    }

    static string Place(ContentException fault) => fault.Line > 0 ? $"{fault.File}:{fault.Line}" : fault.File;

    static void Play(LogFile log)
    {
        var content = ContentFolders.Open();
        var settings = new Settings(content);
        using var window = new Window();
        using var renderer = new DrawListRenderer(window);
        using var host = new DesktopHost(settings, window, log);

        var atlas = Atlas.Of(content)
            ?? throw new StartupException("The sprites are missing: the game was built without baking.");
        if (atlas.Find("app_icon") is { } icon) window.SetIcon(icon);

        using var world = new World(host, content, seed: Environment.TickCount, typeof(MainObj).Assembly);
        var backstage = new Backstage(world, renderer);
        backstage.WorkDuring(Boot(world));
        if (host.Failure is null)
        {
            window.Show();
            new GameLoop(host, window, world, backstage).Run(renderer);
        }
        if (host.Failure is { } failure) ExceptionDispatchInfo.Throw(failure);
        world.Quit();
    }

    /// <summary>Starts the game's services on a thread that has the world to itself until it ends.</summary>
    static Task Boot(World world) => Task.Factory.StartNew(() =>
    {
        world.MakeCurrent();
        Scenes.Load("Start");
    }, TaskCreationOptions.LongRunning);
}
