using System.Security.Cryptography;

namespace Redoubt.Bake;

/// <summary>A sheet and the file, named after all that goes into it, that keeps its baked sprites between runs.</summary>
sealed class CachedSheet
{
    /// <summary>Raise this when the same text would now be baked differently.</summary>
    const byte BakerVersion = 1;

    public CachedSheet(string source, string cacheFolder)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData([BakerVersion]);
        foreach (var file in Sheet.LibrariesOf(source).Append(source))
            hash.AppendData(File.ReadAllBytes(file));
        Source = source;
        CacheFile = Path.Combine(cacheFolder, Convert.ToHexStringLower(hash.GetHashAndReset(), 0, 16));
    }

    public string Source { get; }

    public string CacheFile { get; }

    /// <summary>The sheet's sprites, less those that are at fault; only a sheet without faults is kept.</summary>
    public List<BakedSprite> Sprites(Faults faults)
    {
        if (File.Exists(CacheFile) && ReadCache() is { } cached)
            return cached;
        if (faults.Try(() => new Sheet(Source)) is not { } sheet)
            return [];

        var elements = sheet.Sprites.ToArray();
        var results = new BakedSprite?[elements.Length];
        Parallel.For(0, elements.Length, i => results[i] = faults.Try(() =>
        {
            using var painted = PaintedSprite.Paint(sheet, elements[i]);
            return BakedSprite.From(painted);
        }));

        var sprites = results.OfType<BakedSprite>().ToList();
        if (sprites.Count == elements.Length)
            BakeFolders.Write(CacheFile, writer => sprites.ForEach(sprite => sprite.Write(writer)));
        return sprites;
    }

    /// <summary>Null for a file that is damaged, whose sheet is then baked again.</summary>
    List<BakedSprite>? ReadCache()
    {
        try
        {
            using var reader = new BinaryReader(File.OpenRead(CacheFile));
            var sprites = new List<BakedSprite>();
            for (var end = reader.BaseStream.Length; reader.BaseStream.Position < end;)
                sprites.Add(BakedSprite.Read(reader));
            return sprites;
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            return null;
        }
    }
}
