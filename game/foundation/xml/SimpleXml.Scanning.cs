namespace Redoubt;

public sealed partial class SimpleXml
{
    public const char LT = '<', GT = '>', SPACE = ' ', QUOTE = '"', SLASH = '/';
    public const char QMARK = '?', EQUALS = '=', EXCLAMATION = '!', DASH = '-', SQR = ']';

    const string CDATA_BEGIN = "<![CDATA[", CDATA_END = "]]>";

    /// <summary>Adds a node with the attributes that are complete; a name without a closed value ends the reading.</summary>
    /// <remarks>Whatever is dropped, or read as surely not meant, is a fault at its line.</remarks>
    /// <returns>Where a "&lt;" shows that the tag was left open and another began, or -1.</returns>
    int ReadAttributes(ReadOnlySpan<char> attributes)
    {
        var node = new Dictionary<string, string>();
        m_ListData.Add(node);
        int nodeIdx = m_ListData.Count - 1;
        string? previous = null;
        // After a value taken from the wrong quote, what fails to read is that slip's doing, and is not said again.
        bool isAstray = false;
        for (var rest = attributes; !rest.IsWhiteSpace();)
        {
            int nameAt = attributes.Length - rest.TrimStart().Length;
            if (rest.IndexOfAny(LT, EQUALS) is >= 0 and var lt && rest[lt] == LT)
            {
                AddFault(LineWithin(nodeIdx, 0), "the tag is not closed: a \"<\" comes before its \">\"");
                return attributes.Length - rest.Length + lt;
            }

            if (TakeAttribute(ref rest, previous, out var name, out var skipped, out var value) is { } problem)
            {
                if (!isAstray)
                    AddFault(LineWithin(nodeIdx, nameAt), problem);
                return -1;
            }

            previous = name.ToString();
            if (Slip(name, skipped) is { } slip && !isAstray)
                AddFault(LineWithin(nodeIdx, nameAt), slip);
            isAstray |= !skipped.IsWhiteSpace();
            if (!node.TryAdd(previous, value.ToString()))
                AddFault(LineWithin(nodeIdx, nameAt), $"\"{previous}\" is written twice");
        }

        return -1;
    }

    /// <summary>Takes a name, "=" and a value in double quotes; when that fails, what is wrong.</summary>
    /// <param name="skipped">What stands between "=" and the opening quote.</param>
    static string? TakeAttribute(ref ReadOnlySpan<char> rest, string? previous,
        out ReadOnlySpan<char> name, out ReadOnlySpan<char> skipped, out ReadOnlySpan<char> value)
    {
        skipped = value = default;
        var left = rest;
        if (!TakeUntil(ref rest, [EQUALS], out name))
            return $"\"{left.Trim()}\" has no \"=\" and value";

        name = name.Trim(SPACE);
        if (name.Contains(QUOTE))
            return previous == null ? "a double quote is out of place" : $"a double quote is missing after \"{previous}\"";
        if (!TakeUntil(ref rest, [QUOTE], out skipped))
            return $"\"{name}\" has no value in double quotes";
        if (TakeValue(ref rest, out value))
            return null;
        return skipped.IsWhiteSpace()
            ? $"the value of \"{name}\" has no closing quote"
            : $"the value of \"{name}\" does not begin with a double quote";
    }

    /// <summary>What an attribute that is read, as the subset reads it, is surely not meant to be; or null.</summary>
    static string? Slip(ReadOnlySpan<char> name, ReadOnlySpan<char> skipped)
    {
        var word = name.Trim();
        if (name.ContainsAny('\n', '\r', '\t'))
            return $"\"{word}\" is not read: keep an element's attributes on one line";
        if (word.IsEmpty)
            return "a value has no name before its \"=\"";
        // A word without "=" hides the attribute after it under a name of two words.
        if (word.IndexOf(SPACE) is >= 0 and var space)
            return $"\"{word[..space]}\" has no \"=\" and value";
        // What stands before the opening quote is passed over, and the value is taken from the next double quote on.
        return skipped.IsWhiteSpace() ? null : $"the value of \"{word}\" does not begin with a double quote";
    }

    static bool TakeValue(ref ReadOnlySpan<char> rest, out ReadOnlySpan<char> value)
    {
        if (!rest.StartsWith(CDATA_BEGIN))
        {
            if (rest is [LT, EXCLAMATION, ..])
                rest = rest[1..];
            return TakeUntil(ref rest, [QUOTE], out value);
        }

        var section = rest = rest[CDATA_BEGIN.Length..];
        if (!TakeUntil(ref rest, CDATA_END, out value) || !TakeUntil(ref rest, [QUOTE], out var tail))
            return false;

        // Text after the section makes the value run on to the closing quote, end marker and all.
        if (!tail.IsEmpty)
            value = section[..(value.Length + CDATA_END.Length + tail.Length)];
        return true;
    }

    static bool TakeUntil(ref ReadOnlySpan<char> rest, scoped ReadOnlySpan<char> end, out ReadOnlySpan<char> taken)
    {
        int at = rest.IndexOf(end);
        taken = at < 0 ? default : rest[..at];
        rest = at < 0 ? default : rest[(at + end.Length)..];
        return at >= 0;
    }

    /// <summary>Walks from tag to tag, past instructions, comments and CDATA sections.</summary>
    /// <param name="within">For a tag that begins inside another's attributes, where that one's closing stands, when nothing
    /// between is an instruction, comment or CDATA section.</param>
    struct TagScanner(string text, int from, int to, (int AttributesEnd, int TagEnd)? within = null)
    {
        int m_Pos = from, m_NameEnd;
        bool m_InComment, m_InCData;
        int m_CommentStart, m_CDataStart, m_InstructionStart = -1;

