using System.Globalization;
using System.Text;

namespace Redoubt;

/// <summary>
/// What a server sent, as it may be logged: on one line, in reading order and within a length, so that it can't write lines
/// of its own or disguise them.
/// </summary>
public static class PeerText
{
    public const int MAX_LOGGED_LENGTH = 200;

    public static string ForLog(string text)
    {
        var isCut = text.Length > MAX_LOGGED_LENGTH;
        // A letter outside the first plane is two chars, which a cut between them would turn into two that can't be written.
        var kept = isCut && char.IsHighSurrogate(text[MAX_LOGGED_LENGTH - 1]) ? MAX_LOGGED_LENGTH - 1 : MAX_LOGGED_LENGTH;
        var logged = new StringBuilder();
        foreach (var c in isCut ? text[..kept] : text)
            logged.Append(IsHidden(c) ? $"\\u{(int)c:X4}" : c);
        return (isCut ? logged.Append('…') : logged).ToString();
    }

    /// <summary>Breaks a line, or turns the text that follows it around, as bidi marks do.</summary>
    static bool IsHidden(char c) => char.GetUnicodeCategory(c) is UnicodeCategory.Control or UnicodeCategory.Format
        or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
}
