using System.Text;

namespace Redoubt.Desktop;

/// <summary>This run's log, held back until it has a folder; errors go to the terminal too.</summary>
sealed class LogFile : IDisposable
{
    /// <summary>An error on every frame must not fill the disk.</summary>
    const int MostBytes = 4 << 20;

    readonly Lock _lock = new();
    Stream _output = new MemoryStream();
    int _written;
    bool _hasFailed;

    public void Open(string folder) => Try(() =>
    {
        var early = (MemoryStream)_output;
        _output = new FileStream(Path.Combine(folder, "redoubt.log"), FileMode.Create, FileAccess.Write, FileShare.Read, 0);
        early.WriteTo(_output);
    });

    public void Write(LogLevel level, string message) => Try(() =>
    {
        if (_written > MostBytes) return;
        if (level == LogLevel.Error) Console.Error.WriteLine(message);
        byte[] line = Encoding.UTF8.GetBytes($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level,-7} {message}{Environment.NewLine}");
        _written += line.Length;
        _output.Write(line);
    });

    public void Dispose()
    {
        lock (_lock)
        {
            _output.Dispose();
            _output = Stream.Null;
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
            if (!_hasFailed) Console.Error.WriteLine($"The log can't be written, and the game goes on: {e.Message}");
            _hasFailed = true;
        }
    }
}
