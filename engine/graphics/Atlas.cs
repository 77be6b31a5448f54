using System.Globalization;

namespace Redoubt.Engine;

/// <summary>All baked sprites by name. Reading it touches no pixels, so a run that draws nothing never pays for them.</summary>
public sealed class Atlas : IAsset<Atlas>
{
    const string Folder = "Sprites/";

    // A page larger than this could not be held as one array of pixels.
    const long MostPagePixels = int.MaxValue / Texture.BytesPerPixel;

    readonly Dictionary<string, Sprite> _sprites = [];
    readonly List<AtlasPage> _pages = [];
    readonly List<ContentException> _faults = [];

    public IReadOnlyList<AtlasPage> Pages => _pages;
    public IEnumerable<Sprite> Sprites => _sprites.Values;
    public IEnumerable<string> Names => _sprites.Keys;

    /// <summary>The lines of the index that could not be used, each at its line. Their sprites are missing; the rest are there.
    /// </summary>
    public IReadOnlyList<ContentException> Faults => _faults;

    /// <summary>Null when nothing has been baked.</summary>
    public static Atlas? Of(ContentLibrary content) => content.Load<Atlas>(Folder + "atlas");

    public static Atlas? Load(ContentLibrary content, string path)
    {
        string file = path + ".txt";
        var atlas = new Atlas();
        if (content.ReadText(file, atlas._faults.Add) is not { } index) return null;

        // The sprites that follow a page that can't be used, or come before any, are missing with it, named by its line alone.
        bool isPageLost = false;
        foreach (var (i, line) in index.Split('\n').Index())
        {
            if (line.Length == 0) continue;
            try
            {
                isPageLost = atlas.ReadLine(line.Split(' '), content, isPageLost);
            }
            catch (Exception e) when (e is FormatException or ArgumentException)
            {
                atlas._faults.Add(new ContentException(file, i + 1, e.Message, e));
                isPageLost |= line.StartsWith("page ", StringComparison.Ordinal) || atlas._pages.Count == 0;
            }
        }
        if (atlas._pages.Count == 0 && atlas._faults.Count == 0) atlas._faults.Add(new ContentException(file, "it holds no page"));
        return atlas;
    }

    public Sprite? Find(string name) => _sprites.GetValueOrDefault(name);

    /// <summary>Walks the heads of every page's tiles, which touches no pixels, and names once each what is wrong with the index
    /// and the pages so far.</summary>
    public void ReadAhead()
    {
        foreach (var fault in _faults) fault.Report();
        foreach (var page in _pages)
        {
            _ = page.Tiles;
            page.ReportFault();
        }
    }

    /// <summary>Reads one line, and says whether the page that the next sprites lie on is lost.</summary>
    bool ReadLine(string[] words, ContentLibrary content, bool isPageLost)
    {
        switch (words)
        {
            case ["page", var name, var width, var height, var use]:
                int pageWidth = Whole(width), pageHeight = Whole(height);
                if ((long)pageWidth * pageHeight > MostPagePixels)
                    throw new FormatException($"the page {name} of {pageWidth} x {pageHeight} pixels is too large to hold");
                string file = content.Locate($"{Folder}{name}.page") ?? throw new FormatException($"the page {name} is missing");
                _pages.Add(new AtlasPage(file, pageWidth, pageHeight, isShared: use == "shared"));
                return false;

            // Pixels on the page, box around the pivot (y down), pixels to a unit, cuts, whether the edges repeat.
            case ["sprite", var name, .. { Length: 14 } rest]:
                if (isPageLost) return true;
                float[] n = Array.ConvertAll(rest, Number);
                if (_pages.Count == 0) throw new FormatException($"the sprite \"{name}\" comes before any page");
                if (_sprites.ContainsKey(name)) throw new FormatException($"the sprite \"{name}\" is there twice");
                var page = _pages[^1];
                Rect pixels = new(n[0], n[1], n[2], n[3]), box = new(n[4], -n[5] - n[7], n[6], n[7]);
                if (!(n[2] > 0 && n[3] > 0 && n[0] >= 0 && n[1] >= 0 && n[0] + n[2] <= page.Width && n[1] + n[3] <= page.Height))
                {
                    throw new FormatException(
                        $"the sprite \"{name}\" at {n[0]}, {n[1]}, {n[2]} x {n[3]} doesn't fit its page of {page.Width} x {page.Height}");
                }
                if (!(n[8] > 0)) throw new FormatException($"the sprite \"{name}\" has {n[8]} pixels to a unit");
                _sprites.Add(name, new Sprite(name, page, pixels, box)
                {
                    PixelsPerUnit = n[8],
                    Slice = new Vector4(n.AsSpan(9)),
                    RepeatsEdges = n[13] != 0,
                });
                return false;

            default:
                throw new FormatException("neither a page nor a sprite");
        }
    }

    /// <summary>A number that can be drawn with: one that is no number or endless would spread through all the sums it is in.</summary>
    static float Number(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) && float.IsFinite(number)
            ? number
            : throw new FormatException($"\"{word}\" is not a number");

    static int Whole(string word) =>
        int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out int number) && number > 0
            ? number
            : throw new FormatException($"\"{word}\" is not a count of pixels");
}
