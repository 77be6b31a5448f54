using System.Runtime.CompilerServices;

namespace Redoubt.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>Writes to the host's log, also from threads and callbacks that the world's thread set going.</summary>
/// <remarks>Each line comes with the place in the code that wrote it, so that the log can hold back a flood from one place
/// even when its words change every time.</remarks>
public static class Log
{
    static readonly AsyncLocal<IHost?> Sink = new();

    public static void Info(string message, [CallerFilePath] string file = "", [CallerLineNumber] int line = 0) =>
        Write(LogLevel.Info, message, file, line);

    public static void Warning(string message, [CallerFilePath] string file = "", [CallerLineNumber] int line = 0) =>
        Write(LogLevel.Warning, message, file, line);

    public static void Error(string message, [CallerFilePath] string file = "", [CallerLineNumber] int line = 0) =>
        Write(LogLevel.Error, message, file, line);

    /// <summary>Says what went wrong; a fault of the content is said by its file and line alone, and only once.</summary>
    public static void Exception(
        Exception exception, string? during = null, [CallerFilePath] string file = "", [CallerLineNumber] int line = 0)
    {
        if (ContentException.In(exception) is { } fault) fault.Report();
        else Error(during is null ? exception.ToString() : $"{during} failed: {exception}", file, line);
    }

    /// <summary>Calls back into the game, where an exception must not end the frame.</summary>
    public static void Guard(Action? callback, [CallerFilePath] string file = "", [CallerLineNumber] int line = 0)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception e)
        {
            Exception(e, "A callback", file, line);
        }
    }

    /// <summary>The text as one line of the log: a line break or other control character that a damaged file puts into a
    /// quoted value or a parser's message is written as an escape.</summary>
    public static string OneLine(string text)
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

    public static void SendTo(IHost host) => Sink.Value = host;

    static void Write(LogLevel level, string message, string file, int line)
    {
        if (Sink.Value is { } host) host.Write(level, message, file, line);
        else Console.Error.WriteLine(message);
    }
}
