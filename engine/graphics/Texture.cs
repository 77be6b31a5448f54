namespace Redoubt.Engine;

/// <summary>
/// Pixels as premultiplied RGBA bytes, top row first. A host keeps its own copy in step by <see cref="Version"/>.
/// </summary>
public class Texture
{
    public const int BytesPerPixel = 4;

    readonly Lazy<byte[]> _pixels;

    public Texture(int width, int height) : this(width, height, () => new byte[width * height * BytesPerPixel]) { }

    /// <summary>A texture whose pixels are fetched when they are first asked for.</summary>
    public Texture(int width, int height, Func<byte[]> load) =>
        (Width, Height, _pixels) = (width, height, new Lazy<byte[]>(load));

    public int Width { get; }
    public int Height { get; }
    public virtual byte[] Pixels => _pixels.Value;

    /// <summary>Counts the changes of the pixels.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    /// <summary>A copy of the pixels in a rectangle, from the top left.</summary>
    public virtual byte[] Read(Rect region)
    {
        byte[] pixels = new byte[(int)region.Width * (int)region.Height * BytesPerPixel];
        CopyOverlap(Pixels, new Rect(0, 0, Width, Height), pixels, region);
        return pixels;
    }

    /// <summary>Copies what two blocks of pixels, lying at the given places, have in common.</summary>
    protected static void CopyOverlap(byte[] from, Rect fromArea, byte[] to, Rect toArea)
    {
        var shared = fromArea.Intersect(toArea);
        for (int y = (int)shared.Y; y < shared.Max.Y; y++)
            Array.Copy(from, Offset(fromArea, y), to, Offset(toArea, y), (int)shared.Width * BytesPerPixel);

        int Offset(Rect area, int y) => ((y - (int)area.Y) * (int)area.Width + (int)(shared.X - area.X)) * BytesPerPixel;
    }
}
