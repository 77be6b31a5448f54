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
            throw new ContentException(name, e.LineNumber, e.Message, e);
        }
    }

    public ContentException Error(XObject at, string problem, Exception? cause = null) =>
        new(Name, ((IXmlLineInfo)at).LineNumber, problem, cause);
}
