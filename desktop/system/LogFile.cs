using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Redoubt.Desktop;

/// <summary>This run's log, held back until it has a folder; errors go to the terminal too.</summary>
/// <remarks>The logs of the last few runs are kept beside it, so that a crash can still be read after the next start. A
/// message that comes again and again is written a few times and then only counted, so that a flood of one fault can
/// neither fill the log nor bury what comes after it.</remarks>
public sealed class LogFile : IDisposable
{
    public const string FileName = "redoubt.log";

    /// <summary>How many earlier runs keep their logs: redoubt.1.log is the last one's.</summary>
    public const int EarlierRuns = 3;

    /// <summary>How many times one message is written before further copies are only counted.</summary>
    public const int MostCopies = 3;

    /// <summary>Many different errors must not fill the disk either.</summary>
    const int MostBytes = 4 << 20;

    /// <summary>The messages whose copies are counted; beyond this many it starts afresh, so memory stays bounded.</summary>
    const int MostCountedMessages = 4096;

    const int ShownOfCountedMessage = 160;

    readonly Lock _lock = new();
    readonly Dictionary<(LogLevel, string), int> _copies = [];
    readonly Dictionary<(LogLevel, string), int> _uncounted = [];
    Stream _output = new MemoryStream();
    int _written;
    bool _hasFailed;

    public static string PathOf(string folder, int runsBack = 0) =>
        Path.Combine(folder, runsBack == 0 ? FileName : $"redoubt.{runsBack}.log");

    public void Open(string folder)
    {
        Try(() => KeepEarlierRuns(folder));
        Try(() =>
        {
            var early = (MemoryStream)_output;
            _output = new FileStream(PathOf(folder), FileMode.Create, FileAccess.Write, FileShare.Read, 0);
            early.WriteTo(_output);
        });
    }

    public void Write(LogLevel level, string message) => Try(() =>
    {
        ref int copies = ref CollectionsMarshal.GetValueRefOrAddDefault(_copies, (level, message), out _);
        if (++copies > MostCopies)
        {
            _uncounted[(level, message)] = _uncounted.GetValueOrDefault((level, message)) + 1;
            return;
        }

        WriteCounts();
        if (_copies.Count > MostCountedMessages) _copies.Clear();
        WriteLine(level, message);
    });

    public void Dispose()
    {
        lock (_lock)
        {
            Try(WriteCounts);
            _output.Dispose();
            _output = Stream.Null;
        }
    }

    static void KeepEarlierRuns(string folder)
    {
        File.Delete(PathOf(folder, EarlierRuns));
        for (int runsBack = EarlierRuns - 1; runsBack >= 0; runsBack--)
        {
            if (File.Exists(PathOf(folder, runsBack))) File.Move(PathOf(folder, runsBack), PathOf(folder, runsBack + 1));
        }
    }

    /// <summary>Says how many copies of each flooding message were left out since the last line.</summary>
    void WriteCounts()
    {
        foreach (var ((level, message), count) in _uncounted)
        {
            string shown = message.Length <= ShownOfCountedMessage ? message : message[..ShownOfCountedMessage] + "…";
            WriteLine(level, string.Create(CultureInfo.InvariantCulture, $"… and {count:N0} more like it: {shown}"));
        }
        _uncounted.Clear();
    }

    void WriteLine(LogLevel level, string message)
    {
        if (_written > MostBytes) return;
        if (level == LogLevel.Error) Console.Error.WriteLine(message);
        byte[] line = Encoding.UTF8.GetBytes($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level,-7} {message}{Environment.NewLine}");
        _written += line.Length;
        _output.Write(line);
    }

    void Try(Action write)
    {
        try
        {
            lock (_lock) write();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Later lines are still tried: a full disk may have room again.
            if (!_hasFailed) Console.Error.WriteLine($"The log can't be written, and the game goes on: {e.Message}");
            _hasFailed = true;
        }
    }
}
