using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Redoubt;

/// <summary>The gate for links that a server sends: only http and https pass, so none can run a program or read a file.</summary>
public static class WebLink
{
    const int MAX_LOGGED_LENGTH = 200;

    public static bool TryParse(string? text, [NotNullWhen(true)] out Uri? link) =>
        Uri.TryCreate(text, UriKind.Absolute, out link) && link.Scheme is "http" or "https";

    /// <summary>Opens a web link with the system. An empty one does nothing; any other is refused with a warning.</summary>
    public static void Open(string? text)
    {
        if (TryParse(text, out var link))
            Device.OpenLink(link.AbsoluteUri);
        else if (!string.IsNullOrEmpty(text))
            Log.Warning($"Not a web link, so not opened: {AsLogged(text)}");
    }

    /// <summary>
    /// A link as it may be logged: without its query, which can carry the player's id, on one line and within a length, as a
    /// server's link could otherwise write lines of its own into the log.
    /// </summary>
    public static string? AsLogged(string? text)
    {
        if (text?.Split('?', 2)[0] is not { } link)
            return null;
        var isCut = link.Length > MAX_LOGGED_LENGTH;
        var logged = new StringBuilder();
        foreach (var c in isCut ? link[..MAX_LOGGED_LENGTH] : link)
            logged.Append(char.IsControl(c) || c is '\u2028' or '\u2029' ? $"\\u{(int)c:X4}" : c);
        return (isCut ? logged.Append('…') : logged).ToString();
    }
}
