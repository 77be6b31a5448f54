/*
 * Tests routines: when their waits end, what stops them and what happens when they throw. Most
 * scripts come from Then, which waits once and then acts, so a test learns from a frame number or
 * a flag whether and when the wait ended. Probes serve as the components that own the routines.
 */
namespace Redoubt.Tests;

public class RoutineTests
{
    static IEnumerator Then(object? wait, Action action)
    {
        yield return wait;
        action();
    }

    /// <summary>
    /// Half a second is 30 frames at normal speed and 60 at half speed. A wait in real time takes
    /// 30 even when the scale is 0.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 30), InlineData(false, 0.5f, 60), InlineData(true, 0f, 30)]
    public void A_wait_of_half_a_second_ends_on_the_exact_frame(bool isReal, float timeScale, int frames)
    {
        using var box = new Sandbox();
        Time.Scale = timeScale;
        int endedIn = 0;

        Probe.On("a").StartRoutine(Then(isReal ? Wait.RealSeconds(0.5f) : Wait.Seconds(0.5f), () => endedIn = Time.Frame));
        box.Step(100);

        Assert.Equal(frames, endedIn);
    }

    [Fact]
    public void The_first_step_runs_in_the_call_and_an_inner_routine_costs_no_frame()
    {
        using var box = new Sandbox();
        var frames = new List<int>();
        void Mark() => frames.Add(Time.Frame);
        IEnumerator Outer()
        {
            Mark();
            yield return Then(null, Mark);
            Mark();
        }

        var probe = Probe.On("a");
        probe.OnHook = hook =>
        {
            if (hook == "first") probe.StartRoutine(Outer());
        };
        box.Step(3);

        // The first mark falls in frame 1, inside the hook. The inner routine waits one frame, and
        // the outer one resumes in the same frame as the inner one ends.
        Assert.Equal([1, 2, 2], frames);
    }

    [Theory]
    [InlineData("disable", true), InlineData("deactivate", false), InlineData("destroy", false), InlineData("stop", false)]
    public void A_routine_outlives_only_the_disabling_of_its_component(string what, bool goesOn)
    {
        using var box = new Sandbox();
        var parent = new SceneObject("parent");
        var probe = Probe.On("a", parent.Placement);
        bool ended = false;
        var routine = probe.StartRoutine(Then(Wait.Seconds(0.1f), () => ended = true));

        switch (what)
        {
            case "disable": probe.Enabled = false; break;
            case "deactivate": parent.SetActive(false); break;
            case "destroy": parent.Destroy(); break;
            case "stop": probe.StopRoutine(routine); break;
        }
        // Switching the parent on again shows that deactivation ended the routine rather than
        // pausing it.
        parent.SetActive(true);
        box.RunSeconds(1);

        Assert.Equal(goesOn, ended);
    }

    [Fact]
    public void A_routine_that_throws_ends_alone()
    {
        using var box = new Sandbox();
        var probe = Probe.On("a");
        bool ended = false;

        var faulty = probe.StartRoutine(Then(null, () => throw new InvalidOperationException("boom")));
        // This routine waits for the faulty one, so it can finish only if a throw counts as an
        // end.
        probe.StartRoutine(Then(faulty, () => ended = true));
        box.Step(3);

        Assert.True(ended);
        Assert.Contains("boom", Assert.Single(box.TakeErrors()));
    }
}
