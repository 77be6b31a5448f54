using System.Text;

namespace Redoubt;

/// <summary>What a server sent, as it may be logged: on one line and within a length, so that it can't write lines of its own.</summary>
public static class PeerText
{
    public const int MAX_LOGGED_LENGTH = 200;

    public static string ForLog(string text)
    {
        var isCut = text.Length > MAX_LOGGED_LENGTH;
        var logged = new StringBuilder();
        foreach (var c in isCut ? text[..MAX_LOGGED_LENGTH] : text)
            logged.Append(char.IsControl(c) || c is '\u2028' or '\u2029' ? $"\\u{(int)c:X4}" : c);
        return (isCut ? logged.Append('…') : logged).ToString();
    }
}
