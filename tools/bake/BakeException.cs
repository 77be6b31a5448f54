using System.Xml.Linq;

namespace Redoubt.Bake;

/// <summary>A mistake in a source file, worded the way compilers do so that editors and the build can jump to it.</summary>
public sealed class BakeException(string file, int line, string problem) : Exception($"{file}({line}): error: {problem}")
{
    /// <summary>The fault of a node in a document read by <see cref="SourceXml.Load"/>.</summary>
    public BakeException(XObject node, string problem) : this(SourceXml.FileOf(node), SourceXml.LineOf(node), problem)
    {
    }
}
