using System.Xml;
using System.Xml.Linq;

namespace Redoubt.Engine;

/// <summary>A parsed XML resource that can blame its own lines.</summary>
public sealed class XmlFile : IAsset<XmlFile>
{
    XmlFile(string name, XElement root) => (Name, Root) = (name, root);

    /// <summary>How deep elements may nest, through the files that include one another too: the readers of content recurse
    /// as deep as it nests, and a stack overflow would end the process without a word.</summary>
    public const int MaxDepth = 100;

    public static readonly string TooDeep = $"the elements are nested more than {MaxDepth} deep";

    public string Name { get; }
    public XElement Root { get; }

    public static XmlFile? Load(ContentLibrary content, string path)
    {
        string name = path + ".xml";
        try
        {
            if (content.ReadText(name) is not { } text) return null;
            var file = new XmlFile(name, XElement.Parse(text, LoadOptions.SetLineInfo));
            return file.TooDeepAt() is { } deep ? throw file.Error(deep, TooDeep) : file;
        }
        catch (XmlException e)
        {
            throw new ContentException(name, e.LineNumber, ProblemOf(e), e);
        }
    }

    /// <summary>The parser's words, with the place it appends to them said once, by the line before them and the column.</summary>
    public static string ProblemOf(XmlException e)
    {
        // Without a place, the parser found no element, or gave up on the entities of a document type before it reached one.
        if (e.LineNumber == 0) return e.Message.StartsWith("Root element is missing") ? "the file holds no element" : e.Message;
        string words = e.Message.EndsWith($" Line {e.LineNumber}, position {e.LinePosition}.", StringComparison.Ordinal)
            ? e.Message[..e.Message.LastIndexOf(" Line ", StringComparison.Ordinal)]
            : e.Message;
        return $"{words.TrimEnd('.', ' ')} (column {e.LinePosition})";
    }

    /// <summary>The first element, in the order of the text, that lies deeper than <see cref="MaxDepth"/>.</summary>
    XElement? TooDeepAt() => Root.Descendants().FirstOrDefault(element => element.Ancestors().Skip(MaxDepth - 1).Any());

    public ContentException Error(XObject at, string problem, Exception? cause = null) =>
        new(Name, ((IXmlLineInfo)at).LineNumber, problem, cause);
}
