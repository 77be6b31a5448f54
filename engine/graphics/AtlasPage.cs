using System.Buffers;
using System.IO.Compression;

namespace Redoubt.Engine;

/// <summary>A texture kept as deflated tiles, which can be uploaded bit by bit and never lie in memory whole.</summary>
public sealed class AtlasPage : Texture
{
    /// <summary>A rectangle of the page, from the top left, and the way to its deflated pixels.</summary>
    public sealed record Tile(AtlasPage Page, Rect Area, Func<Stream> Open)
    {
        public int ByteCount => (int)Area.Width * (int)Area.Height * BytesPerPixel;

        /// <summary>Fills in the tile's pixels; those of a tile that can't be inflated are left clear, and the page notes why.</summary>
        public void Inflate(Span<byte> pixels)
        {
            try
            {
                using var inflater = new DeflateStream(Open(), CompressionMode.Decompress);
                inflater.ReadExactly(pixels[..ByteCount]);
            }
            catch (Exception fault) when (fault is InvalidDataException or EndOfStreamException)
            {
                pixels[..ByteCount].Clear();
                Page.Note($"the tile at {Area.X}, {Area.Y} can't be read: {fault.Message}", fault);
            }
        }
    }

    // The bake cuts a sprite into bands of 256 rows, and puts some hundreds of tiles on a page: a file of far more is damage,
    // whose list of tiles would take the memory.
    const int MostTiles = 65_536;

    readonly Lazy<List<Tile>> _tiles;
    readonly string _name;

    // The first thing found wrong with the file, which may be found on any thread and is said on the one that draws.
    ContentException? _fault;

    public AtlasPage(string file, int width, int height, bool isShared) : base(width, height) =>
        (_tiles, _name, Folder, IsShared) =
            (new(() => ListTiles(file)), Path.GetFileName(file), Path.GetFileName(file).Split('-')[0], isShared);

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

    /// <summary>Says, once, what of the file could not be read: the pictures there show nothing, and the game goes on.</summary>
    public void ReportFault() => Fault?.Report();

    /// <summary>The first thing found wrong with the file so far, or null.</summary>
    public ContentException? Fault => Volatile.Read(ref _fault);

    void Note(string problem, Exception? cause = null) =>
        Interlocked.CompareExchange(ref _fault, new ContentException(_name, problem, cause), null);

    /// <summary>The tiles up to the first whose head does not fit the page or the file: what follows it can't be found.</summary>
    List<Tile> ListTiles(string file)
    {
        const int HeadBytes = 5 * sizeof(int);
        var tiles = new List<Tile>();
        MappedFile page;
        try
        {
            // An empty file can't be mapped.
            if (new FileInfo(file).Length == 0)
            {
                Note("the page is empty");
                return tiles;
            }
            page = new MappedFile(file);
        }
        catch (IOException fault)
        {
            Note($"the page can't be read: {fault.Message}", fault);
            return tiles;
        }

        int at = 0;
        for (; page.From<int>(at) is [var x, var y, var width, var height, var length, ..]; at += HeadBytes + length)
        {
            if (tiles.Count == MostTiles)
            {
                Note($"the page holds more than {MostTiles} tiles, and those after byte {at} are passed over");
                return tiles;
            }
            int start = at + HeadBytes;
            if (x < 0 || y < 0 || width <= 0 || height <= 0 || (long)x + width > Width || (long)y + height > Height
                || length < 0 || length > page.Length - start)
            {
                Note($"the tile at byte {at} doesn't fit its page of {Width} x {Height} and {page.Length} bytes");
                return tiles;
            }
            tiles.Add(new Tile(this, new Rect(x, y, width, height), () => page.Open(start, length)));
        }
        if (at < page.Length) Note($"the page ends inside the head of a tile, at byte {at}");
        return tiles;
    }
}
