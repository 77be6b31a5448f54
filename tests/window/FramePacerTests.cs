/*
 * Drives the frame pacer with made-up times instead of a real clock, so the results don't hang on
 * the machine's speed. TakeSteps is told the time and answers how many game steps are due at 60 a
 * second; TakePicture then decides whether those steps earn a picture.
 */
namespace Redoubt.Tests;

public class FramePacerTests
{
    [Theory]
    [InlineData(30), InlineData(59.94), InlineData(60), InlineData(75), InlineData(144)]
    public void Ten_seconds_are_six_hundred_steps_on_any_monitor(double refreshRate)
    {
        var pacer = new FramePacer(TimeSpan.Zero);

        int steps = Enumerable.Range(1, (int)(10 * refreshRate))
            .Sum(frame => pacer.TakeSteps(TimeSpan.FromSeconds(frame / refreshRate)));

        // One step of leeway: at 59.94 Hz the 599th frame, the last, comes at 9.993 seconds, just
        // short of the 600th step.
        Assert.InRange(steps, 599, 601);
    }

    [Fact]
    public void A_stall_is_caught_up_by_five_steps_and_then_forgotten()
    {
        var pacer = new FramePacer(TimeSpan.Zero);
        var now = TimeSpan.FromSeconds(3);

        Assert.Equal([5, 0], [pacer.TakeSteps(now), pacer.TakeSteps(now)]);
        Assert.InRange(pacer.UntilNextStep(now).TotalSeconds, 0, 1 / 60.0);
    }

    [Theory]
    [InlineData(60, 60), InlineData(30, 30), InlineData(1, 1)]
    public void A_second_of_steps_brings_as_many_pictures_as_the_rate_asks(int picturesPerSecond, int pictures)
    {
        var pacer = new FramePacer(TimeSpan.Zero);
        var step = TimeSpan.FromSeconds(1 / 60.0);

        int taken = 0;
        // Stopping half a step early makes exactly 60 rounds, however the step was rounded to
        // ticks.
        for (var now = TimeSpan.Zero; now < TimeSpan.FromSeconds(1) - step / 2; now += step)
            if (pacer.TakeSteps(now) > 0 && pacer.TakePicture(picturesPerSecond)) taken++;

        Assert.Equal(pictures, taken);
    }

    [Fact]
    public void A_window_left_minimised_for_a_week_shows_its_next_picture()
    {
        var pacer = new FramePacer(TimeSpan.Zero);
        var step = TimeSpan.FromSeconds(1 / 60.0);

        // Some 36.3 million steps pass without a picture. Multiplied by the rate of 60 that is
        // 2.18 billion, more than an int can hold.
        for (var now = step; now < TimeSpan.FromDays(7); now += step) pacer.TakeSteps(now);

        Assert.True(pacer.TakePicture(60));
    }
}
