/*
 * Checks that a draw list still renders, offscreen, when its texture is wider than the GPU takes:
 * the quad is left out, and one error is logged though the list is drawn twice.
 */
using static SDL.SDL3;

namespace Redoubt.Tests;

[Collection(nameof(Window))]
public sealed unsafe class RendererTests : IDisposable
{
    readonly HeadlessHost _log = new();

    public RendererTests() => Log.SendTo(_log);

    public void Dispose() => _log.Dispose();

    [Theory]
    [InlineData(64, 0xFFFFFFFF), InlineData(70_000, 0xFF000000)]
    public void A_texture_the_GPU_has_no_room_for_is_named_once_and_shows_nothing(int width, uint shown)
    {
        using var window = new Window(drivers: "offscreen,dummy");
        using var renderer = new DrawListRenderer(window);
        var white = new Texture(width, 4);
        white.Pixels.AsSpan().Fill(255);
        var list = new DrawList();
        list.Begin(new Vector2(16, 16), new Color(0, 0, 0));
        list.AddQuad(white, new Rect(0, 0, 16, 16), new Rect(0, 0, 1, 1), Matrix3x2.Identity, Color.White);

        string file = Path.Combine(_log.DataFolder, "shot.png");
        renderer.SavePicture(list, file);
        renderer.SavePicture(list, file);

        var picture = SDL_LoadPNG(file);
        // The pitch is in bytes, so this is row 8, column 8 of the 16 x 16 picture: white where
        // the quad was drawn, opaque black where only the ground shows.
        Assert.Equal(shown, ((uint*)picture->pixels)[8 * picture->pitch / sizeof(uint) + 8]);
        SDL_DestroySurface(picture);
        Assert.Equal(width > 64 ? 1 : 0, _log.Errors.Count(error => error.StartsWith($"No room for a {width} x 4 texture")));
    }
}
