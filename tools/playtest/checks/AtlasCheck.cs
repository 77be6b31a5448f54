namespace Redoubt.Tools;

/// <summary>The sprites' index reads line by line, and every tile of its pages inflates.</summary>
public sealed class AtlasCheck : ICheck
{
    public void Run(Inspection inspection)
    {
        if (Atlas.Of(inspection.Content) is not { } atlas) inspection.Fault("Sprites/atlas.txt", 0, "the sprites have not been baked");
        else foreach (string fault in FaultsOf(atlas)) inspection.Fault(fault);
    }

    /// <summary>Those of the index, then those of each page, which the game would find only as it shows them.</summary>
    public static IEnumerable<string> FaultsOf(Atlas atlas)
    {
        Parallel.ForEach(atlas.Pages, page =>
        {
            byte[] pixels = [];
            foreach (var tile in page.Tiles)
            {
                if (pixels.Length < tile.ByteCount) pixels = new byte[tile.ByteCount];
                tile.Inflate(pixels);
            }
        });
        return [.. atlas.Faults.Select(fault => fault.Message), .. atlas.Pages.Select(page => page.Fault?.Message).OfType<string>()];
    }
}
