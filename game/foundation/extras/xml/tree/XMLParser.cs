namespace Redoubt;

/// <summary>Reads an XML text into two views of one tree: maps, which are reached by path, and nodes for a cursor.</summary>
/// <remarks>
/// A subset, read without complaint: a tag stands on one line, only a blank ends its name ("&lt;a /&gt;"), either kind of quote
/// ends a value, and entities stay as written. A tag without a name, or one that has nothing to close, is ignored.
/// </remarks>
public sealed partial class XMLParser
{
    const char LT = '<', GT = '>', SPACE = ' ', QUOTE = '"', QUOTE2 = '\'', SLASH = '/';
    const char QMARK = '?', EQUALS = '=', EXCLAMATION = '!', DASH = '-', SQR = ']';
    const string CDATA_BEGIN = "<![CDATA[";

    /// <summary>Hangs the top-level elements under <paramref name="curCGNode"/> and returns the document's map.</summary>
    /// <exception cref="InvalidCastException">An element is named like a key of its parent, such as "_text".</exception>
    public XMLNode Parse(string content, CGXMLNode curCGNode) => new Scanner(content, curCGNode, keepsMarkup: false).Run();

    /// <summary>As <see cref="Parse"/>, but a text keeps the comments, instructions and CDATA markers in its midst.</summary>
    public XMLNode ParseForTest(string content, CGXMLNode curCGNode) => new Scanner(content, curCGNode, keepsMarkup: true).Run();
}
