using System.Text.RegularExpressions;

namespace Redoubt.Tools;

/// <summary>A row of a table or language file together with its line, which the game's own scanner doesn't keep.</summary>
public sealed partial record TableRow(string File, int Line, ILookup<string, string> Attributes)
{
    /// <summary>Empty when the row has no such attribute.</summary>
    public string this[string attribute] => Attributes[attribute].FirstOrDefault("");

    public static IEnumerable<TableRow> Read(ContentLibrary content, string file)
    {
        string text = Comment().Replace(content.ReadText(file) ?? "", comment => new string('\n', comment.ValueSpan.Count('\n')));
        foreach (var (i, line) in text.Split('\n').Index())
        {
            var attributes = Attribute().Matches(line).ToLookup(match => match.Groups[1].Value, match => match.Groups[2].Value);
            if (attributes.Count > 0) yield return new TableRow(file, i + 1, attributes);
        }
    }

    [GeneratedRegex(@"<!--.*?-->|<\?.*?\?>", RegexOptions.Singleline)]
    private static partial Regex Comment();

    [GeneratedRegex("(\\w+)=\"([^\"]*)\"")]
    private static partial Regex Attribute();
}
