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

    public static string FileOf(XObject node) => Placed(node).Document!.Annotation<FileInfo>()!.FullName;

    /// <summary>A node that was added after loading has the line of what it was added to.</summary>
    public static int LineOf(XObject node) => Placed(node) is var placed && placed != node ? LineOf(placed)
        : node is IXmlLineInfo { LineNumber: > 0 and var line } ? line : node.Parent is { } parent ? LineOf(parent) : 0;

    /// <summary>Marks a node that is made apart from any document, such as a part that stands in for another, as written where
    /// <paramref name="origin"/> is, so that what is wrong within it is named there.</summary>
    public static T MadeAt<T>(T node, XObject origin) where T : XObject
    {
        node.AddAnnotation(new Origin(origin));
        return node;
    }

    sealed record Origin(XObject Node);

    /// <summary>The node itself when it lies in a document, else the origin of the made node that holds it.</summary>
    static XObject Placed(XObject node)
    {
        if (node.Document is not null) return node;
        for (XObject? at = node; at is not null; at = at.Parent)
            if (at.Annotation<Origin>() is { } origin) return origin.Node;
        return node;
    }
}
