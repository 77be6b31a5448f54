using System.Xml;
using System.Xml.Linq;

namespace Redoubt.Bake;

/// <summary>Reads XML so that every node remembers its file and line.</summary>
public static class SourceXml
{
    public static XElement Load(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            var document = XDocument.Load(stream, LoadOptions.SetLineInfo);
            document.AddAnnotation(new FileInfo(path));
            return document.Root!;
        }
        catch (XmlException e)
        {
            throw new BakeException(path, e.LineNumber, e.Message);
        }
    }

    public static string FileOf(XObject node) => node.Document!.Annotation<FileInfo>()!.FullName;

    /// <summary>A node that was added after loading has the line of what it was added to.</summary>
    public static int LineOf(XObject node) =>
        node is IXmlLineInfo { LineNumber: > 0 and var line } ? line : node.Parent is { } parent ? LineOf(parent) : 0;
}