        /// <summary>What the current tag holds after its name and the space behind it.</summary>
        public readonly ReadOnlySpan<char> Attributes => text.AsSpan(AttributesRange);

        public Range AttributesRange { get; private set; }

        /// <summary>Where the last tag begins.</summary>
        public int TagStart { get; private set; }

        /// <summary>The last tag's name, which is all of it up to a space or the end of the tag.</summary>
        public readonly ReadOnlySpan<char> Name => text.AsSpan(TagStart + 1, m_NameEnd - TagStart - 2);

        /// <summary>Just after the "&gt;" of the last tag.</summary>
        public int TagEnd { get; private set; }

        /// <summary>The text ended inside a tag.</summary>
        public bool IsCut { get; private set; }

        public int NameCount { get; private set; }

        /// <summary>Where the first comment begins that holds the opening of another: it was meant to end before that.</summary>
        public int RunOnComment { get; private set; } = -1;

        /// <summary>The instruction, comment or CDATA section that the text ends in, and where it begins.</summary>
        public readonly (string What, string Closer, int Start)? Unclosed =>
            m_InstructionStart >= 0 ? ("instruction", "?>", m_InstructionStart)
            : m_InComment ? ("comment", "-->", m_CommentStart)
            : m_InCData ? ("CDATA section", CDATA_END, m_CDataStart)
            : null;

        /// <summary>Where a tag that begins inside this one's attributes ends, when nothing there is other markup.</summary>
        public readonly (int AttributesEnd, int TagEnd)? Within =>
            within ?? (text.AsSpan(TagStart..TagEnd) is var tag && (tag.Contains("<!", StringComparison.Ordinal)
                || tag.Contains("<?", StringComparison.Ordinal)) ? null : (AttributesRange.End.Value, TagEnd));

        public bool MoveNext()
        {
            if (within is var (attributesEnd, tagEnd) && NameCount == 0)
                return TakeWithin(attributesEnd, tagEnd);
            if (!SkipPast(LT, LT, out _))
                return false;

            TagStart = m_Pos - 1;
            if (!SkipPast(SPACE, GT, out char nameEnd))
                return Cut();

            NameCount++;
            m_NameEnd = m_Pos;
            AttributesRange = default;
            if (nameEnd == GT)
                return true;

            for (int start = -1, end = 0; NextMarkup(out char c); end = m_Pos)
            {
                if (c == GT || (c == SLASH && Ahead is [GT, ..]))
                {
                    TagEnd = c == GT ? m_Pos : m_Pos + 1;
                    AttributesRange = start < 0 ? default : start..end;
                    return true;
                }

                if (start < 0)
                    start = m_Pos - 1;
            }

            return Cut();
        }

        /// <summary>
        /// Reads a tag that ends where the one around it does, as the walk would, without walking there again: in a file of
        /// rows that all lost their closing, each row would otherwise walk the rest of the file.
        /// </summary>
        bool TakeWithin(int attributesEnd, int tagEnd)
        {
            (TagStart, AttributesRange) = (m_Pos, default);
            NameCount++;
            int space = text.AsSpan((TagStart + 1)..attributesEnd).IndexOf(SPACE);
            if (space < 0)
            {
                // The name runs on to the closing, as though the tag had nothing else.
                m_NameEnd = m_Pos = tagEnd;
                return true;
            }

            m_NameEnd = TagStart + 1 + space + 1;
            if (m_NameEnd < attributesEnd)
                AttributesRange = m_NameEnd..attributesEnd;
            (TagEnd, m_Pos) = (tagEnd, tagEnd);
            return true;
        }

        bool Cut()
        {
            IsCut = true;
            return false;
        }

        readonly ReadOnlySpan<char> Ahead => text.AsSpan(m_Pos..to);

        bool SkipPast(char one, char other, out char found)
        {
            while (NextMarkup(out found))
            {
                if (found == one || found == other)
                    return true;
            }

            return false;
        }

        /// <summary>Takes the next character that is in no instruction, comment or CDATA section.</summary>
        bool NextMarkup(out char c)
        {
            while (m_Pos < to)
            {
                var ahead = Ahead;
                m_Pos++;
                if (ahead is [LT, QMARK, ..])
                {
                    int end = text.AsSpan((m_Pos + 1)..to).IndexOf("?>", StringComparison.Ordinal);
                    if (end < 0)
                        m_InstructionStart = m_Pos - 1;
                    m_Pos = end < 0 ? to : m_Pos + 1 + end + 2;
                }
                else if (m_InComment)
                {
                    if (ahead is [DASH, DASH, GT, ..])
                        (m_InComment, m_Pos) = (false, m_Pos + 2);
                    else if (ahead is [LT, EXCLAMATION, DASH, DASH, ..] && RunOnComment < 0)
                        RunOnComment = m_CommentStart;
                }
                else if (ahead.StartsWith(CDATA_BEGIN))
                    (m_InCData, m_CDataStart, m_Pos) = (true, m_Pos - 1, m_Pos + CDATA_BEGIN.Length - 1);
                else if (ahead is [LT, EXCLAMATION, ..])
                    (m_InComment, m_CommentStart) = (true, m_Pos - 1);
                else if (m_InCData)
                {
                    if (ahead is [SQR, SQR, GT, ..])
                        (m_InCData, m_Pos) = (false, m_Pos + 2);
                }
                else
                {
                    c = ahead[0];
                    return true;
                }
            }

            c = default;
            return false;
        }
    }
}
