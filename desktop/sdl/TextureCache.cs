/*
 * Gives each engine texture one SDL texture, made by CopyOf on first use and looked up after that.
 * Get uploads only the area changed since, and EndFrame frees copies long undrawn unless Keep
 * marked them. Uploads share one buffer, so calls must stay on the renderer's thread, and Dispose
 * must come before the renderer is destroyed.
 */
namespace Redoubt.Desktop;

/// <summary>The renderer's copies of the engine's textures.</summary>
sealed unsafe class TextureCache(SDL_Renderer* renderer, bool straightAlpha) : IDisposable
{
    /// <summary>How much of a page is inflated at once: enough tiles for every core, and more than the largest.</summary>
    const int SliceBytes = 8 << 20;

    /// <summary>After this long unseen, a texture that is not kept gives its memory back.</summary>
    const int FramesSpared = 30 * World.StepsPerSecond;

    sealed class Copy
    {
        public SDL_Texture* Handle;
        public bool IsKept;
        public long LastSeen;
    }

    readonly Dictionary<Texture, Copy> _copies = [];
    readonly byte[] _slice = GC.AllocateUninitializedArray<byte>(SliceBytes);
    long _frame;

    public void Keep(Texture texture) => CopyOf(texture).IsKept = true;

    /// <summary>The up-to-date copy of a texture that is about to be drawn.</summary>
    public SDL_Texture* Get(Texture texture)
    {
        var copy = CopyOf(texture);
        copy.LastSeen = _frame;
        if (texture.TakeChange() is { } area && copy.Handle != null) Upload(copy, texture, area);
        return copy.Handle;
    }

    public void EndFrame()
    {
        // Sweeps once in StepsPerSecond frames. At 60, a copy last seen in frame 100 survives the
        // sweep at 1860, 1760 frames on, and goes at 1920.
        if (++_frame % World.StepsPerSecond != 0) return;
        foreach (var (texture, copy) in _copies)
        {
            if (copy.IsKept || _frame - copy.LastSeen < FramesSpared) continue;
            SDL_DestroyTexture(copy.Handle);
            // A Dictionary allows removal while it is enumerated; adding here would throw.
            _copies.Remove(texture);
        }
    }

    public void Dispose()
    {
        foreach (var copy in _copies.Values) SDL_DestroyTexture(copy.Handle);
        _copies.Clear();
    }

    Copy CopyOf(Texture texture)
    {
        if (_copies.TryGetValue(texture, out var copy)) return copy;

        var access = SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC;
        var handle = SDL_CreateTexture(renderer, SDL_PIXELFORMAT_RGBA32, access, texture.Width, texture.Height);
        // Stored even when the handle is null, so a failed creation is logged once and not retried
        // on every draw.
        _copies[texture] = copy = new Copy { Handle = handle };
        // The whole texture is uploaded below, so a pending change is dropped here; Get would
        // otherwise send it again.
        texture.TakeChange();
        if (handle == null)
        {
            Log.Error($"No room for a {texture.Width} x {texture.Height} texture, so what it holds is not shown: {SDL_GetError()}");
            return copy;
        }

        if (texture is AtlasPage page) UploadTiles(copy, page);
        else Upload(copy, texture, texture.Whole);
        return copy;
    }

    void Upload(Copy copy, Texture texture, Rect area)
    {
        int length = (int)area.Width * (int)area.Height * Texture.BytesPerPixel;
        // 2048 x 1024 pixels of 4 bytes just fill the slice; a larger area gets an array of its
        // own.
        var pixels = length <= SliceBytes ? _slice.AsSpan(0, length) : new byte[length];
        texture.Read(area, pixels);
        Update(copy, area, straightAlpha ? StraightAlpha.Convert(pixels) : pixels);
    }

    void UploadTiles(Copy copy, AtlasPage page)
    {
        for (var rest = new Queue<AtlasPage.Tile>(page.Tiles); rest.Count > 0;)
        {
            // Takes tiles in order while they fit: of three 3 MB tiles, two go in this round and
            // the third waits.
            var slice = new List<(AtlasPage.Tile Tile, Memory<byte> Pixels)>();
            for (var room = _slice.AsMemory(); rest.TryPeek(out var tile) && tile.ByteCount <= room.Length;)
            {
                slice.Add((rest.Dequeue(), room[..tile.ByteCount]));
                room = room[tile.ByteCount..];
            }

            // A tile larger than the slice, which no page of the bake has, goes alone in pixels of its own.
            if (slice.Count == 0) slice.Add((rest.Peek(), new byte[rest.Dequeue().ByteCount]));

            // Each tile has its own stretch of the slice, so they inflate side by side without
            // locks. The call returns when all are done, and only then does this thread upload
            // them.
            Parallel.ForEach(slice, part =>
            {
                part.Tile.Inflate(part.Pixels.Span);
                if (straightAlpha) StraightAlpha.Convert(part.Pixels.Span);
            });
            foreach (var (tile, pixels) in slice) Update(copy, tile.Area, pixels.Span);
        }
        page.ReportFault();
    }

    static void Update(Copy copy, Rect area, ReadOnlySpan<byte> pixels)
    {
        // Rows are packed without gaps, so the area must be in whole pixels for the rounded width
        // to match them.
        var rect = area.Rounded();
        fixed (byte* first = pixels) SDL_UpdateTexture(copy.Handle, &rect, (nint)first, rect.w * Texture.BytesPerPixel);
    }
}
