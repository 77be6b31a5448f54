using System.Text;

namespace Redoubt.Desktop;

/// <summary>This run's log, in the data folder; warnings and errors go to the terminal too.</summary>
sealed class LogFile : IDisposable
{
    /// <summary>An error on every frame must not fill the disk.</summary>
    const int MostCharacters = 4 << 20;

    readonly Lock _lock = new();
    readonly string _path;
    FileStream? _file;
    int _written;

    public LogFile(string folder)
    {
        _path = Path.Combine(folder, "redoubt.log");
        Try(() => _file = new FileStream(_path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0));
    }

    public void Write(LogLevel level, string message)
    {
        lock (_lock)
        {
            if (_written > MostCharacters) return;
            string line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level,-7} {message}{Environment.NewLine}";
            _written += line.Length;
            if (level != LogLevel.Info) Console.Error.WriteLine(message);
            Try(() => _file?.Write(Encoding.UTF8.GetBytes(line)));
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    void Try(Action write)
    {
        try
        {
            write();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The game goes on without {_path}: {e.Message}");
            Dispose();
        }
    }
}
