using Redoubt.Desktop;
using SDL;
using static SDL.SDL3;

namespace Redoubt.Tools;

/// <summary>The least that any program must do to show a frame's vertices: the yardstick for the window's own loop.</summary>
static unsafe class BareLoop
{
    /// <summary>Looks the textures up now, and gives the frame to be run later.</summary>
    public static Action FrameOf(DrawList list, Window window, DrawListRenderer renderer)
    {
        nint[] textures = Array.ConvertAll(list.Batches.ToArray(), batch => (nint)renderer.HandleOf(batch.Texture));
        return () =>
        {
            SDL_PumpEvents();
            SDL_SetRenderClipRect(window.Renderer, null);
            SDL_RenderClear(window.Renderer);
            fixed (Vertex* vertices = list.Vertices)
            fixed (int* indices = list.Indices)
            {
                for (int i = 0; i < textures.Length; i++)
                {
                    var batch = list.Batches[i];
                    SDL_RenderGeometry(window.Renderer, (SDL_Texture*)textures[i],
                        (SDL_Vertex*)vertices, list.Vertices.Length, indices + batch.FirstIndex, batch.IndexCount);
                }
            }
            SDL_RenderPresent(window.Renderer);
        };
    }
}
