/*
 * Checks what World.Draw puts into a DrawList: the order of sprites and particles, their places
 * and their batches. Picture draws a Sandbox through a camera, and Centres turns each four
 * vertices into the middle of a quad in whole pixels. The middle of the world falls on 600, 360,
 * and a unit is 75 pixels, so a dot at x = 1 is expected at 675. Screen y runs downwards, so a dot
 * at y = 1 has 285.
 */
namespace Redoubt.Tests;

public class DrawingTests
{
    static readonly Sprite Dot = new("dot", new Texture(2, 2), new Rect(0, 0, 2, 2), new Rect(-5, -5, 10, 10));

    static DrawList Picture(Sandbox box)
    {
        // The camera is added once and found again by later calls in the same box. A Size of 4.8
        // shows 9.6 units over 720 pixels, which makes the 75 to a unit.
        if (Camera.Main is null) new SceneObject("camera").Add<Camera>().Size = 4.8f;
        var list = new DrawList();
        box.World.Draw(list);
        return list;
    }

    /// <summary>The middle of each quad in pixels from the top left, in drawing order.</summary>
    static Vector2[] Centres(DrawList list) =>
        [.. list.Vertices.ToArray().Chunk(4).Select(quad => Vector2.Round((quad[0].Position + quad[2].Position) / 2))];

    [Fact]
    public void The_world_is_drawn_by_order_then_far_to_near_in_one_batch_glows_included()
    {
        using var box = new Sandbox();
        // The dot at z = 5 is drawn before the one at -1, and the dot of order 1 comes last
        // although it is farthest. The one at 99 is out of view and gives no quad.
        foreach (var (x, order, z) in new[] { (3, 1, 9), (2, 0, -1), (1, 0, 5), (99, 0, 0) })
        {
            var renderer = new SceneObject("dot").Add<SpriteRenderer>();
            (renderer.Sprite, renderer.Order, renderer.Additive) = (Dot, order, x == 2);
            renderer.Placement.Position = new Vector3(x, 1, z);
        }

        var list = Picture(box);

        Assert.Equal([new(675, 285), new(750, 285), new(825, 285)], Centres(list));
        Assert.Equal(1, list.Batches.Length);
        // Vertex 4 opens the second quad, the additive dot. It keeps its colour but has an alpha
        // of 0, and still shares the batch.
        Assert.Equal(new Vector4(1, 1, 1, 0), list.Vertices[4].Color);
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void A_spent_emitter_that_plays_again_is_drawn_in_its_old_place(bool offAndOnFirst)
    {
        using var box = new Sandbox(("Puff", """<Particles burst="1" speed="0" lifetime="0.1" duration="0.1"/>"""));
        var puff = Resources.Spawn("Puff")!.Require<Particles>();
        puff.Sprites = [Dot];
        // Emitter and dot have equal order and depth, so the emitter, made first, is drawn first.
        // It must return to that place, before the dot, when it plays again.
        var dot = new SceneObject("dot").Add<SpriteRenderer>();
        (dot.Sprite, dot.Placement.Position) = (Dot, new Vector3(1, 0, 0));
        box.Step();
        Assert.Equal([new(600, 360), new(675, 360)], Centres(Picture(box)));

        box.RunSeconds(0.5f);
        Assert.Equal([new Vector2(675, 360)], Centres(Picture(box)));

        if (offAndOnFirst)
        {
            puff.Owner.SetActive(false);
            puff.Owner.SetActive(true);
        }
        else puff.Play();
        box.Step();
        Assert.Equal([new(600, 360), new(675, 360)], Centres(Picture(box)));
    }

    /// <summary>A spent emitter is not stepped at all, but one played again takes its old turn at the shared dice.</summary>
    [Theory]
    [InlineData(false), InlineData(true)]
    public void Spent_emitters_played_again_draw_the_same_whichever_is_played_first(bool offAndOnFirst)
    {
        // Each call builds a Sandbox of its own, so the two pictures match only if both start from
        // the same random numbers and the emitters draw them in the same order.
        Vector2[] PlayedAgain(bool olderFirst)
        {
            using var box = new Sandbox(("Puff", """<Particles burst="3" speed="1..3" lifetime="0.3" duration="0.1"/>"""));
            Particles[] puffs = [.. Enumerable.Range(0, 3).Select(_ => Resources.Spawn("Puff")!.Require<Particles>())];
            foreach (var puff in puffs) puff.Sprites = [Dot];
            box.RunSeconds(0.5f);
            Assert.Empty(Centres(Picture(box)));

            // The youngest emitter is played first in both runs, so going by the order of play
            // would put it ahead of the older two.
            puffs[2].Play();
            foreach (var puff in olderFirst ? [puffs[0], puffs[1]] : new[] { puffs[1], puffs[0] })
            {
                if (offAndOnFirst)
                {
                    puff.Owner.SetActive(false);
                    puff.Owner.SetActive(true);
                }
                else puff.Play();
            }
            // Shorter than the lifetime of 0.3, so all three bursts of 3 are in the picture, which
            // makes the 9.
            box.RunSeconds(0.2f);
            return Centres(Picture(box));
        }

        var picture = PlayedAgain(olderFirst: true);
        Assert.Equal(9, picture.Length);
        Assert.Equal(picture, PlayedAgain(olderFirst: false));
    }

    [Theory]
    [InlineData(true, 675), InlineData(false, 825)]
    public void A_particle_flies_falls_and_ends_with_or_without_its_emitter(bool worldSpace, float x)
    {
        using var box = new Sandbox(("Puff", $"""
            <Particles burst="1" direction="0" speed="1" gravity="0,-4" lifetime="2" worldSpace="{worldSpace}"/>
            """));
        var puff = Resources.Spawn("Puff")!.Require<Particles>();
        puff.Sprites = [Dot];
        box.Step();

        // The particle is already out when its emitter moves by 2. After a second it has flown 1
        // to the right, to 675 in world space, or to 825 if it moves along with the emitter. It
        // has fallen 4 / 2 = 2 units, from 360 to 510.
        puff.Placement.Position = new Vector3(2, 0, 0);
        box.RunSeconds(1);
        Assert.Equal([new Vector2(x, 510)], Centres(Picture(box)));

        // This brings its age to 2.1 seconds, past the lifetime of 2.
        box.RunSeconds(1.1f);
        Assert.False(puff.IsPlaying);
    }
}
