namespace Redoubt.Engine;

/// <summary>A resource that can't be used, with the file and, where known, the line at fault.</summary>
public sealed class ContentException(string file, int line, string problem, Exception? cause = null)
    : Exception(line > 0 ? $"{file}:{line}: {OneLine(problem)}" : $"{file}: {OneLine(problem)}", cause)
{
    public ContentException(string file, string problem, Exception? cause = null) : this(file, 0, problem, cause) { }

    public string File => file;
    public int Line => line;

    /// <summary>What is wrong, without the file and line.</summary>
    public string Problem { get; } = OneLine(problem);

    // 1 once the fault is in the log, so that ending the start for it says it no more.
    int _isLogged;

    /// <summary>The outermost content fault among an exception and its causes, or null.</summary>
    public static ContentException? In(Exception? exception)
    {
        for (; exception is not null; exception = exception.InnerException)
            if (exception is ContentException fault) return fault;
        return null;
    }

    /// <summary>A fault is one line of the log: a line break or other control character that a damaged file puts into a quoted
    /// value or a parser's message is written as an escape.</summary>
    static string OneLine(string text)
    {
        if (!text.Any(BreaksLine)) return text;
        var line = new System.Text.StringBuilder(text.Length + 8);
        foreach (char c in text)
        {
            switch (c)
            {
                case '\n': line.Append("\\n"); break;
                case '\r': line.Append("\\r"); break;
                case '\t': line.Append("\\t"); break;
                case var _ when BreaksLine(c): line.Append($"\\u{(int)c:x4}"); break;
                default: line.Append(c); break;
            }
        }
        return line.ToString();
    }

    /// <summary>Editors end a line at the separators of lines and paragraphs too.</summary>
    static bool BreaksLine(char c) => char.IsControl(c) || c is '\u2028' or '\u2029';

    /// <summary>Writes the fault to the log as an error, once however often, and on however many threads, it is reported.
    /// </summary>
    public void Report()
    {
        if (Interlocked.Exchange(ref _isLogged, 1) != 0) return;
        // The content has as many faults as it has lines, and each is logged once, so that they can be no flood: none is
        // held back with the others from this place.
        Log.Error(Message, file: "", line: 0);
    }
}
