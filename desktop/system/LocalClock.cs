using System.Diagnostics;

namespace Redoubt.Desktop;

/// <summary>
/// The local time. The runtime reads the time zone once and keeps it, so this has it read again every minute: a zone changed
/// while the game runs moves its day as the system's does.
/// </summary>
public sealed class LocalClock
{
    public static readonly TimeSpan ZoneReadEvery = TimeSpan.FromMinutes(1);

    readonly Func<TimeSpan> _elapsed;
    TimeSpan _zoneRead;

    /// <param name="elapsed">Time that goes on steadily whatever the clock on the wall does.</param>
    public LocalClock(Func<TimeSpan>? elapsed = null)
    {
        var watch = Stopwatch.StartNew();
        _elapsed = elapsed ?? (() => watch.Elapsed);
    }

    public DateTimeOffset Now
    {
        get
        {
            var elapsed = _elapsed();
            if (elapsed - _zoneRead >= ZoneReadEvery)
            {
                _zoneRead = elapsed;
                TimeZoneInfo.ClearCachedData();
            }
            return DateTimeOffset.Now;
        }
    }
}
