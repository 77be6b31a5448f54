using System.Diagnostics.CodeAnalysis;

namespace Redoubt;

/// <summary>The gate for links that a server sends: only http and https pass, so none can run a program or read a file.</summary>
public static class WebLink
{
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

    /// <summary>A link as it may be logged: without its query, which can carry the player's id.</summary>
    public static string? AsLogged(string? text) => text == null ? null : PeerText.ForLog(text.Split('?', 2)[0]);
}
