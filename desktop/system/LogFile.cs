using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;

namespace Redoubt.Desktop;

/// <summary>This run's log, held back until it has a folder; errors go to the terminal too.</summary>
/// <remarks>The logs of the last few runs are kept beside it, so that a crash can still be read after the next start. A
/// message that floods is written a few times and then only counted, so that a flood of one fault can neither fill the log
/// nor bury what comes after it. Copies of it need not be word for word: they may differ in their numbers. A flood whose
/// words change too is held by the place in the code that writes it: past a number of lines from one place in a spell, the
/// rest are counted in the same way.</remarks>
public sealed partial class LogFile(Func<DateTime>? clock = null) : IDisposable
{
    public const string FileName = "redoubt.log";

    /// <summary>How many earlier runs keep their logs: redoubt.1.log is the last one's.</summary>
    public const int EarlierRuns = 3;

    /// <summary>How many copies of one message a flood writes before further copies are only counted.</summary>
    public const int MostCopies = 3;

    /// <summary>How long a flood lasts from its first copy; a message that comes again later is written again.</summary>
    public static readonly TimeSpan FloodTime = TimeSpan.FromMinutes(1);

    /// <summary>How many lines one place in the code writes in <see cref="FloodTime"/> before further ones are only counted;
    /// a place that flooded in the spell before has only <see cref="MostCopies"/>.</summary>
    public const int MostFromOnePlace = 50;

    /// <summary>Many different errors must not fill the disk either.</summary>
    public const int MostBytes = 4 << 20;

    /// <summary>The messages whose copies are counted; beyond this many it starts afresh, so memory stays bounded.</summary>
    const int MostCountedMessages = 4096;

    const int ShownOfCountedMessage = 160;

    readonly Func<DateTime> _clock = clock ?? (() => DateTime.Now);
    readonly Lock _lock = new();
    readonly Dictionary<(LogLevel, string Shape), Flood> _floods = [];
    readonly Dictionary<(LogLevel, string File, int Line), Flood> _places = [];
    readonly List<Flood> _uncounted = [];
    Stream _output = new MemoryStream();
    int _written;
    bool _isFull;
    bool _hasFailed;

    public static string PathOf(string folder, int runsBack = 0) =>
        Path.Combine(folder, runsBack == 0 ? FileName : $"redoubt.{runsBack}.log");

    public void Open(string folder)
    {
        Try(() => KeepEarlierRuns(folder));
        Try(() =>
        {
            var early = (MemoryStream)_output;
            // Where the last run's log couldn't be moved on, this run's follows it rather than writing over it, as long as
            // that keeps no more than the earlier runs would have.
            var stays = new FileInfo(PathOf(folder));
            var mode = stays.Exists && stays.Length < EarlierRuns * MostBytes ? FileMode.Append : FileMode.Create;
            _output = new FileStream(stays.FullName, mode, FileAccess.Write, FileShare.Read, 0);
            early.WriteTo(_output);
        });
    }

