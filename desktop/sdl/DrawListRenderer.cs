using System.Runtime.InteropServices;

namespace Redoubt.Desktop;

/// <summary>Puts a draw list on the screen, one draw call to a batch.</summary>
public sealed unsafe class DrawListRenderer : IDisposable
{
    readonly SDL_Renderer* _renderer;
    readonly TextureCache _textures;
    readonly bool _isSoftware;
    readonly List<Vertex> _straight = [];

    public DrawListRenderer(Window window)
    {
        _renderer = window.Renderer;
        _isSoftware = window.DrawsInSoftware;
        _textures = new TextureCache(_renderer, straightAlpha: _isSoftware);

        // Left to choose, SDL would look through all the frame's vertices on every call.
        var clamp = SDL_TextureAddressMode.SDL_TEXTURE_ADDRESS_CLAMP;
        SDL_SetRenderTextureAddressMode(_renderer, clamp, clamp);
    }

    /// <summary>Uploads a texture ahead of need, and holds on to it however long it goes unseen.</summary>
    public void Keep(Texture texture) => _textures.Keep(texture);

    public void Render(DrawList list)
    {
        SDL_SetRenderDrawColorFloat(_renderer, list.Background.R, list.Background.G, list.Background.B, 1);
        SDL_RenderClear(_renderer);

        if (_isSoftware) Straighten(list.Vertices);
        foreach (var batch in list.Batches)
        {
            var texture = HandleOf(batch.Texture);

            // What lies on a texture that the GPU had no room for shows nothing, rather than its shapes in flat colour.
            if (texture == null && batch.Texture is not null) continue;

            var clip = batch.Clip.Rounded();
            SDL_SetRenderClipRect(_renderer, &clip);
            var indices = list.Indices.Slice(batch.FirstIndex, batch.IndexCount);
            if (_isSoftware) SubmitStraight(texture, list.Vertices, indices);
            else Submit(texture, list.Vertices, indices, SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED);
        }
    }

    public void Present()
    {
        SDL_RenderPresent(_renderer);
        EndFrame();
    }

    /// <summary>The renderer's own copy of a texture, brought up to date.</summary>
    public SDL_Texture* HandleOf(Texture? texture) => texture is null ? null : _textures.Get(texture);

    /// <summary>Ages the textures by a frame; presenting does it too.</summary>
    public void EndFrame() => _textures.EndFrame();

    /// <summary>Draws into a picture of the list's own size, whatever the window's, and writes that as a PNG.</summary>
    public void SavePicture(DrawList list, string file)
    {
        var access = SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET;
        var target = SDL_CreateTexture(_renderer, SDL_PIXELFORMAT_RGBA32, access, (int)list.Size.X, (int)list.Size.Y);
        SDL_SetRenderTarget(_renderer, target);
        Render(list);
        SDL_SetRenderClipRect(_renderer, null);
        var picture = SDL_RenderReadPixels(_renderer, null);
        string? fault = target != null && picture != null && SDL_SavePNG(picture, file) ? null : SDL_GetError();

        SDL_DestroySurface(picture);
        SDL_SetRenderTarget(_renderer, null);
        SDL_DestroyTexture(target);
        if (fault is not null) throw new IOException($"{file} can't be written: {fault}");
    }

    public void Dispose() => _textures.Dispose();

    void Submit(SDL_Texture* texture, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, SDL_BlendMode blend)
    {
        _ = texture == null ? SDL_SetRenderDrawBlendMode(_renderer, blend) : SDL_SetTextureBlendMode(texture, blend);
        fixed (Vertex* vertex = vertices)
        fixed (int* index = indices)
            SDL_RenderGeometry(_renderer, texture, (SDL_Vertex*)vertex, vertices.Length, index, indices.Length);
    }

    void Straighten(ReadOnlySpan<Vertex> vertices)
    {
        _straight.Clear();
        foreach (var vertex in vertices) _straight.Add(vertex with { Color = StraightAlpha.Convert(vertex.Color) });
    }

    /// <summary>With straight alpha, each run of glowing or of covering triangles needs a call of its own.</summary>
    void SubmitStraight(SDL_Texture* texture, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        for (int run; !indices.IsEmpty; indices = indices[run..])
        {
            bool adds = StraightAlpha.Adds(vertices, indices);
            for (run = 3; run < indices.Length && StraightAlpha.Adds(vertices, indices[run..]) == adds;) run += 3;
            var blend = adds ? SDL_BlendMode.SDL_BLENDMODE_ADD : SDL_BlendMode.SDL_BLENDMODE_BLEND;
            Submit(texture, CollectionsMarshal.AsSpan(_straight), indices[..run], blend);
        }
    }
}
