/*
 * Renders small scenes into 16 x 16 textures and counts red and green pixels to see what each
 * capture camera shows. Square makes the coloured subjects, CaptureOf puts one before a camera of
 * its own, and Count draws the world before it reads the pixels. The last test reads the shared
 * unit list to see how cameras are stacked in height as units come and go.
 */
namespace Redoubt.Tests;

public sealed class RenderTextureTests : IDisposable
{
    const int Side = 16;

    static readonly Color Red = new(1, 0, 0, 1), Green = new(0, 1, 0, 1);

    readonly Headless _game = Headless.Bare();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The one white pixel is stretched over a rectangle centred on the origin; at one pixel per
    /// unit, size is the side in world units, and the colour tints it.
    /// </summary>
    static SceneObject Square(Color color, float size, Placement? parent = null)
    {
        var square = new SceneObject("Square", parent).Add<SpriteRenderer>();
        var white = new Texture(1, 1, () => [255, 255, 255, 255]);
        square.Sprite = new Sprite("white", white, new(0, 0, 1, 1), Rect.Around(default, new(size))) { PixelsPerUnit = 1 };
        square.Color = color;
        return square.Owner;
    }

    static RenderTextureUnit CaptureOf(SceneObject subject, Vector3 angles = default) =>
        RenderTextureCtrl.CreateRenderTextureUnit(Side, Side, subject, new Vector3(0, 0, 10), angles);

    /// <summary>How many of the texture's pixels are red, and how many green.</summary>
    (int Red, int Green) Count(Texture texture)
    {
        // A texture holds nothing new until the world is drawn, so each count draws first.
        _game.World.Draw(new DrawList());
        var pixels = texture.Pixels.Chunk(Texture.BytesPerPixel).ToList();
        return (pixels.Count(pixel => pixel[0] == 255), pixels.Count(pixel => pixel[1] == 255));
    }

    [Fact]
    public void A_capture_shows_its_object_with_its_children_and_no_bystander()
    {
        // The view is 1.17 units high, so this covers half of it each way.
        var subject = Square(Red, 0.585f);
        Square(Green, 0.146f, subject.Placement);
        // This bystander lies at height 1000, where the first capture has its camera, so it would
        // fill the picture if the camera drew more than its subject.
        Square(Green, 5).Placement.Position = new Vector3(0, 1000, 0);

        var texture = RenderTextureCtrl.CreateRenderTexture(Side, Side, subject, new Vector3(0, 0, 10), default);
        // Half of 16 pixels each way gives 8 x 8 = 64; the child covers 0.146 / 1.17 x 16 = 2
        // pixels each way, which takes 4 of them from the red.
        Assert.Equal((60, 4), Count(texture));

        subject.Placement.LocalPosition = new Vector3(0, 0, 61);
        Assert.Equal((0, 0), Count(texture));
    }

    [Fact]
    public void A_unit_sees_its_object_at_a_slant_unless_that_faces_it()
    {
        Assert.Equal((6 * 8, 0), Count(CaptureOf(Square(Red, 0.585f)).rt));
        Assert.Equal((8 * 8, 0), Count(CaptureOf(Square(Red, 0.585f), new Vector3(26.565f, 45, 0)).rt));
    }

    [Fact]
    public void A_camera_in_the_world_sees_a_quad_that_shows_another_capture()
    {
        var quad = RenderTextureCtrl.CreateQuadForRenderTexture(CaptureOf(Square(Green, 9)).rt, 0, sortingOrder: 1);
        quad.Placement.LocalScale = new Vector3(10.9f);
        Square(Red, 100);

        // The quad covers 8 x 8 = 64 of the 256 pixels. Seen from 60 degrees aside its width
        // shrinks by cos 60 = 0.5, which leaves 4 x 8 = 32.
        Assert.Equal((192, 64), Count(RenderTextureCtrl.CreateRenderTexture(Side, Side, Vector3.Zero, Vector3.Zero).rt));
        Assert.Equal((224, 32), Count(RenderTextureCtrl.CreateRenderTexture(Side, Side, Vector3.Zero, new(0, 60, 0)).rt));
    }

    [Fact]
    public void The_stack_of_cameras_closes_up_and_leaves_those_in_the_world_alone()
    {
        var subject = Square(Red, 1);
        var (first, second) = (CaptureOf(subject), CaptureOf(Square(Green, 9)));
        var placed = RenderTextureCtrl.CreateRenderTexture(Side, Side, new Vector3(0, 5, 0), Vector3.Zero);
        Assert.Equal([1000, 1010, 5], Heights());

        RenderTextureCtrl.DestroyRenderTexture(first.rt);
        // Destroying a texture a second time must change nothing, neither the list nor the unit
        // that has moved down from 1010 to 1000.
        RenderTextureCtrl.DestroyRenderTexture(first.rt);
        _game.Step();
        Assert.Equal([1000, 5], Heights());
        Assert.False(subject.IsAlive() || first.goCamera.IsAlive());
        Assert.Equal((0, Side * Side), Count(second.rt));

        RenderTextureCtrl.DestroyRenderTexture(placed.rt);
        CaptureOf(Square(Red, 1));
        // No frame passes before this reading: the calls themselves must drop the placed camera
        // from the list and give the new capture the next free height.
        Assert.Equal([1000, 1010], Heights());

        static float[] Heights() =>
            [.. RenderTextureCtrl.m_RenderTextureUnitList.Select(unit => unit.camera.Placement.Position.Y)];
    }
}
