/*
 * Tests tweens and sequences by the positions they give after a set time. Targets are placements
 * in a sandbox, time is stepped in seconds, and linear easing is set where the expected value
 * should be plain to work out. Calls are checked by the frame they fall in. The last test needs no
 * sandbox and samples the easing curves directly.
 */
namespace Redoubt.Tests;

public class TweenTests
{
    [Fact]
    public void By_default_it_eases_out_from_where_the_target_stands_after_the_delay()
    {
        using var box = new Sandbox();
        var target = new SceneObject("a").Placement;
        int completions = 0;
        target.TweenMoveX(20, 1).Delay(0.5f).OnComplete(() => completions++);

        box.RunSeconds(0.25f);
        // The start is read when the delay ends, not when the tween is made. Half a second later
        // the default ease has covered 0.75 of the way from 10 to 20, which is 17.5; from the old
        // start at 0 it would be 15. Switching the owner off doesn't halt the tween.
        target.Position = new Vector3(10, 0, 0);
        target.Owner.SetActive(false);
        box.RunSeconds(0.75f);
        Assert.Equal(17.5f, target.Position.X, 3);

        box.RunSeconds(0.5f);
        Assert.Equal((20f, 1, 0), (target.Position.X, completions, box.World.Census.Tweens));
    }

    /// <summary>
    /// At 1.25 s a restarted loop is at 0.25 and one swinging back at 0.75. Both are over after 2
    /// s, so at 5 s they rest at 1 and 0. A sequence of two halves must match the single tween.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.Restart, 1.25f, 0.25f), InlineData(LoopMode.Yoyo, 1.25f, 0.75f)]
    [InlineData(LoopMode.Restart, 5f, 1f), InlineData(LoopMode.Yoyo, 5f, 0f)]
    public void Two_loops_restart_or_swing_back(LoopMode mode, float seconds, float x)
    {
        using var box = new Sandbox();
        Placement plain = new SceneObject("a").Placement, sequenced = new SceneObject("b").Placement;
        plain.TweenMoveX(1, 1).Ease(Ease.Linear).Loops(2, mode);
        Tweens.Sequence()
            .Append(sequenced.TweenMoveX(0.5f, 0.5f).Ease(Ease.Linear))
            .Append(sequenced.TweenMoveX(1, 0.5f).Ease(Ease.Linear))
            .Loops(2, mode);

        box.RunSeconds(seconds);

        Assert.Equal(x, plain.Position.X, 3);
        Assert.Equal(x, sequenced.Position.X, 3);
    }

    [Fact]
    public void A_sequence_makes_each_call_once_a_loop_and_on_time()
    {
        using var box = new Sandbox();
        var target = new SceneObject("a").Placement;
        var calls = new List<int>();
        void Mark() => calls.Add(Time.Frame);

        Tweens.Sequence(target)
            .Append(target.TweenMoveX(1, 0.25f)).Join(target.TweenScale(2, 0.5f)).Call(Mark)
            .Pause(0.5f).Call(Mark)
            .Loops(2);
        box.RunSeconds(3);

        // The joined tweens start together and the longer one sets the length, so the first call
        // comes at 0.5 s, frame 30. The pause adds 30 frames, and the second loop repeats both
        // calls 60 frames later.
        Assert.Equal([30, 60, 90, 120], calls);
    }

    [Fact]
    public void Time_scale_speed_pause_and_the_death_of_the_target_all_tell()
    {
        using var box = new Sandbox();
        Placement[] targets = [.. Enumerable.Range(0, 5).Select(_ => new SceneObject("a").Placement)];
        Tween[] tweens = [.. targets.Select(target => target.TweenMoveX(1, 1).Ease(Ease.Linear))];
        Time.Scale = 0.5f;
        tweens[1].RealTime();
        tweens[2].Speed = 3;
        Tweens.Pause(targets[3]);
        tweens[4].OnComplete(() => Log.Error("completed after death"));
        targets[4].Owner.Destroy();

        box.RunSeconds(0.5f);
        // Half a second at half speed is 0.25; real time gives 0.5, speed 3 gives 0.75 and a
        // paused tween 0.
        Assert.Equal([0.25f, 0.5f, 0.75f, 0], targets[..4].Select(target => MathF.Round(target.Position.X, 3)));

        Tweens.Kill(targets[0]);
        Tweens.Resume(targets[3]);
        box.RunSeconds(3);
        // The killed tween leaves its target at 0.25, while the resumed one has 1.5 scaled seconds
        // and reaches its end.
        Assert.Equal([0.25f, 1, 1, 1], targets[..4].Select(target => MathF.Round(target.Position.X, 3)));
    }

    [Fact]
    public void No_easing_jumps()
    {
        // A change under 0.02 in a thousandth of the time allows a slope of up to 20, so steep
        // curves pass and breaks between pieces fail.
        foreach (var ease in Enum.GetValues<Ease>())
            for (int i = 0; i < 1000; i++)
                Assert.True(Math.Abs(ease.At((i + 1) / 1000f) - ease.At(i / 1000f)) < 0.02f, $"{ease} at {i}");
    }
}
