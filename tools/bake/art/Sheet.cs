/*
 * Loads one SVG sheet, indexes what has an id in it or is lent by its libraries, and cuts out
 * single sprites as documents that can be rendered alone. The constructor does all the changing:
 * it checks the markup, fills _parts, then lets ExpandSets add sprites to _root. After that,
 * callers enumerate Sprites and pass an element to Isolate, which follows its references through
 * Gather and copies what they lead to. Isolate must leave _root and _parts as they are, because
 * callers run it for several sprites at once.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Redoubt.Bake;

/// <summary>One SVG file of sprites, with the definitions that the "_" files above it lend it.</summary>
sealed partial class Sheet
{
    static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    /// <summary>What an ancestor says about the sheet's layout rather than about a sprite's paint.</summary>
    static readonly string[] NotInherited = ["id", "transform", "viewBox", "x", "y", "width", "height", "version"];

    static readonly string[] LostUnderFilter = ["clip-path", "mask", "opacity", "filter"];

    /// <summary>The attributes that hold one length or number, which the renderer would pass over in silence if it can't
    /// read one.</summary>
    static readonly string[] OneNumber =
    [
        "x", "y", "width", "height", "cx", "cy", "r", "rx", "ry", "x1", "y1", "x2", "y2", "fx", "fy", "offset", "opacity",
        "fill-opacity", "stroke-opacity", "stop-opacity", "stroke-width", "stroke-miterlimit", "stdDeviation",
    ];

    readonly XElement _root;
    readonly Dictionary<string, XElement> _parts = [];

    public Sheet(string path)
    {
        _root = SourceXml.Load(path);
        if (_root.Name != Svg + "svg")
            throw new BakeException(_root, $"a sheet's root is <svg xmlns=\"{Svg}\">");
        if (_root.Descendants(Svg + "text").FirstOrDefault() is { } text)
            throw new BakeException(text, "a sheet has no <text>: draw it as paths or leave it to a label");

        // A later definition replaces an earlier one, so the order matters: outer libraries,
        // nearer ones, then the sheet itself. A library lends only what is inside its defs.
        foreach (var library in LibrariesOf(path))
            Define(Readable(SourceXml.Load(library)).Descendants(Svg + "defs").Descendants());
        Define(Readable(_root).Descendants());
        // Comes last because it looks the pose groups up in _parts; the uses that it adds carry no
        // id, so they need no defining.
        ExpandSets();
    }

    /// <summary>
    /// Returns the root it was given, so that calls chain. "12px" and ".5" pass, while "1,5",
    /// "auto" or a pair such as "2 2" is refused.
    /// </summary>
    static XElement Readable(XElement root)
    {
        foreach (var attribute in root.DescendantsAndSelf().Attributes())
        {
            if (Array.IndexOf(OneNumber, attribute.Name.LocalName) >= 0 && !Length().IsMatch(attribute.Value))
                throw new BakeException(attribute, $"\"{attribute.Name.LocalName}\" is not a number: \"{attribute.Value}\"");
        }
        return root;
    }

    /// <summary>A number, and a unit or per cent if it has one.</summary>
    [GeneratedRegex(@"^\s*[+-]?(\d+\.?\d*|\.\d+)([eE][+-]?\d+)?(px|%|em|ex|pt|pc|cm|mm|in)?\s*$")]
    private static partial Regex Length();

    public IEnumerable<XElement> Sprites => _root.Descendants().Where(e => e.Attribute("data-sprite") != null);

    /// <summary>The "_" files that a sheet sees, outermost first, so that a nearer definition hides a farther one.</summary>
    public static IEnumerable<string> LibrariesOf(string path)
    {
        var sheet = new FileInfo(path);
        var libraries = new List<string>();
        // Climbs to the nearest folder named Sprites, or to the top of the file system if there is
        // none; each folder's files go in front of those found before.
        for (var folder = sheet.Directory; folder != null; folder = folder.Name == "Sprites" ? null : folder.Parent)
            libraries.InsertRange(0, Directory.GetFiles(folder.FullName, "_*.svg").Order());
        return libraries.Where(library => library != sheet.FullName);
    }

    /// <summary>A document of its own that shows one sprite through a window, with just the parts that it needs.</summary>
    public string Isolate(XElement sprite, Box window)
    {
        var drawing = Unplaced(sprite);
        // Ancestors come nearest first, so each wraps the one before and the outermost ends up
        // outside, which keeps inherited paint in its order.
        foreach (var ancestor in sprite.Ancestors())
            drawing = new XElement(Svg + "g", PaintOf(ancestor), drawing);

        var swaps = SwapsOf(sprite);
        var needed = new HashSet<XElement>();
        foreach (var element in sprite.Ancestors().Concat(sprite.DescendantsAndSelf()))
            Gather(element, swaps, needed, []);
        // Has to follow the gathering, which throws on a part made of itself; this walk keeps no
        // record of where it has been and would not end.
        RejectEffectsUnderFilter(sprite, sprite.Ancestors().Attributes("filter").FirstOrDefault(), swaps);
        // Parts inside the sprite, or inside another needed part, are copied along with it;
        // listing them again would give two elements one id.
        var parts = needed.Where(part => !part.AncestorsAndSelf().Contains(sprite) && !part.Ancestors().Any(needed.Contains));

        return new XElement(Svg + "svg",
            new XAttribute(XNamespace.Xmlns + "xlink", "http://www.w3.org/1999/xlink"),
            new XAttribute("width", window.Width),
            new XAttribute("height", window.Height),
            _root.Descendants(Svg + "style"),
            new XElement(Svg + "defs", parts.Select(Unplaced)),
            new XElement(Svg + "g", new XAttribute("transform", $"translate({-window.X} {-window.Y})"), drawing)
        ).ToString(SaveOptions.DisableFormatting);
    }

    void Define(IEnumerable<XElement> elements)
    {
        foreach (var element in elements)
        {
            if ((string?)element.Attribute("id") is not { } id)
                continue;
            // Only a clash within one document is an error; a definition from another document is
            // replaced.
            if (_parts.TryGetValue(id, out var first) && first.Document == element.Document)
                throw new BakeException(element, $"the id \"{id}\" is taken on line {SourceXml.LineOf(first)}");
            _parts[id] = element;
        }
    }

    XElement Part(string id, XAttribute askedBy) =>
        _parts.GetValueOrDefault(id) ?? throw new BakeException(askedBy, $"nothing has the id \"{id}\"");

    /// <summary>Adds all that an element refers to, directly or through other parts.</summary>
    void Gather(XElement element, Dictionary<string, XElement> swaps, HashSet<XElement> needed, HashSet<XElement> open)
    {
        foreach (var attribute in element.Attributes())
        {
            foreach (var id in ReferencesOf(attribute))
            {
                var part = swaps.GetValueOrDefault(id) ?? Part(id, attribute);
                // This test has to precede needed.Add: an open part is already needed, so the loop
                // would otherwise be skipped unnoticed. If a uses b and b uses a, open holds both
                // when a turns up again.
                if (element.Name.LocalName == "use" && open.Contains(part) && !element.Ancestors(Svg + "clipPath").Any())
                    throw new BakeException(attribute, $"\"{id}\" is made of itself");
                if (!needed.Add(part))
                    continue;

                open.Add(part);
                foreach (var inner in part.DescendantsAndSelf())
                    Gather(inner, swaps, needed, open);
                // Only parts on the way down to the current element count as open, so using one
                // twice side by side is no loop.
                open.Remove(part);
            }
        }
    }

    /// <summary>The renderer would leave them out without a word.</summary>
    void RejectEffectsUnderFilter(XElement element, XAttribute? filter, Dictionary<string, XElement> swaps)
    {
        if (filter != null && element.Attributes().FirstOrDefault(a => LostUnderFilter.Contains(a.Name.LocalName)) is { } lost)
            throw new BakeException(lost, $"{lost.Name} has no effect under the filter of line {SourceXml.LineOf(filter)}");

        var used = element.Name.LocalName != "use" ? [] : element.Attributes().Where(a => a.Name.LocalName == "href")
            .SelectMany(ReferencesOf, (href, id) => swaps.GetValueOrDefault(id) ?? Part(id, href));
        // An element's own filter binds only what is inside it: opacity beside a filter passes,
        // opacity on a child is refused.
        foreach (var inner in element.Elements().Where(child => child.Name.LocalName != "clipPath").Concat(used))
            RejectEffectsUnderFilter(inner, filter ?? element.Attribute("filter"), swaps);
    }

    /// <summary>
    /// Matches href with or without a namespace prefix. A style of "fill:url(#a);mask:url(#b)"
    /// yields a and b.
    /// </summary>
    static IEnumerable<string> ReferencesOf(XAttribute attribute) =>
        attribute.Name.LocalName == "href" ? [attribute.Value.TrimStart('#')]
        : attribute.Value.Contains("url(") ? UrlReference().Matches(attribute.Value).Select(match => match.Groups[1].Value)
        : [];

    static IEnumerable<XAttribute> PaintOf(XElement ancestor) =>
        ancestor.Attributes().Where(a => !a.IsNamespaceDeclaration && !NotInherited.Contains(a.Name.LocalName));

    /// <summary>A copy; of a sprite, without the transform that only places it on the sheet.</summary>
    static XElement Unplaced(XElement element)
    {
        var copy = new XElement(element);
        if (copy.Attribute("data-sprite") != null)
            copy.Attribute("transform")?.Remove();
        return copy;
    }

    [GeneratedRegex("""url\(\s*['"]?#([^'")\s]+)""")]
    private static partial Regex UrlReference();
}
