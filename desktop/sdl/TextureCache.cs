namespace Redoubt.Desktop;

/// <summary>The renderer's copies of the engine's textures. Pages are uploaded ahead of need, a slice a frame.</summary>
sealed unsafe class TextureCache(SDL_Renderer* renderer, bool straightAlpha) : IDisposable
{
    /// <summary>A few milliseconds of inflating and uploading, and more than the largest tile.</summary>
    const int SliceBytes = 6 << 20;

    /// <summary>After this long unseen, anything but a shared page gives its memory back.</summary>
    const int FramesKept = 120 * World.StepsPerSecond;

    sealed class Copy
    {
        public SDL_Texture* Handle;
        public int Version = -1;
        public int TilesUploaded;
        public long LastSeen;
    }

    readonly Dictionary<Texture, Copy> _copies = [];
    readonly Queue<AtlasPage> _ahead = new();
    readonly byte[] _slice = GC.AllocateUninitializedArray<byte>(SliceBytes, pinned: true);
    long _frame;

    public void Preload(AtlasPage page)
    {
        if (!_copies.ContainsKey(page) && !_ahead.Contains(page)) _ahead.Enqueue(page);
    }

    /// <summary>The up-to-date copy of a texture that is about to be drawn.</summary>
    public SDL_Texture* Get(Texture texture)
    {
        var copy = CopyOf(texture);
        if (texture is AtlasPage page)
        {
            while (copy.TilesUploaded < page.Tiles.Count) UploadSlice(page, copy);
        }
        else if (copy.Version != texture.Version)
        {
            copy.Version = texture.Version;
            fixed (byte* pixels = straightAlpha ? StraightAlpha.Convert(texture.Pixels.ToArray()) : texture.Pixels)
                SDL_UpdateTexture(copy.Handle, null, (nint)pixels, texture.Width * Texture.BytesPerPixel);
        }
        return copy.Handle;
    }

    public void EndFrame()
    {
        if (_ahead.TryPeek(out var page))
        {
            var copy = CopyOf(page);
            if (copy.TilesUploaded < page.Tiles.Count) UploadSlice(page, copy);
            else _ahead.Dequeue();
        }
        if (++_frame % World.StepsPerSecond == 0) DropUnseen();
    }

    public void Dispose()
    {
        foreach (var copy in _copies.Values) SDL_DestroyTexture(copy.Handle);
        _copies.Clear();
    }

    Copy CopyOf(Texture texture)
    {
        if (!_copies.TryGetValue(texture, out var copy))
        {
            var access = SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC;
            var handle = SDL_CreateTexture(renderer, SDL_PIXELFORMAT_RGBA32, access, texture.Width, texture.Height);
            if (handle == null) Log.Error($"No room for a {texture.Width} x {texture.Height} texture: {SDL_GetError()}");
            _copies[texture] = copy = new Copy { Handle = handle };
        }
        copy.LastSeen = _frame;
        return copy;
    }

    void UploadSlice(AtlasPage page, Copy copy)
    {
        var slice = new List<(AtlasPage.Tile Tile, int Offset)>();
        int used = 0;
        foreach (var tile in page.Tiles.Skip(copy.TilesUploaded).TakeWhile(tile => used + tile.ByteCount <= SliceBytes))
        {
            slice.Add((tile, used));
            used += tile.ByteCount;
        }

        Parallel.ForEach(slice, part =>
        {
            var pixels = _slice.AsSpan(part.Offset, part.Tile.ByteCount);
            part.Tile.Inflate(pixels);
            if (straightAlpha) StraightAlpha.Convert(pixels);
        });
        foreach (var (tile, offset) in slice)
        {
            var area = new SDL_Rect { x = tile.X, y = tile.Y, w = tile.Width, h = tile.Height };
            fixed (byte* pixels = &_slice[offset])
                SDL_UpdateTexture(copy.Handle, &area, (nint)pixels, tile.Width * Texture.BytesPerPixel);
        }
        copy.TilesUploaded += slice.Count;
    }

    void DropUnseen()
    {
        foreach (var (texture, copy) in _copies)
        {
            if (_frame - copy.LastSeen < FramesKept || texture is AtlasPage { IsShared: true }) continue;
            SDL_DestroyTexture(copy.Handle);
            _copies.Remove(texture);
        }
    }
}
