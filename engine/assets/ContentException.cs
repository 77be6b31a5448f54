namespace Redoubt.Engine;

/// <summary>A resource that can't be used, with the file and, where known, the line at fault.</summary>
public sealed class ContentException(string file, int line, string problem, Exception? cause = null)
    : Exception(line > 0 ? $"{file}:{line}: {problem}" : $"{file}: {problem}", cause)
{
    public ContentException(string file, string problem, Exception? cause = null) : this(file, 0, problem, cause) { }

    public string File => file;
    public int Line => line;

    /// <summary>What is wrong, without the file and line.</summary>
    public string Problem => problem;
}
