/*
 * Samples a four-frame clip once per frame and spells what is shown as a string, with a dash once
 * the object has been removed.
 */
namespace Redoubt.Tests;

public class ClipTests
{
    [Theory]
    [InlineData(true, false, "1234123"), InlineData(false, false, "1234444"), InlineData(true, true, "1234---")]
    public void A_clip_loops_rests_on_its_last_frame_or_removes_its_object(bool loop, bool autoDestroy, string shown)
    {
        using var game = Headless.Bare(new Setup().WithFile("Clip",
            $$"""<Include prefab="Effect/Flipbook" frames="dizzy_{1..4}" rate="6" once="{{autoDestroy}}"/>"""));
        SceneObject effect = Resources.Spawn("Clip")!;
        effect.Require<SpritesFrameAnimation>().PlayAnimation("play", loop);

        // At 6 frames a second a frame lasts 10 steps, so starting 5 steps in samples the middle
        // of each, away from the changes.
        game.Step(5);
        string seen = "";
        for (int i = 0; i < shown.Length; i++, game.Step(10))
            seen += effect.IsAlive() ? effect.Require<SpriteRenderer>().Sprite!.Name[^1] : '-';

        Assert.Equal(shown, seen);
    }
}
