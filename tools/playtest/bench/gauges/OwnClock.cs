using System.Buffers.Text;
using System.Diagnostics;
using Microsoft.Win32.SafeHandles;

namespace Redoubt.Tools;

/// <summary>
/// Wall time, less what the creating thread spent ready to run while others had the cores. Compiling, collecting and waiting
/// for a file, a lock or a helper thread all count. Where the system doesn't tell, it is plain wall time.
/// </summary>
sealed class OwnClock : IDisposable
{
    const string Statistics = "/proc/thread-self/schedstat";

    readonly SafeFileHandle? _statistics = File.Exists(Statistics) ? File.OpenHandle(Statistics) : null;
    readonly Stopwatch _wall = Stopwatch.StartNew();

    public double Milliseconds
    {
        get
        {
            // Both must be read on the same side of a wait.
            while (true)
            {
                double queued = Queued, wall = _wall.Elapsed.TotalMilliseconds;
                if (Queued == queued) return wall - queued;
            }
        }
    }

    double Queued
    {
        get
        {
            if (_statistics is null) return 0;
            Span<byte> line = stackalloc byte[64];
            RandomAccess.Read(_statistics, line, 0);
            var secondNumber = line[(line.IndexOf((byte)' ') + 1)..];
            return Utf8Parser.TryParse(secondNumber, out long nanoseconds, out _) ? nanoseconds / 1e6 : 0;
        }
    }

    public double Time(Action work)
    {
        double start = Milliseconds;
        work();
        return Milliseconds - start;
    }

    public void Dispose() => _statistics?.Dispose();
}
