using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;

namespace Redoubt.Desktop;

/// <summary>This run's log, held back until it has a folder; errors go to the terminal too.</summary>
/// <remarks>The logs of the last few runs are kept beside it, so that a crash can still be read after the next start. A
/// message that floods is written a few times and then only counted, so that a flood of one fault can neither fill the log
/// nor bury what comes after it. Copies of it need not be word for word: they may differ in their numbers.</remarks>
public sealed partial class LogFile(Func<DateTime>? clock = null) : IDisposable
{
    public const string FileName = "redoubt.log";

    /// <summary>How many earlier runs keep their logs: redoubt.1.log is the last one's.</summary>
    public const int EarlierRuns = 3;

    /// <summary>How many copies of one message a flood writes before further copies are only counted.</summary>
    public const int MostCopies = 3;

    /// <summary>How long a flood lasts from its first copy; a message that comes again later is written again.</summary>
    public static readonly TimeSpan FloodTime = TimeSpan.FromMinutes(1);

    /// <summary>Many different errors must not fill the disk either.</summary>
    const int MostBytes = 4 << 20;

    /// <summary>The messages whose copies are counted; beyond this many it starts afresh, so memory stays bounded.</summary>
    const int MostCountedMessages = 4096;

    const int ShownOfCountedMessage = 160;

    readonly Func<DateTime> _clock = clock ?? (() => DateTime.Now);
    readonly Lock _lock = new();
    readonly Dictionary<(LogLevel, string Shape), Flood> _floods = [];
    readonly List<Flood> _uncounted = [];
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
        DateTime now = _clock();
        ref var flood = ref CollectionsMarshal.GetValueRefOrAddDefault(_floods, (level, ShapeOf(message)), out _);
        if (flood is null || now - flood.Began >= FloodTime) flood = new Flood(level, now);
        if (++flood.Copies > MostCopies)
        {
            if (flood.Uncounted++ == 0) _uncounted.Add(flood);
            flood.Latest = message;
            return;
        }

        WriteCounts();
        if (_floods.Count > MostCountedMessages) _floods.Clear();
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

    /// <summary>The message with each number in it, decimal or hexadecimal, folded into one sign.</summary>
    static string ShapeOf(string message) => Numbers().Replace(message, "#");

    /// <summary>A run of digits, a 0x number or a word of hexadecimal digits with a digit among them; with its separators, so
    /// that 1,000 and 10.0.0.1 are numbers too.</summary>
    [GeneratedRegex(@"(?:\b0[xX][0-9A-Fa-f]+\b|\b[0-9A-Fa-f]*[0-9][0-9A-Fa-f]*\b|[0-9]+)(?:[.,][0-9]+)*")]
    private static partial Regex Numbers();

    /// <summary>Says how many copies of each flooding message were left out since the last line, and shows the latest.</summary>
    void WriteCounts()
    {
        foreach (var flood in _uncounted)
        {
            string shown = flood.Latest.Length <= ShownOfCountedMessage
                ? flood.Latest
                : flood.Latest[..ShownOfCountedMessage] + "…";
            WriteLine(flood.Level, string.Create(CultureInfo.InvariantCulture, $"… and {flood.Uncounted:N0} more like it: {shown}"));
            flood.Uncounted = 0;
        }
        _uncounted.Clear();
    }

    void WriteLine(LogLevel level, string message)
    {
        if (_written > MostBytes) return;
        if (level == LogLevel.Error) Console.Error.WriteLine(message);
        byte[] line = Encoding.UTF8.GetBytes($"{_clock():yyyy-MM-dd HH:mm:ss.fff} {level,-7} {message}{Environment.NewLine}");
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

    /// <summary>The copies of one kind of message since its first in <see cref="FloodTime"/>.</summary>
    sealed class Flood(LogLevel level, DateTime began)
    {
        public LogLevel Level { get; } = level;
        public DateTime Began { get; } = began;
        public int Copies { get; set; }
        public int Uncounted { get; set; }
        public string Latest { get; set; } = "";
    }
}
