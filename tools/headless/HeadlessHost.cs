/*
 * Gives a World its host without a window or a device. Settable properties hold what the game
 * would learn from its surroundings, while its requests, such as links, quitting, text input and
 * log lines, are only recorded for the caller to read. Time passes only in Step, and the owner
 * must call Dispose to remove a temporary data folder.
 */
using System.Collections.Concurrent;

namespace Redoubt.Tools;

/// <summary>A host with no window, whose clock moves only when it is stepped, so that a run can be repeated.</summary>
public sealed class HeadlessHost : IHost, IDisposable
{
    /// <summary>
    /// A concurrent queue, so threads may log while another reads, and lines keep their order.
    /// </summary>
    readonly ConcurrentQueue<(LogLevel Level, string Message)> _log = new();
    /// <summary>
    /// Set only when DataFolder is read before one was given, so Dispose deletes the folder made
    /// here and not one from the caller.
    /// </summary>
    DirectoryInfo? _scratch;

    public Vector2 ScreenSize { get; set; } = new(1200, 720);
    /// <summary>
    /// A fixed start, so that two runs see the same times.
    /// </summary>
    public DateTimeOffset Now { get; set; } = new(2026, 3, 10, 12, 0, 0, TimeSpan.FromHours(1));
    public string Locale { get; set; } = "en-GB";
    public string Model { get; set; } = "Headless";
    public bool IsOnline { get; set; }
    public string VideoDecoder { get; set; } = Desktop.FfmpegVideo.Program;
    public TimeSpan VideoPatience { get; set; } = Desktop.FfmpegVideo.FirstFrameWithin;
    public PreferenceStore Prefs { get; set; } = new();
    public IAudioOutput? Audio { get; set; }
    public Dictionary<string, string> Settings { get; } = [];

    /// <summary>Unless one is given, a temporary folder that is made on first use and removed with the host.</summary>
    public string DataFolder
    {
        get => field ??= (_scratch = Directory.CreateTempSubdirectory("redoubt-")).FullName;
        set;
    }

    public List<string> OpenedLinks { get; } = [];
    public bool WantsText { get; private set; }
    public bool HasQuit { get; private set; }
    public Exception? Failure { get; private set; }

    /// <summary>
    /// This is the live queue, not a copy: ClearLog empties it for whoever holds it.
    /// </summary>
    public IReadOnlyCollection<(LogLevel Level, string Message)> LogLines => _log;
    public IEnumerable<string> Errors => Logged(LogLevel.Error);
    public IEnumerable<string> Warnings => Logged(LogLevel.Warning);

    /// <summary>Moves the wall clock and the world on by one frame.</summary>
    public void Step(World world)
    {
        // The clock moves first, so the world's step already sees the new time.
        Now += TimeSpan.FromSeconds(1.0 / World.StepsPerSecond);
        world.Step();
    }

    public void ClearLog() => _log.Clear();

    public string? Setting(string key) => Settings.GetValueOrDefault(key);

    public void Write(LogLevel level, string message) => _log.Enqueue((level, message));

    public void NoteMissing(string kind, string name) => Write(LogLevel.Error, $"There is no {kind} \"{name}\".");

    public void OpenLink(string url) => OpenedLinks.Add(url);

    public IVideoStream OpenVideo(VideoRequest request) => new Desktop.FfmpegVideo(request, VideoDecoder, VideoPatience);

    public void SetTextInput(bool wanted) => WantsText = wanted;

    public void Quit() => HasQuit = true;

    /// <summary>
    /// The first cause is kept, and later ones are dropped.
    /// </summary>
    public void Fail(Exception cause) => Failure ??= cause;

    public void Dispose() => _scratch?.Delete(recursive: true);

    IEnumerable<string> Logged(LogLevel level) => _log.Where(line => line.Level == level).Select(line => line.Message);
}
