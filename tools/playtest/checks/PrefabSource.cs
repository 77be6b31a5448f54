using System.Collections.Concurrent;
using System.Xml;
using System.Xml.Linq;

namespace Redoubt.Tools;

/// <summary>
/// Finds the prefab file and line that made an object on screen, by following the names of its ancestors down the files and
/// through their includes.
/// </summary>
public sealed class PrefabSource(ContentLibrary content)
{
    readonly ConcurrentDictionary<string, XmlFile?> _files = new();

    // A prefab's root is named after its file unless the file names it, so a file is found by the name of its object.
    readonly Lazy<Dictionary<string, string>> _byName = new(() => content.List("", ".xml")
        .Where(path => !path.StartsWith("Config/", StringComparison.Ordinal))
        .GroupBy(path => path[(path.LastIndexOf('/') + 1)..])
        .ToDictionary(group => group.Key, group => group.First()));

    /// <summary>The file of the prefab whose root has this name, if there is one.</summary>
    public string? FileNamed(string name) => _byName.Value.TryGetValue(name, out string? path) ? path + ".xml" : null;

    /// <summary>The file and line of the element that made <paramref name="placement"/>, or null if no prefab is named in its line.</summary>
    public (string File, int Line)? Of(Placement placement)
    {
        var line = new List<string>();
        for (var at = placement; at is not null; at = at.Parent) line.Add(at.Owner.Name);
        line.Reverse();

        // The nearest ancestor that is a prefab's root, and whose file leads all the way down, is where the object was made.
        (string, int)? partWay = null;
        for (int root = line.Count - 2; root >= 0; root--)
        {
            if (!_byName.Value.TryGetValue(line[root], out string? path) || File(path) is not { } file) continue;
            var (found, reached) = Follow(file, file.Root, line, root + 1);
            if (reached == line.Count) return found;
            partWay ??= found;
        }
        return partWay;
    }

    /// <summary>The deepest element on the way down a line of names, and the index of the first name it didn't reach.</summary>
    ((string File, int Line) At, int Reached) Follow(XmlFile file, XElement element, List<string> line, int next, int depth = 0)
    {
        ((string, int) At, int Reached) best = ((file.Name, ((IXmlLineInfo)element).LineNumber), next);
        if (next == line.Count || depth > 64) return best;
        foreach (var (childFile, child, reached) in Steps(file, element, line, next))
        {
            var found = Follow(childFile, child, line, reached, depth + 1);
            if (found.Reached > best.Reached) best = found;
            if (best.Reached == line.Count) break;
        }
        return best;
    }

    /// <summary>
    /// The ways one name further down: a child written in the element, or in the prefab that it includes, before an override of a
    /// descendant, which only changes what was made elsewhere.
    /// </summary>
    IEnumerable<(XmlFile File, XElement Element, int Reached)> Steps(XmlFile file, XElement element, List<string> line, int next, int depth = 0)
    {
        foreach (var child in element.Elements().Where(IsObject))
        {
            if (NameOf(child) is { } written && (written == line[next] || written.Contains("$(", StringComparison.Ordinal)))
                yield return (file, child, next + 1);
        }
        if (depth < 8 && element.Name.LocalName == "Include" && element.Attribute("prefab")?.Value is { } prefab && File(prefab) is { } included)
        {
            foreach (var step in Steps(included, included.Root, line, next, depth + 1)) yield return step;
        }
        foreach (var change in element.Elements("Override"))
        {
            string[] path = (change.Attribute("path")?.Value ?? "").Split('/');
            if (next + path.Length <= line.Count && path.AsSpan().SequenceEqual(line.GetRange(next, path.Length).ToArray()))
                yield return (file, change, next + path.Length);
        }
    }

    static bool IsObject(XElement element) =>
        element.Name.LocalName is "Object" or "Widget" or "Include" || element.Attribute("name") is not null;

    string? NameOf(XElement element) => element.Attribute("name")?.Value
        ?? (element.Name.LocalName == "Include" ? element.Attribute("prefab")?.Value is { } prefab ? RootName(prefab) : null
            : element.Name.LocalName);

    string RootName(string prefab) =>
        File(prefab)?.Root.Attribute("name")?.Value ?? prefab[(prefab.LastIndexOf('/') + 1)..];

    XmlFile? File(string path) => _files.GetOrAdd(path, p =>
    {
        try
        {
            return XmlFile.Load(content, p);
        }
        catch (ContentException)
        {
            return null;
        }
    });
}
