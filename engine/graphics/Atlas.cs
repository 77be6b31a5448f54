using System.Globalization;

namespace Redoubt.Engine;

/// <summary>All baked sprites by name. Reading it touches no pixels, so a run that draws nothing never pays for them.</summary>
public sealed class Atlas : IAsset<Atlas>
{
    const string Folder = "Sprites/";

    readonly Dictionary<string, Sprite> _sprites = [];
    readonly List<AtlasPage> _pages = [];

    public IReadOnlyList<AtlasPage> Pages => _pages;
    public IEnumerable<Sprite> Sprites => _sprites.Values;
    public IEnumerable<string> Names => _sprites.Keys;

    /// <summary>Null when nothing has been baked.</summary>
    public static Atlas? Of(ContentLibrary content) => content.Load<Atlas>(Folder + "atlas");

    public static Atlas? Load(ContentLibrary content, string path)
    {
        string file = path + ".txt";
        if (content.ReadText(file) is not { } index) return null;

        var atlas = new Atlas();
        foreach (var (i, line) in index.Split('\n', StringSplitOptions.RemoveEmptyEntries).Index())
        {
            try
            {
                atlas.ReadLine(line.Split(' '), content);
            }
            catch (Exception e) when (e is FormatException or ArgumentException)
            {
                throw new ContentException(file, i + 1, e.Message, e);
            }
        }
        return atlas;
    }

    public Sprite? Find(string name) => _sprites.GetValueOrDefault(name);

    void ReadLine(string[] words, ContentLibrary content)
    {
        switch (words)
        {
            case ["page", var name, var width, var height, var use]:
                string file = content.Locate($"{Folder}{name}.page") ?? throw new FormatException($"the page {name} is missing");
                _pages.Add(new AtlasPage(file, (int)Number(width), (int)Number(height), isShared: use == "shared"));
                break;

            // Pixels on the page, box around the pivot (y down), pixels to a unit, cuts, whether the edges repeat.
            case ["sprite", var name, .. { Length: 14 } rest]:
                float[] n = Array.ConvertAll(rest, Number);
                Rect pixels = new(n[0], n[1], n[2], n[3]), box = new(n[4], -n[5] - n[7], n[6], n[7]);
                _sprites.Add(name, new Sprite(name, _pages[^1], pixels, box)
                {
                    PixelsPerUnit = n[8],
                    Slice = new Vector4(n.AsSpan(9)),
                    RepeatsEdges = n[13] != 0,
                });
                break;

            default:
                throw new FormatException("neither a page nor a sprite");
        }
    }

    static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);
}
