namespace Redoubt.Engine;

/// <summary>Pixels as premultiplied RGBA bytes, top row first; all rectangles on it count from the top left.</summary>
public class Texture
{
    public const int BytesPerPixel = 4;

    readonly Lazy<byte[]> _pixels;
    Rect? _change;

    public Texture(int width, int height) : this(width, height, () => new byte[width * height * BytesPerPixel]) { }

    /// <summary>A texture whose pixels are fetched when they are first asked for.</summary>
    public Texture(int width, int height, Func<byte[]> load) =>
        (Width, Height, _pixels) = (width, height, new Lazy<byte[]>(load));

    public int Width { get; }
    public int Height { get; }
    public Rect Whole => new(0, 0, Width, Height);
    public virtual byte[] Pixels => _pixels.Value;

    /// <summary>Counts the changes of the pixels.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => MarkChanged(Whole);

    public void MarkChanged(Rect region) => (_change, Version) = (_change?.Union(region) ?? region, Version + 1);

    /// <summary>What has changed since the last call: all that the host must upload to keep its copy in step.</summary>
    public Rect? TakeChange()
    {
        var change = _change;
        _change = null;
        return change;
    }

    public byte[] Read(Rect region)
    {
        byte[] pixels = new byte[(int)region.Width * (int)region.Height * BytesPerPixel];
        Read(region, pixels);
        return pixels;
    }

    public virtual void Read(Rect region, Span<byte> pixels) => CopyOverlap(Pixels, Whole, pixels, region);

    /// <summary>Copies what two blocks of pixels, lying at the given places, have in common.</summary>
    protected static void CopyOverlap(ReadOnlySpan<byte> from, Rect fromArea, Span<byte> to, Rect toArea)
    {
        var shared = fromArea.Intersect(toArea);
        for (int y = (int)shared.Y; y < shared.Max.Y; y++)
            from.Slice(Offset(fromArea, y), (int)shared.Width * BytesPerPixel).CopyTo(to[Offset(toArea, y)..]);

        int Offset(Rect area, int y) => ((y - (int)area.Y) * (int)area.Width + (int)(shared.X - area.X)) * BytesPerPixel;
    }
}