    /// <param name="place">The source file and line of the code that writes the message, where known; a place without a file
    /// writes lines that are no flood.</param>
    public void Write(LogLevel level, string message, (string File, int Line)? place = null) => Try(() =>
    {
        DateTime now = _clock();
        ref var flood = ref CollectionsMarshal.GetValueRefOrAddDefault(_floods, (level, ShapeOf(message)), out _);
        if (flood is null || flood.IsOverAt(now)) flood = new Flood(level, now, MostCopies, "like it");
        if (flood.IsHeldBack(message, _uncounted)) return;

        if (place is ({ Length: > 0 } file, var line))
        {
            ref var spell = ref CollectionsMarshal.GetValueRefOrAddDefault(_places, (level, file, line), out _);
            if (spell is null || spell.IsOverAt(now))
            {
                bool hasFlooded = spell is not null && spell.Copies > spell.Most && now - spell.Began < 2 * FloodTime;
                spell = new Flood(level, now, hasFlooded ? MostCopies : MostFromOnePlace, "from the same place");
            }
            if (spell.IsHeldBack(message, _uncounted)) return;
        }

        WriteCounts();
        if (_floods.Count > MostCountedMessages) _floods.Clear();
        if (_places.Count > MostCountedMessages) _places.Clear();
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

    /// <summary>Moves each log one run back, as far as each can go: one that is held or stands in the way stops only the logs
    /// before it. A folder where this run's log belongs is moved back as the last run's log would be, which it then stands in
    /// for.</summary>
    static void KeepEarlierRuns(string folder)
    {
        TryOnDisk(() => File.Delete(PathOf(folder, EarlierRuns)));
        for (int runsBack = EarlierRuns - 1; runsBack >= 0; runsBack--)
        {
            string from = PathOf(folder, runsBack), to = PathOf(folder, runsBack + 1);
            if (Path.Exists(to)) continue;
            if (File.Exists(from)) TryOnDisk(() => File.Move(from, to));
            else if (runsBack == 0 && Directory.Exists(from)) TryOnDisk(() => Directory.Move(from, to));
        }
    }

    static void TryOnDisk(Action change)
    {
        try
        {
            change();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The log stays where it is, and is read there.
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
            WriteLine(flood.Level,
                string.Create(CultureInfo.InvariantCulture, $"… and {flood.Uncounted:N0} more {flood.Likeness}: {shown}"));
            flood.Uncounted = 0;
        }
        _uncounted.Clear();
    }

    /// <remarks>Errors still reach the terminal once the file is full, and the file says once that it is.</remarks>
    void WriteLine(LogLevel level, string message)
    {
        message = Shown(message);
        if (level == LogLevel.Error) Tell(message);
        if (_written > MostBytes)
        {
            if (_isFull) return;
            _isFull = true;
            (level, message) = (LogLevel.Warning,
                $"The log has reached {MostBytes >> 20} MB, so the rest of this run's lines are left out of it.");
        }
        byte[] line = Encoding.UTF8.GetBytes($"{_clock():yyyy-MM-dd HH:mm:ss.fff} {level,-7} {message}{Environment.NewLine}");
        _written += line.Length;
        _output.Write(line);
    }

    /// <summary>
    /// What a message quotes may come from a file or a peer: a character that moves the terminal's cursor, colours it or turns
    /// the text around is written as its number. Line breaks and tabs stay, as traces are made of them, and so does the return
    /// before a line break, which begins each line of a trace on Windows.
    /// </summary>
    static string Shown(string message)
    {
        int first = 0;
        while (first < message.Length && !IsHidden(message, first)) first++;
        if (first == message.Length) return message;

        var shown = new StringBuilder(message, 0, first, message.Length + 16);
        for (int i = first; i < message.Length; i++)
            shown.Append(IsHidden(message, i) ? $"\\u{(int)message[i]:X4}" : message[i]);
        return shown.ToString();
    }

    static bool IsHidden(string message, int at) => message[at] switch
    {
        '\n' or '\t' => false,
        '\r' when at + 1 < message.Length && message[at + 1] == '\n' => false,
        var c => char.GetUnicodeCategory(c) is UnicodeCategory.Control or UnicodeCategory.Format
            or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator,
    };

    /// <summary>Writes to the terminal, which may be gone, closed under a game that was started from it, or be a file on a full
    /// disk.</summary>
    static void Tell(string message)
    {
        try
        {
            Console.Error.WriteLine(message);
        }
        catch (IOException)
        {
            // The file is where the line is kept.
        }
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
            if (!_hasFailed) Tell($"The log can't be written, and the game goes on: {e.Message}");
            _hasFailed = true;
        }
    }

    /// <summary>The lines of one kind of message, or from one place, since the first in <see cref="FloodTime"/>.</summary>
    /// <param name="most">How many of them are written before the rest are counted.</param>
    /// <param name="likeness">What the count says the lines it stands for have in common.</param>
    sealed class Flood(LogLevel level, DateTime began, int most, string likeness)
    {
        public LogLevel Level { get; } = level;
        public DateTime Began { get; } = began;
        public int Most { get; } = most;
        public string Likeness { get; } = likeness;
        public int Copies { get; private set; }
        public int Uncounted { get; set; }
        public string Latest { get; private set; } = "";

        /// <summary>A clock set back would otherwise hold a flood for as long as it went back.</summary>
        public bool IsOverAt(DateTime now) => now - Began >= FloodTime || now < Began;

        /// <summary>Counts the line, and says whether it is to be counted rather than written.</summary>
        public bool IsHeldBack(string message, List<Flood> uncounted)
        {
            if (++Copies <= Most) return false;
            if (Uncounted++ == 0) uncounted.Add(this);
            Latest = message;
            return true;
        }
    }
}
