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

    public static int LineOf(XObject node) => ((IXmlLineInfo)node).LineNumber;
}
