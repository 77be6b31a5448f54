/*
 * Checks that a CaptureCamera draws its subject into its own texture and adds nothing to the
 * screen's DrawList. One World.Draw serves both, so the test compares the texture's red values and
 * then expects the list to be empty.
 */
namespace Redoubt.Tests;

public class CaptureTests
{
    [Fact]
    public void A_capture_shows_what_its_camera_sees_and_leaves_the_screen_alone()
    {
        using var sandbox = new Sandbox();
        var camera = new SceneObject("Camera").Add<CaptureCamera>();
        (camera.Target, camera.Size, camera.Background) = (new Texture(8, 8), 1, Color.Black);
        camera.Placement.Position = new Vector3(0, 1000, 0);
        var red = new Texture(1, 1, () => [255, 0, 0, 255]);
        var subject = new SceneObject("Subject", camera.Placement).Add<SpriteRenderer>();
        subject.Sprite = new Sprite("red", red, new Rect(0, 0, 1, 1), new Rect(0, 0, 75, 75));
        subject.Color = Color.White.WithAlpha(0.6f);

        var screen = new DrawList();
        sandbox.World.Draw(screen);

        // The sprite is one unit, 4 pixels, wide and reaches right and up from the middle, so it
        // fills the top right quarter. Red is 255 * 0.6 = 153 over black.
        var topRightQuarter = Enumerable.Range(0, 64).Select(i => (byte)(i % 8 >= 4 && i / 8 < 4 ? 153 : 0));
        Assert.Equal(topRightQuarter, camera.Target.Pixels.Chunk(4).Select(pixel => pixel[0]));
        Assert.True(screen.Vertices.IsEmpty);
    }
}
