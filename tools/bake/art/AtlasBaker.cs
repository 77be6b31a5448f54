/*
 * Bakes every SVG sheet into page files and one text index, unless a stamp shows that nothing has
 * changed. Sheets yield sprites in parallel; repeated names are then weeded out, each group's
 * sprites are laid out on pages, and every page is written and described in the index. Mistakes go
 * to the shared Faults, and the bake carries on with the rest.
 */
using System.Text;

namespace Redoubt.Bake;

/// <summary>Turns the sheets under Sprites/ into the pages and the index that the engine's atlas reads.</summary>
public static class AtlasBaker
{
    /// <summary>A picture of more pixels than this gets a page of its own, which the game loads only when it is wanted.</summary>
    const int LargestSharedPicture = 1_200_000;

    sealed record Entry(BakedSprite Sprite, string Source, string Group, string Folder);

    public static void Bake(BakeFolders folders, Faults faults)
    {
        var sources = Path.Combine(folders.Resources, "Sprites");
        var (output, cache) = (Path.Combine(folders.Baked, "Sprites"), Path.Combine(folders.Cache, "Sprites"));
        var (indexFile, stampFile) = (Path.Combine(output, "atlas.txt"), Path.Combine(cache, "stamp"));
        var sheets = Directory.GetFiles(sources, "*.svg", SearchOption.AllDirectories).Order()
            .Select(file => new CachedSheet(file, cache)).ToArray();

        // Lists each sheet with the name of its cache file, so adding, removing or moving a sheet
        // changes it.
        var stamp = string.Concat(sheets.Select(sheet => $"{sheet.Source} {Path.GetFileName(sheet.CacheFile)}\n"));
        if (File.Exists(indexFile) && File.Exists(stampFile) && File.ReadAllText(stampFile) == stamp)
            return;
        BakeFolders.Prune(cache, keep: sheets.Select(sheet => sheet.CacheFile));

        // AsOrdered keeps the sorted order of the files despite the threads, so the same namesake
        // counts as the first in each run.
        var entries = sheets.AsParallel().AsOrdered().SelectMany(sheet =>
        {
            var folder = Path.GetRelativePath(sources, Path.GetDirectoryName(sheet.Source)!);
            // A sheet in Enemy/Boss belongs to the group Enemy; one lying directly in Sprites has
            // the folder "." and goes to Common.
            var group = folder == "." ? "Common" : folder.Split(Path.DirectorySeparatorChar)[0];
            return sheet.Sprites(faults).Select(sprite => new Entry(sprite, sheet.Source, group, folder));
        }).ToList();

        var index = new StringBuilder();
        List<string> written = [indexFile];
        foreach (var (name, use, page) in WithoutRepeatedNames(entries, faults).GroupBy(entry => entry.Group).SelectMany(Pages))
        {
            written.Add(Path.Combine(output, name + ".page"));
            BakeFolders.Write(written[^1], writer => WritePage(writer, page));
            Describe(index, name, use, page);
        }
        // Written after the pages, so an interrupted bake can't leave a new index that names pages
        // not yet there. Old pages go last.
        BakeFolders.Write(indexFile, writer => writer.Write(Encoding.UTF8.GetBytes(index.ToString())));
        BakeFolders.Prune(output, keep: written);

        // Without a new stamp, a bake with mistakes isn't recorded as done. The sound bake shares
        // these faults, so one it has already found holds the stamp back too.
        if (!faults.Any)
            File.WriteAllText(stampFile, stamp);
        Console.WriteLine($"baked {entries.Count} sprites on {written.Count - 1} pages");
    }

    /// <summary>
    /// Names must be unique across all groups. Of three namesakes the first is kept and the other
    /// two are reported, each at its own line.
    /// </summary>
    static IEnumerable<Entry> WithoutRepeatedNames(List<Entry> entries, Faults faults)
    {
        foreach (var namesakes in entries.GroupBy(entry => entry.Sprite.Name))
        {
            var first = namesakes.First();
            var problem = $"the sprite \"{namesakes.Key}\" is also at {first.Source}({first.Sprite.Line})";
            foreach (var repeat in namesakes.Skip(1))
                faults.Add(new BakeException(repeat.Source, repeat.Sprite.Line, problem));
            yield return first;
        }
    }

    static IEnumerable<(string Name, string Use, List<PlacedSprite> Page)> Pages(IGrouping<string, Entry> group)
    {
        // An area of exactly 1,200,000 is still shared. Numbering runs on from shared to lone
        // pages: two shared and one lone make Common-0, Common-1 and Common-2.
        var byLoneness = group.ToLookup(entry => entry.Sprite.Area > LargestSharedPicture);
        var families = byLoneness[false].GroupBy(entry => entry.Folder, entry => entry.Sprite).Select(family => family.ToList());
        var number = 0;
        foreach (var page in PagePacker.Pack(families))
            yield return ($"{group.Key}-{number++}", "shared", page);
        foreach (var entry in byLoneness[true])
            yield return ($"{group.Key}-{number++}", "lone", [new(entry.Sprite, 0, 0)]);
    }

    static void Describe(StringBuilder index, string name, string use, List<PlacedSprite> page)
    {
        var (width, height) = PagePacker.SizeOf(page);
        index.Append($"page {name} {width} {height} {use}\n");
        foreach (var (sprite, x, y) in page)
        {
            // The index points at the sprite proper, inside its padding, while the page's tiles
            // include the padding.
            var (left, top) = (x + BakedSprite.Padding, y + BakedSprite.Padding);
            index.Append($"sprite {sprite.Name} {left} {top} {sprite.Width} {sprite.Height} {sprite.Metrics}\n");
        }
    }

    /// <summary>A page is a run of tiles: x, y, width, height and byte count, then that many bytes of deflated pixels.</summary>
    static void WritePage(BinaryWriter writer, List<PlacedSprite> page)
    {
        foreach (var (sprite, x, y) in page)
        {
            foreach (var (i, band) in sprite.Bands.Index())
            {
                var top = i * BakedSprite.BandHeight;
                // The last band has only the rows left over: a padded height of 150 in bands of 64
                // would give 64, 64 and 22.
                var rows = Math.Min(BakedSprite.BandHeight, sprite.PaddedHeight - top);
                // The int array fixes each number at four bytes, so 20 bytes precede each band.
                foreach (var number in (int[])[x, y + top, sprite.PaddedWidth, rows, band.Length])
                    writer.Write(number);
                writer.Write(band);
            }
        }
    }
}
