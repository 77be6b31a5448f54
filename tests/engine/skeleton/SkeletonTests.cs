/*
 * Tests skeleton animation and the reading of skeleton files. Show loads one small figure into a
 * sandbox, the tests play, loop or queue its animations by stepping time, and AssertAt compares
 * where bones end up with positions worked out by hand. The figure is written in pixels with y
 * downwards, while positions are read in units with y upwards, so hips at "0,-150" stand at (0,
 * 2). The last test reads faulty files instead and checks the message.
 */
namespace Redoubt.Tests;

public sealed class SkeletonTests
{
    // 75 pixels are a unit, and y turns over.
    const string Figure = """
        <Skeleton>
          <Pair><Bone name="foot" at="-75,0"/></Pair>
          <Bone name="hips" at="0,-150">
            <Pair>
              <Bone name="thigh" at="-75,0" aim="foot" knee="75,75">
                <Bone name="shin" at="0,75" aim="foot"><Bone name="ankle" at="0,75"/></Bone>
              </Bone>
            </Pair>
            <Bone name="tail{1..2}" at="75,0"/>
          </Bone>
          <Bone name="smoke"/>
          <Animation name="puff" length="4"><Key bone="smoke" y="0:0 4:-300:Linear"/></Animation>
          <Animation name="squat" length="1" with="puff"><Key bone="hips" y="0:0 1:75:InQuad"/></Animation>
          <Animation name="wag" length="2"><Wave bone="tail{1..2}" lag="0.5" y="75"/></Animation>
        </Skeleton>
        """;

    /// <summary>
    /// The caller owns the sandbox and has to dispose it, which the tests do through a using
    /// variable of their own.
    /// </summary>
    static (Sandbox, Skeleton) Show()
    {
        var box = new Sandbox(("Figure", Figure), ("Shown", """<Skeleton data="Figure"/>"""));
        return (box, Resources.Spawn("Shown")!.Require<Skeleton>());
    }

    static void AssertAt(Skeleton skeleton, string bone, float x, float y)
    {
        var position = skeleton.PositionOf(bone);
        Assert.True(Vector2.Distance(position, new Vector2(x, y)) < 0.03f, $"{bone} is at {position}");
    }

    [Fact]
    public void A_squat_follows_its_easing_with_the_feet_planted_and_the_knees_out()
    {
        var (box, skeleton) = Show();
        using var _ = box;
        skeleton.Play("squat");

        box.RunSeconds(0.5f);
        // InQuad at half time gives 0.25, and 0.25 of 75 pixels lowers the hips from 2 to 1.75.
        AssertAt(skeleton, "hips", 0, 1.75f);

        // Two seconds in all: the squat has ended at 1 s and holds its last pose, while "puff",
        // played with it, goes on raising the smoke by one unit a second.
        box.RunSeconds(1.5f);
        AssertAt(skeleton, "hips", 0, 1);
        // With the hips at 1, thigh, shin and the line from hip to foot are all one unit long. The
        // knee is thus the tip of an equilateral triangle, 0.866 outside x = 1 and at half height.
        AssertAt(skeleton, "shin.L", -1.866f, 0.5f);
        AssertAt(skeleton, "shin.R", 1.866f, 0.5f);
        AssertAt(skeleton, "ankle.R", 1, 0);
        AssertAt(skeleton, "smoke", 0, 2);
    }

    [Fact]
    public void A_wave_runs_down_a_chain_loop_after_loop()
    {
        var (box, skeleton) = Show();
        using var _ = box;
        skeleton.Loop("wag");

        // This is 0.5 s into the second loop, a quarter of the wave: tail1 is at its full 75
        // pixels down. tail2 lags by that quarter and has no swing of its own yet, but hangs on
        // tail1 and is carried down with it.
        box.RunSeconds(2.5f);
        AssertAt(skeleton, "tail1", 1, 1);
        AssertAt(skeleton, "tail2", 2, 1);
    }

