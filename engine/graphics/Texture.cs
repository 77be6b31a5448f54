namespace Redoubt.Engine;

/// <summary>Pixels as premultiplied RGBA bytes, top row first. A host keeps its own copy in step by <see cref="Version"/>.</summary>
public sealed class Texture
{
    public const int BytesPerPixel = 4;

    readonly Lazy<byte[]> _pixels;

    public Texture(int width, int height) : this(width, height, () => new byte[width * height * BytesPerPixel]) { }

    /// <summary>A texture whose pixels are fetched when they are first asked for.</summary>
    public Texture(int width, int height, Func<byte[]> load) => (Width, Height, _pixels) = (width, height, new Lazy<byte[]>(load));

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels => _pixels.Value;

    /// <summary>Counts the changes of the pixels.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;
}
