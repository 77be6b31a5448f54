using System.Buffers;
using System.IO.Compression;

namespace Redoubt.Engine;

/// <summary>A texture kept as deflated tiles, which can be uploaded bit by bit and never lie in memory whole.</summary>
public sealed class AtlasPage : Texture
{
    /// <summary>A rectangle of the page, from the top left, and the way to its deflated pixels.</summary>
    public sealed record Tile(Rect Area, Func<Stream> Open)
    {
        public int ByteCount => (int)Area.Width * (int)Area.Height * BytesPerPixel;

        public void Inflate(Span<byte> pixels)
        {
            using var inflater = new DeflateStream(Open(), CompressionMode.Decompress);
            inflater.ReadExactly(pixels[..ByteCount]);
        }
    }

    readonly Lazy<List<Tile>> _tiles;

    public AtlasPage(string file, int width, int height, bool isShared) : base(width, height) =>
        (_tiles, Folder, IsShared) = (new(() => ListTiles(new MappedFile(file))), Path.GetFileName(file).Split('-')[0], isShared);

    /// <summary>The folder under Sprites/ that its pictures come from, such as "Battle".</summary>
    public string Folder { get; }

    /// <summary>Whether it holds many small sprites rather than one big picture.</summary>
    public bool IsShared { get; }

    public IReadOnlyList<Tile> Tiles => _tiles.Value;

    public override byte[] Pixels => Read(Whole);

    public override void Read(Rect region, Span<byte> pixels)
    {
        foreach (var tile in Tiles)
        {
            if (!tile.Area.Overlaps(region)) continue;
            byte[] inflated = ArrayPool<byte>.Shared.Rent(tile.ByteCount);
            tile.Inflate(inflated);
            CopyOverlap(inflated, tile.Area, pixels, region);
            ArrayPool<byte>.Shared.Return(inflated);
        }
    }

    static List<Tile> ListTiles(MappedFile page)
    {
        const int HeadBytes = 5 * sizeof(int);
        var tiles = new List<Tile>();
        for (int at = 0; page.From<int>(at) is [var x, var y, var width, var height, var length, ..]; at += HeadBytes + length)
        {
            int start = at + HeadBytes;
            tiles.Add(new Tile(new Rect(x, y, width, height), () => page.Open(start, length)));
        }
        return tiles;
    }
}
