namespace Redoubt.Engine;

/// <summary>A resource that can't be used, with the file and, where known, the line at fault.</summary>
public sealed class ContentException(string file, int line, string problem, Exception? cause = null)
    : Exception(line > 0 ? $"{file}:{line}: {Log.OneLine(problem)}" : $"{file}: {Log.OneLine(problem)}", cause)
{
    public ContentException(string file, string problem, Exception? cause = null) : this(file, 0, problem, cause) { }

    public string File => file;
    public int Line => line;

    /// <summary>What is wrong, without the file and line.</summary>
    public string Problem { get; } = Log.OneLine(problem);

    // 1 once the fault is in the log, so that ending the start for it says it no more.
    int _isLogged;

    /// <summary>The outermost content fault among an exception and its causes, or null.</summary>
    public static ContentException? In(Exception? exception)
    {
        for (; exception is not null; exception = exception.InnerException)
            if (exception is ContentException fault) return fault;
        return null;
    }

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
