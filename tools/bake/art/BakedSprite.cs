using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Redoubt.Bake;

/// <summary>A sprite ready for any place on a page: padded, and deflated in bands that can be inflated side by side.</summary>
/// <param name="Metrics">The end of its line in the index: box, pixels to a unit, cuts, and whether its edges repeat.</param>
sealed record BakedSprite(string Name, int Line, int Width, int Height, string Metrics, byte[][] Bands)
{
    /// <summary>The edge pixels are repeated this far outwards, so that filtering never reaches a neighbour.</summary>
    public const int Padding = 2;

    public const int BandHeight = 256;

    public int PaddedWidth => Width + 2 * Padding;

    public int PaddedHeight => Height + 2 * Padding;

    public int Area => PaddedWidth * PaddedHeight;

    public static BakedSprite From(PaintedSprite painted)
    {
        var (markup, box, bitmap) = painted;
        var (width, height) = (bitmap.Width, bitmap.Height);
        var cuts = markup.Slice;
        var metrics = string.Join(' ',
            box.X, box.Y, box.Width, box.Height, markup.Unit, cuts.X, cuts.Y, cuts.Z, cuts.W, markup.Repeat ? 1 : 0);
        var bands = Enumerable.Range(-Padding, height + 2 * Padding).Chunk(BandHeight).Select(Deflate).ToArray();
        return new(markup.Name, markup.Line, width, height, metrics, bands);

        byte[] Deflate(int[] rows)
        {
            var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
            var padded = new uint[width + 2 * Padding].AsSpan();
            var band = new MemoryStream();
            using (var deflater = new DeflateStream(band, new ZLibCompressionOptions { CompressionLevel = 3 }))
            {
                foreach (var y in rows)
                {
                    var row = pixels.Slice(Math.Clamp(y, 0, height - 1) * width, width);
                    padded[..Padding].Fill(row[0]);
                    row.CopyTo(padded[Padding..]);
                    padded[^Padding..].Fill(row[^1]);
                    deflater.Write(MemoryMarshal.AsBytes(padded));
                }
            }
            return band.ToArray();
        }
    }

    /// <exception cref="InvalidDataException">A count that the rest of the file can't hold.</exception>
    /// <exception cref="EndOfStreamException">The file ends inside the sprite.</exception>
    public static BakedSprite Read(BinaryReader reader) => new(
        reader.ReadString(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadString(),
        [.. Enumerable.Range(0, Fitting(reader, sizeof(int))).Select(_ => reader.ReadBytes(Fitting(reader, 1)))]);

    /// <summary>A count of things of some size that follows in the file, and that it has room for.</summary>
    static int Fitting(BinaryReader reader, int size)
    {
        int count = reader.ReadInt32();
        var stream = reader.BaseStream;
        return count >= 0 && count <= (stream.Length - stream.Position) / size
            ? count
            : throw new InvalidDataException($"a count of {count} doesn't fit the rest of the file");
    }

    public void Write(BinaryWriter writer)
    {
        writer.Write(Name);
        writer.Write(Line);
        writer.Write(Width);
        writer.Write(Height);
        writer.Write(Metrics);
        writer.Write(Bands.Length);
        foreach (var band in Bands)
        {
            writer.Write(band.Length);
            writer.Write(band);
        }
    }
}
