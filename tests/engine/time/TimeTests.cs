/*
 * Checks that real and scaled time both visibly pass on 120 steps, even 200 days in, where
 * neighbouring float values in seconds are 2 apart.
 */
namespace Redoubt.Tests;

public class TimeTests
{
    [Theory]
    [InlineData(0), InlineData(6), InlineData(200)]
    public void Each_step_is_seen_to_pass_however_long_the_game_has_run(double days)
    {
        using var box = new Sandbox();
        box.SkipAhead(days * 86400);
        int seen = 0;

        for (int i = 0; i < 120; i++)
        {
            double before = Time.RealNow, scaledBefore = Time.Now;
            box.Step();
            if (Time.HasRealTimePassed(before, Time.RealDelta) && Time.Now - scaledBefore > Time.Delta / 2) seen++;
        }

        Assert.Equal(120, seen);
    }
}
