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
        var (text, span, line) = m_Spots[nodeIdx];
        // Counted on from one fault to the next, as a row of thousands of attributes can have as many.
        var lines = new LineCounter(text, span.Start.Value, line);
        string? previous = null;
        // After a value taken from the wrong quote, what fails to read is that slip's doing, and is not said again.
        bool isAstray = false;
        for (var rest = attributes; !rest.IsWhiteSpace();)
        {
            int nameAt = attributes.Length - rest.TrimStart().Length;
            if (rest.IndexOfAny(LT, EQUALS) is >= 0 and var lt && rest[lt] == LT)
            {
                int next = attributes.Length - rest.Length + lt;
                // What follows is another tag's, so that a line asked of this one is looked for only in what it holds.
                m_Spots[nodeIdx] = (text, span.Start..(span.Start.Value + next), line);
                AddFault(line, "the tag is not closed: a \"<\" comes before its \">\"");
                return next;
            }

            if (TakeAttribute(ref rest, previous, out var name, out var skipped, out var value) is { } problem)
            {
                if (!isAstray)
                    AddFault(lines.LineAt(span.Start.Value + nameAt), problem);
                return -1;
            }

            previous = name.ToString();
            if (Slip(name, skipped) is { } slip && !isAstray)
                AddFault(lines.LineAt(span.Start.Value + nameAt), slip);
            isAstray |= !skipped.IsWhiteSpace();
            if (!node.TryAdd(previous, value.ToString()))
                AddFault(lines.LineAt(span.Start.Value + nameAt), $"\"{previous}\" is written twice");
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

    /// <summary>
    /// What a tag that begins inside another's attributes needs to be read without walking to that one's closing again:
    /// the instructions, comments and CDATA sections that the walk through it passed over, and where it closes.
    /// </summary>
    sealed class EnclosingTag
    {
        /// <summary>In order, where each stretch of markup entered from plain text begins, where plain text resumes after
        /// it, and where the first comment at or after it begins that holds the opening of another (-1 for none).</summary>
        public readonly List<(int Start, int Resume, int RunOn)> Skipped = [];

        public int AttributesEnd, Closing, TagEnd;

        /// <summary>Whether the walk through the tag was in plain text at a place, so that a walk from there goes as it did.</summary>
        public bool IsPlainAt(int pos)
        {
            int after = FirstFrom(pos);
            return after == 0 || Skipped[after - 1].Resume <= pos;
        }

        /// <summary>The first stretch that begins at a place or after it.</summary>
        public int FirstFrom(int pos)
        {
            int lo = 0, hi = Skipped.Count;
            while (lo < hi)
            {
                int mid = (lo + hi) / 2;
                (lo, hi) = Skipped[mid].Start < pos ? (mid + 1, hi) : (lo, mid);
            }

            return lo;
        }

        /// <summary>Gives each stretch the first comment that runs on at it or after it, once the tag has closed.</summary>
        public void CarryRunOnsBack()
        {
            for (int i = Skipped.Count - 2; i >= 0; i--)
            {
                if (Skipped[i].RunOn < 0)
                    Skipped[i] = Skipped[i] with { RunOn = Skipped[i + 1].RunOn };
            }
        }
    }

    /// <summary>Walks from tag to tag, past instructions, comments and CDATA sections.</summary>
    /// <param name="enclosing">For a tag that begins inside another's attributes, what the walk through that one found.</param>
    struct TagScanner(string text, int from, int to, EnclosingTag? enclosing = null)
    {
        int m_Pos = from, m_NameEnd;
        bool m_InComment, m_InCData;
        int m_CommentStart, m_CDataStart, m_InstructionStart = -1;

        /// <summary>The enclosing tag, when its walk was in plain text where this one begins, and goes on as it did.</summary>
        readonly EnclosingTag? m_Along = enclosing != null && enclosing.IsPlainAt(from) ? enclosing : null;

        /// <summary>What this walk finds in its current tag, for the tags that begin inside it.</summary>
        EnclosingTag? m_Own;

        /// <summary>Where the stretch of markup being passed over in the current tag's attributes began, or -1.</summary>
        int m_SkipStart = -1, m_SkipRunOn = -1;

        bool m_IsRecording, m_IsAlongTaken;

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

        /// <summary>How many characters the walk has stepped over or past, one at a time.</summary>
        public int Steps { get; private set; }

        /// <summary>Where the first comment begins that holds the opening of another: it was meant to end before that.</summary>
        public int RunOnComment { get; private set; } = -1;

        /// <summary>The instruction, comment or CDATA section that the text ends in, and where it begins.</summary>
        public readonly (string What, string Closer, int Start)? Unclosed =>
            m_InstructionStart >= 0 ? ("instruction", "?>", m_InstructionStart)
            : m_InComment ? ("comment", "-->", m_CommentStart)
            : m_InCData ? ("CDATA section", CDATA_END, m_CDataStart)
            : null;

        /// <summary>What a tag that begins inside the current tag's attributes reads it by.</summary>
        public readonly EnclosingTag Within => m_Along ?? m_Own!;

        public bool MoveNext()
        {
            if (m_Along != null && !m_IsAlongTaken)
                return TakeWithin(m_Along);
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

            (m_IsRecording, m_SkipStart) = (m_Along == null, -1);
            if (m_IsRecording)
                (m_Own ??= new()).Skipped.Clear();
            for (int start = -1, end = 0; NextMarkup(out char c); end = m_Pos)
            {
                if (c == GT || (c == SLASH && Ahead is [GT, ..]))
                {
                    TagEnd = c == GT ? m_Pos : m_Pos + 1;
                    AttributesRange = start < 0 ? default : start..end;
                    Close(closing: m_Pos - 1);
                    return true;
                }

                if (start < 0)
                    start = m_Pos - 1;
            }

            m_IsRecording = false;
            return Cut();
        }

        void Close(int closing)
        {
            if (!m_IsRecording)
                return;

            m_IsRecording = false;
            (m_Own!.AttributesEnd, m_Own.Closing, m_Own.TagEnd) = (AttributesRange.End.Value, closing, TagEnd);
            m_Own.CarryRunOnsBack();
        }

        /// <summary>
        /// Reads a tag that ends where the one around it does, as the walk would, without walking there again: in a file of
        /// rows that all lost their closing, each row would otherwise walk the rest of the file. Only the stretch up to
        /// its attributes is walked, stepping over the markup that the enclosing walk found.
        /// </summary>
        bool TakeWithin(EnclosingTag enclosing)
        {
            m_IsAlongTaken = true;
            int next = enclosing.FirstFrom(m_Pos);
            // The walk would pass every stretch from here to the closing, and each comment in them that runs on.
            if (next < enclosing.Skipped.Count)
                RunOnComment = enclosing.Skipped[next].RunOn;

            AttributesRange = default;
            int at = PlainFrom(enclosing, m_Pos, ref next, c => c == LT);
            if (at < 0)
            {
                m_Pos = to;
                return false;
            }

            TagStart = at;
            NameCount++;
            int nameEnd = PlainFrom(enclosing, at + 1, ref next, c => c is SPACE or GT);
            m_NameEnd = nameEnd + 1;
            m_Pos = enclosing.TagEnd;
            // A name that runs on to the closing "&gt;" leaves nothing else in the tag.
            if (text[nameEnd] == GT)
                return true;

            int start = PlainFrom(enclosing, m_NameEnd, ref next, _ => true);
            if (start != enclosing.Closing)
                AttributesRange = start..enclosing.AttributesEnd;
            TagEnd = enclosing.TagEnd;
            return true;
        }

        /// <summary>The first place from <paramref name="pos"/> on, outside the markup that the walk found, of a character
        /// that fits; -1 when there is none before the closing.</summary>
        /// <param name="next">The first stretch of markup not yet passed.</param>
        int PlainFrom(EnclosingTag enclosing, int pos, ref int next, Func<char, bool> fits)
        {
            for (; pos < enclosing.TagEnd; pos++)
            {
                Steps++;
                while (next < enclosing.Skipped.Count && enclosing.Skipped[next].Start == pos)
                    pos = enclosing.Skipped[next++].Resume;
                if (pos < enclosing.TagEnd && fits(text[pos]))
                    return pos;
            }

            return -1;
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
                Steps++;
                var ahead = Ahead;
                if (m_IsRecording && m_SkipStart < 0 && !m_InComment && !m_InCData && ahead is [LT, QMARK or EXCLAMATION, ..])
                    (m_SkipStart, m_SkipRunOn) = (m_Pos, -1);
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
                    else if (ahead is [LT, EXCLAMATION, DASH, DASH, ..])
                        NoteRunOn();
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

                if (m_SkipStart >= 0 && !m_InComment && !m_InCData && m_InstructionStart < 0)
                {
                    m_Own!.Skipped.Add((m_SkipStart, m_Pos, m_SkipRunOn));
                    m_SkipStart = -1;
                }
            }

            c = default;
            return false;
        }

        void NoteRunOn()
        {
            if (RunOnComment < 0)
                RunOnComment = m_CommentStart;
            if (m_SkipStart >= 0 && m_SkipRunOn < 0)
                m_SkipRunOn = m_CommentStart;
        }
    }
}
