/*
 * Changes the process's TZ variable under a LocalClock whose elapsed time the test moves by hand,
 * and restores it afterwards. The Etc names carry inverted signs: GMT+5 lies five hours behind
 * UTC.
 */
namespace Redoubt.Tests;

public sealed class LocalClockTests
{
    [Fact]
    public void A_time_zone_changed_while_the_game_runs_is_followed_within_a_minute()
    {
        var elapsed = TimeSpan.Zero;
        var clock = new LocalClock(() => elapsed);
        string? zone = Environment.GetEnvironmentVariable("TZ");
        try
        {
            Environment.SetEnvironmentVariable("TZ", "Etc/GMT+5");
            TimeZoneInfo.ClearCachedData();
            var before = clock.Now.Offset;

            // The cached zone is deliberately not cleared here: the clock has to do that itself
            // once ZoneReadEvery has passed.
            Environment.SetEnvironmentVariable("TZ", "Etc/GMT-9");
            elapsed += LocalClock.ZoneReadEvery / 2;
            var soon = clock.Now.Offset;
            elapsed += LocalClock.ZoneReadEvery / 2;

            Assert.Equal([-5, -5, 9], new[] { before, soon, clock.Now.Offset }.Select(offset => offset.TotalHours));
        }
        finally
        {
            Environment.SetEnvironmentVariable("TZ", zone);
            TimeZoneInfo.ClearCachedData();
        }
    }
}
