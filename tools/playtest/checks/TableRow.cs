namespace Redoubt.Tools;

/// <summary>A row of a table or language file together with its line, as the game's own scanner reads it.</summary>
public sealed record TableRow(string File, int Line, IReadOnlyDictionary<string, string> Attributes)
{
    /// <summary>Empty when the row has no such attribute.</summary>
    public string this[string attribute] => Attributes.GetValueOrDefault(attribute, "");

    /// <summary>The rows of a file, none when it is missing; what is malformed in it is the game's start to say.</summary>
    public static IEnumerable<TableRow> Read(ContentLibrary content, string file)
    {
        var xml = new SimpleXml();
        xml.ParseText(content.ReadText(file) ?? "", file);
        return Enumerable.Range(0, xml.GetNodeCount()).Select(i => new TableRow(file, xml.GetLine(i), xml.GetAttributes(i)));
    }
}
