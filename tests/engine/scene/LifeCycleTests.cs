/*
 * Tests how scene objects and their components live through frames: waking, updating, switching,
 * destruction, scene changes and parenting. A test opens a Sandbox, builds objects in it and steps
 * it frame by frame. Where the order of hooks matters, Probe components write a diary; reading it
 * also empties it, so an assertion covers what has happened since the last reading.
 */
namespace Redoubt.Tests;

public class LifeCycleTests
{
    [Fact]
    public void A_frame_runs_its_phases_in_order_and_destroys_last()
    {
        using var box = new Sandbox();
        var a = Probe.On("a");
        Assert.Equal("a.wake a.enable", Probe.TakeDiary());

        IEnumerator Script()
        {
            yield return null;
            a.Note("routine");
            yield return Wait.EndOfFrame;
            a.Note("end");
        }
        // The script runs to its first yield within this call, so "routine" is noted in the next
        // frame, and EndOfFrame brings "end" into that same frame.
        a.StartRoutine(Script());
        a.Placement.TweenMoveX(1, 1).OnUpdate(() => a.Note("tween"));
        // Destruction is put off to the end of the next frame: the first of the two steps still
        // runs its phases, and the second adds nothing.
        a.Owner.Destroy();
        Assert.True(a.IsAlive());
        box.Step(2);

        Assert.Equal("a.first a.update a.routine a.tween a.late a.end a.disable a.destroy", Probe.TakeDiary());
        Assert.False(a.IsAlive() || a.Owner.IsAlive() || a.Placement.IsAlive());
        Assert.Equal((0, 0, 0), box.World.Census);
    }

    [Fact]
    public void A_child_wakes_with_its_parent_and_updates_once_however_often_it_is_switched()
    {
        using var box = new Sandbox();
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var child = Probe.On("child", parent.Placement);
        box.Step();
        Assert.Equal("", Probe.TakeDiary());

        parent.SetActive(true);
        child.Enabled = false;
        child.Enabled = true;
        box.Step();

        Assert.Equal("child.wake child.enable child.disable child.enable child.first child.update child.late", Probe.TakeDiary());
    }

    [Fact]
    public void Hooks_may_throw_spawn_and_switch_others_off_without_disturbing_the_frame()
    {
        using var box = new Sandbox();
        Probe a = Probe.On("a"), b = Probe.On("b");
        Probe.On("c");
        box.Step();
        Probe.TakeDiary();

        a.OnHook = hook =>
        {
            // Left in place, the hook would run again at a.late and spawn a second d.
            a.OnHook = null;
            b.Owner.SetActive(false);
            Probe.On("d");
            throw new InvalidOperationException("boom");
        };
        box.Step();

        // b is switched off before its turn and so has no update; d wakes at once but has no
        // update in this frame; the throw costs neither c its update nor a its late.
        Assert.Equal("a.update b.disable d.wake d.enable c.update a.late c.late", Probe.TakeDiary());
        Assert.Contains("boom", Assert.Single(box.TakeErrors()));
    }

    [Fact]
    public void A_delayed_destruction_waits_in_scaled_time()
    {
        using var box = new Sandbox();
        var victim = new SceneObject("victim");
        victim.Destroy(0.5f);

        Time.Scale = 0;
        box.RunSeconds(2);
        Assert.True(victim.IsAlive());

        Time.Scale = 1;
        box.RunSeconds(0.5f);
        Assert.False(victim.IsAlive());
    }

    [Fact]
    public void A_held_scene_waits_and_then_replaces_all_but_the_kept_objects()
    {
        using var box = new Sandbox(("Scenes/Next", """<Object><Object name="Newcomer" tag="Hero"/></Object>"""));
        SceneObject kept = new("kept"), dropped = new("dropped");
        kept.KeepAcrossScenes();

        var load = Scenes.LoadAsync("Next");
        // Loading halts at 0.9 and the old scene stays up until activation is allowed.
        load.AllowActivation = false;
        box.Step(5);
        Assert.Equal((0.9f, true), (load.Progress, dropped.IsAlive()));

        load.AllowActivation = true;
        box.Step();
        Assert.True(load.IsDone);
        Assert.Equal(["kept", "Newcomer"], Scenes.Roots.Select(root => root.Name));
        Assert.Same(Scenes.Roots[1], Scenes.FindWithTag("Hero"));
    }

    [Fact]
    public void Placements_follow_their_parents_and_can_keep_their_world_pose()
    {
        using var box = new Sandbox();
        var parent = new SceneObject("parent").Placement;
        var child = new SceneObject("child", parent).Placement;
        child.LocalPosition = new Vector3(1, 0, 1);
        Assert.Equal(new Vector3(1, 0, 1), child.Position);

        (parent.LocalPosition, parent.LocalRotation, parent.LocalScale) = (new Vector3(10, 0, 2), 90, new Vector3(2));
        // Scale 2 makes (1, 0) into (2, 0) and the quarter turn makes that (0, 2), which gives
        // (10, 2). Depth is added unscaled: 2 + 1 = 3.
        Assert.Equal(new Vector3(10, 2, 3), child.Position);

        child.SetParent(null, keepWorld: true);
        Assert.Equal((new Vector3(10, 2, 3), 90f, new Vector3(2)), (child.LocalPosition, child.LocalRotation, child.LocalScale));
    }
}