    [Fact]
    public void Completion_comes_once_at_the_speed_set_and_then_the_queue_plays()
    {
        var (box, skeleton) = Show();
        using var _ = box;
        int completions = 0;
        skeleton.Play("squat", () => completions++);
        skeleton.Queue("wag", loop: true);

        skeleton.Speed = 0;
        box.RunSeconds(3);
        skeleton.Speed = 2;
        // At speed 2 the squat needs 30 steps: 29 leave it just short of its end, and two more
        // carry it past.
        box.Step(29);
        Assert.Equal((0, "squat"), (completions, skeleton.Current));

        box.Step(2);
        Assert.Equal((1, "wag"), (completions, skeleton.Current));
        // The queued animation doesn't move the hips, yet they must not jump from 1 straight back
        // to 2.
        Assert.InRange(skeleton.PositionOf("hips").Y, 1, 1.4f);
        box.RunSeconds(3);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_loop_beneath_keeps_its_pace_after_a_week_on_show()
    {
        var (box, skeleton) = Show();
        using var _ = box;
        skeleton.Loop("squat");

        // One frame at this speed is a week of the skeleton's clock.
        skeleton.Speed = 7 * 86400 * World.StepsPerSecond;
        box.Step();
        skeleton.Speed = 1;
        // A week is a whole number of four-second loops, so the smoke has just started to rise and
        // won't wrap within the next second. A float clock would stand still here: near 604,800
        // its steps are 0.0625 s, far more than a frame.
        float risen = skeleton.PositionOf("smoke").Y;
        box.RunSeconds(1);

        AssertAt(skeleton, "smoke", 0, risen + 1);
    }

    [Fact]
    public void A_cleared_skeleton_and_a_frozen_copy_keep_their_pose()
    {
        var (box, skeleton) = Show();
        using var _ = box;
        skeleton.Play("squat", () => Assert.Fail("A cleared animation completed."));
        skeleton.Queue("wag", loop: true);
        skeleton.FindSlot("hips").Alpha = 0;

        box.RunSeconds(0.5f);
        var copy = skeleton.FrozenCopy();
        box.RunSeconds(0.2f);
        skeleton.Clear();
        skeleton.FindSlot("hips").Alpha = 1;
        box.RunSeconds(2);

        AssertAt(copy, "hips", 0, 1.75f);
        // Cleared after 0.7 s, the skeleton stays where InQuad had it: 2 - 0.49 = 1.51. The copy
        // was taken at 0.5 s and keeps both that pose and the slot's alpha of 0.
        AssertAt(skeleton, "hips", 0, 1.51f);
        Assert.Equal(0, copy.FindSlot("hips").Alpha);
    }

    [Theory]
    [InlineData("""<Bone name="a"/>""", "is taken")]
    [InlineData("""<Bone name="b" aim="c"/><Bone name="c"/>""", "no bone \"c\"")]
    [InlineData("""<Include skeleton="Missing"/>""", "no \"Missing\"")]
    [InlineData("""<Bone name="b" aim="b"/>""", "no bone \"b\"")]
    [InlineData("""<Bone name="b"><Include skeleton="Figure"/></Bone>""", "\"Figure\" is included twice, or within itself")]
    [InlineData("""<Animation name="x" length="Infinity"/>""", "not a number")]
    [InlineData("""<Animation name="x"/>""", "needs a length")]
    [InlineData("""<Animation name="x" length="1" with="y"/>""", "no animation \"y\"")]
    [InlineData("""<Animation name="x" length="1"><Key bone="b" x="1"/></Animation>""", "no bone \"b\"")]
    [InlineData("""<Animation name="x" length="1"><Key bone="a" spin="1"/></Animation>""", "\"spin\"")]
    [InlineData("""<Animation name="x" length="1"><Key bone="a" x="1:0 0:1"/></Animation>""", "order")]
    public void A_faulty_file_is_blamed_by_its_line(string line, string problem)
    {
        // The faulty element sits on the third line, after a valid bone "a", which some of the
        // cases refer to or clash with.
        using var box = new Sandbox(("Figure", $"<Skeleton>\n<Bone name=\"a\"/>\n{line}\n</Skeleton>"));

        var error = Assert.Throws<ContentException>(() => Resources.Load<SkeletonData>("Figure"));

        Assert.StartsWith("Figure.xml:3:", error.Message);
        Assert.Contains(problem, error.Message);
    }
}
