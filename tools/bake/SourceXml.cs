using System.Xml;
using System.Xml.Linq;
using Redoubt.Engine;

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
            throw new BakeException(path, e.LineNumber, XmlFile.ProblemOf(e));
        }
    }

    /// <summary>A source file's text, which must be UTF-8, as the game's content is.</summary>
    public static string TextOf(string path)
    {
        try
        {
            return ContentLibrary.Decode(path, File.ReadAllBytes(path));
        }
        catch (ContentException fault)
        {
            throw new BakeException(path, fault.Line, fault.Problem);
        }
    }

    public static string FileOf(XObject node) => node.Document!.Annotation<FileInfo>()!.FullName;

    /// <summary>A node that was added after loading has the line of what it was added to.</summary>
    public static int LineOf(XObject node) =>
        node is IXmlLineInfo { LineNumber: > 0 and var line } ? line : node.Parent is { } parent ? LineOf(parent) : 0;
}
