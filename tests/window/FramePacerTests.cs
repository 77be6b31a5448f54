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
}
