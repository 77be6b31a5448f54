using System.Globalization;

namespace Redoubt;

/// <summary>An element as a map: "_name", "_text", "@" and the name of each attribute, and a list for each child name.</summary>
/// <remarks>A path alternates keys and list indices, as in "Strings>0>string>2>@string_id". A bad index throws.</remarks>
public sealed class XMLNode : Dictionary<string, object>
{
    public const string NAME_KEY = "_name", TEXT_KEY = "_text", ATTRIBUTE_PREFIX = "@";

    public XMLNodeList? GetNodeList(string path) => GetObject(path) as XMLNodeList;

    public XMLNode? GetNode(string path) => GetObject(path) as XMLNode;

    public string? GetValue(string path) => GetObject(path) as string;

    object? GetObject(string path)
    {
        object? found = this;
        foreach (string part in path.Split('>'))
        {
            found = found switch
            {
                XMLNodeList list => list[int.Parse(part, CultureInfo.InvariantCulture)],
                XMLNode map => map.GetValueOrDefault(part),
                _ => found,
            };
        }
        return found;
    }
}
