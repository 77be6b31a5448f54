using System.IO.Compression;

namespace Redoubt.Engine;

/// <summary>A texture kept as deflated tiles, which can be uploaded bit by bit and never lie in memory whole.</summary>
public sealed class AtlasPage : Texture
{
    /// <summary>A rectangle of the page, from the top left, and its deflated pixels.</summary>
    public sealed record Tile(int X, int Y, int Width, int Height, byte[] Deflated)
    {
        public int ByteCount => Width * Height * BytesPerPixel;

        public void Inflate(Span<byte> pixels)
        {
            using var inflater = new DeflateStream(new MemoryStream(Deflated), CompressionMode.Decompress);
            inflater.ReadExactly(pixels[..ByteCount]);
        }
    }

    readonly Lazy<List<Tile>> _tiles;

    public AtlasPage(string file, int width, int height, bool isShared) : base(width, height) =>
        (_tiles, IsShared) = (new(() => ReadTiles(file)), isShared);

    /// <summary>Whether it holds many small sprites rather than one big picture.</summary>
    public bool IsShared { get; }

    public IReadOnlyList<Tile> Tiles => _tiles.Value;

    public override byte[] Pixels => Read(new Rect(0, 0, Width, Height));

    public override byte[] Read(Rect region)
    {
        byte[] pixels = new byte[(int)region.Width * (int)region.Height * BytesPerPixel];
        foreach (var tile in Tiles)
        {
            var area = new Rect(tile.X, tile.Y, tile.Width, tile.Height);
            if (!area.Overlaps(region)) continue;
            byte[] inflated = new byte[tile.ByteCount];
            tile.Inflate(inflated);
            CopyOverlap(inflated, area, pixels, region);
        }
        return pixels;
    }

    static List<Tile> ReadTiles(string file)
    {
        using var page = new BinaryReader(File.OpenRead(file));
        var tiles = new List<Tile>();
        for (long end = page.BaseStream.Length; page.BaseStream.Position < end;)
            tiles.Add(new Tile(Number(), Number(), Number(), Number(), page.ReadBytes(Number())));
        return tiles;

        int Number() => page.ReadInt32();
    }
}
