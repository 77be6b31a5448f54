namespace Redoubt.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>Writes to the host's log, also from threads and callbacks that the world's thread set going.</summary>
public static class Log
{
    static readonly AsyncLocal<IHost?> Sink = new();

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception, string? during = null) =>
        Error(during is null ? exception.ToString() : $"{during} failed: {exception}");

    /// <summary>Calls back into the game, where an exception must not end the frame.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception e)
        {
            Exception(e, "A callback");
        }
    }

    public static void SendTo(IHost host) => Sink.Value = host;

    static void Write(LogLevel level, string message)
    {
        if (Sink.Value is { } host) host.Write(level, message);
        else Console.Error.WriteLine(message);
    }
}
