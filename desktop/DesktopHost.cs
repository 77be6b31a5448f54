using System.Runtime.InteropServices;

namespace Redoubt.Desktop;

/// <summary>The engine's outside world, when that is a window on a desktop.</summary>
sealed class DesktopHost : IHost, IDisposable
{
    readonly Settings _settings;
    readonly Window _window;
    readonly LogFile _log;
    readonly Machine _machine = new();
    readonly LocalClock _clock = new();
    readonly Speakers? _speakers;
    readonly PosixSignalRegistration[] _quitSignals;
    volatile bool _isEnding;

    public DesktopHost(Settings settings, Window window, LogFile log)
    {
        (_settings, _window, _log) = (settings, window, log);
        Log.SendTo(this);
        Store = FilePreferenceStore.TryOpen(DataFolder)
            ?? throw new StartupException($"Redoubt is already running with the save in {DataFolder}.");

        // Only now is it certain that the log is not another copy's; where the folder can't be written, that has been said.
        if (Store.IsFolderWritable) log.Open(DataFolder);
        Log.Info($"Running on {Model}, locale {Locale}, {window}");
        _speakers = Speakers.Open();

        // A terminal that closes hangs up on the game that it started, and a second Ctrl+C comes while the first one's quit
        // is being saved: each is heard until the save is on the disk.
        _quitSignals = [.. new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP }.Select(QuitOn)];
    }

    public Vector2 ScreenSize => _window.PixelSize;
    public DateTimeOffset Now => _clock.Now;
    public string Locale => _machine.Locale;
    public string Model => _machine.Model;
    public bool IsOnline => _machine.IsOnline;
    public string DataFolder => _settings.DataFolder;
    public PreferenceStore Prefs => Store;
    public IAudioOutput? Audio => _speakers;

    public FilePreferenceStore Store { get; }
    public bool IsEnding => _isEnding;
    public Exception? Failure { get; private set; }

    public string? Setting(string key) => _settings[key];

    public string SettingOrigin(string key) => _settings.OriginOf(key);

    public void Write(LogLevel level, string message) => _log.Write(level, message);

    public void Write(LogLevel level, string message, string file, int line) => _log.Write(level, message, (file, line));

    public void OpenLink(string url)
    {
        if (SDL_OpenURL(url)) return;

        // Its query can carry the player's id, and the rest is the server's to make as long as it likes.
        const int MostShown = 200;
        string shown = url.Split('?', 2)[0];
        if (shown.Length > MostShown) shown = shown[..MostShown] + "…";
        Log.Warning($"{shown} can't be opened: {SDL_GetError()}");
    }

    public IVideoStream OpenVideo(VideoRequest request) => new FfmpegVideo(request);

    public void SetTextInput(bool wanted) => _window.SetTextInput(wanted);

    /// <summary>May be called from any thread, as signals are.</summary>
    public void Quit() => _isEnding = true;

    public void Fail(Exception cause)
    {
        Failure ??= cause;
        Quit();
    }

    public void Dispose()
    {
        _speakers?.Dispose();
        Store.Dispose();
        Array.ForEach(_quitSignals, signal => signal.Dispose());
    }

    PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        Quit();
    });
}
