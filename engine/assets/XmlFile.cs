using System.Xml;
using System.Xml.Linq;

namespace Redoubt.Engine;

/// <summary>A parsed XML resource that can blame its own lines.</summary>
public sealed class XmlFile : IAsset<XmlFile>
{
    XmlFile(string name, XElement root) => (Name, Root) = (name, root);

    public string Name { get; }
    public XElement Root { get; }

    public static XmlFile? Load(ContentLibrary content, string path)
    {
        string name = path + ".xml";
        try
        {
            return content.ReadText(name) is { } text ? new XmlFile(name, XElement.Parse(text, LoadOptions.SetLineInfo)) : null;
        }
        catch (XmlException e)
        {
            throw new ContentException(name, e.LineNumber, ProblemOf(e), e);
        }
    }

    /// <summary>The parser's words, with the place it appends to them said once, by the line before them and the column.</summary>
    public static string ProblemOf(XmlException e)
    {
        if (e.LineNumber == 0) return "the file holds no element";
        string words = e.Message.EndsWith($" Line {e.LineNumber}, position {e.LinePosition}.", StringComparison.Ordinal)
            ? e.Message[..e.Message.LastIndexOf(" Line ", StringComparison.Ordinal)]
            : e.Message;
        return $"{words.TrimEnd('.', ' ')} (column {e.LinePosition})";
    }

    public ContentException Error(XObject at, string problem, Exception? cause = null) =>
        new(Name, ((IXmlLineInfo)at).LineNumber, problem, cause);
}
