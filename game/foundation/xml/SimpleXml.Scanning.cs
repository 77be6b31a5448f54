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

    /// <summary>The states of markup that a walk can be in; a comment may lie in a CDATA section, and an instruction in
    /// any state, which it returns to.</summary>
    const int PLAIN = 0, IN_COMMENT = 1, IN_CDATA = 2;

    /// <summary>What a step through the text passed.</summary>
    enum Pass { Char, Markup, Instruction, CommentOpen, CDataOpen, RunOn }

    /// <summary>One step of a walk at a place in a state: where it goes on, in which state, and what it passed. An
    /// instruction's end is not looked for here: it goes on from the first "?&gt;" from <c>Next</c> on.</summary>
    /// <remarks>The markers that it looks ahead for hold no "&gt;" but at their end, so a walk that stops after a tag's
    /// "&gt;" takes the same steps as one that goes on to the end of the text.</remarks>
    static (int Next, int State, Pass Pass) Step(string text, int pos, int state)
    {
        var ahead = text.AsSpan(pos);
        if (ahead is [LT, QMARK, ..])
            return (pos + 2, state, Pass.Instruction);
        if ((state & IN_COMMENT) != 0)
        {
            return ahead is [DASH, DASH, GT, ..] ? (pos + 3, state & ~IN_COMMENT, Pass.Markup)
                : ahead is [LT, EXCLAMATION, DASH, DASH, ..] ? (pos + 1, state, Pass.RunOn)
                : (pos + 1, state, Pass.Markup);
        }

        if (ahead.StartsWith(CDATA_BEGIN))
            return (pos + CDATA_BEGIN.Length, state | IN_CDATA, Pass.CDataOpen);
        if (ahead is [LT, EXCLAMATION, ..])
            return (pos + 1, state | IN_COMMENT, Pass.CommentOpen);
        if (state == IN_CDATA)
            return ahead is [SQR, SQR, GT, ..] ? (pos + 3, PLAIN, Pass.Markup) : (pos + 1, state, Pass.Markup);
        return (pos + 1, PLAIN, Pass.Char);
    }

    /// <summary>How many characters from a place in markup can begin no marker that the state looks for.</summary>
    static int Quiet(ReadOnlySpan<char> ahead, int state)
    {
        int found = (state & IN_COMMENT) != 0 ? ahead.IndexOfAny(LT, DASH) : ahead.IndexOfAny(LT, SQR);
        return found < 0 ? ahead.Length : found;
    }

    static bool IsClosing(string text, int pos) =>
        text[pos] == GT || (text[pos] == SLASH && pos + 1 < text.Length && text[pos + 1] == GT);

    /// <summary>Walks from tag to tag, past instructions, comments and CDATA sections.</summary>
    /// <param name="memo">For a tag that begins inside another's attributes, what the walks through the text have found.</param>
    struct TagScanner(string text, int from, int to, WalkMemo? memo = null)
    {
        int m_Pos = from, m_NameEnd, m_State;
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

        /// <summary>How many characters the walk has stepped over or past, one at a time, or searched for an end.</summary>
        public int Steps { get; private set; }

        /// <summary>Where the first comment begins that holds the opening of another: it was meant to end before that.</summary>
        public int RunOnComment { get; private set; } = -1;

        /// <summary>The instruction, comment or CDATA section that the text ends in, and where it begins.</summary>
        public readonly (string What, string Closer, int Start)? Unclosed =>
            m_InstructionStart >= 0 ? ("instruction", "?>", m_InstructionStart)
            : (m_State & IN_COMMENT) != 0 ? ("comment", "-->", m_CommentStart)
            : m_State == IN_CDATA ? ("CDATA section", CDATA_END, m_CDataStart)
            : null;

        public bool MoveNext()
        {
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
                {
                    start = m_Pos - 1;
                    if (TakeKnownClosing(start))
                        return true;
                }
            }

            return Cut();
        }

        /// <summary>
        /// Closes a tag that begins inside another's attributes where the walks before found that a walk from its first
        /// attribute closes, without walking there again: in a file of rows that all lost their closing, or whose values
        /// open comments that close rows below, each row would otherwise walk the rest of the file.
        /// </summary>
        bool TakeKnownClosing(int start)
        {
            if (memo?.Close(start) is not (var closing and >= 0, var attributesEnd, var runOn) || closing >= to)
                return false;

            NoteRunOn(runOn);
            TagEnd = text[closing] == GT ? closing + 1 : closing + 2;
            AttributesRange = start..attributesEnd;
            m_Pos = TagEnd;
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
                Steps++;
                if (m_State == PLAIN && text[m_Pos] != LT)
                {
                    c = text[m_Pos++];
                    return true;
                }

                if (m_State != PLAIN && Quiet(text.AsSpan(m_Pos..to), m_State) is > 0 and var quiet)
                {
                    Steps += quiet - 1;
                    m_Pos += quiet;
                    continue;
                }

                var (next, state, pass) = Step(text, m_Pos, m_State);
                if (pass == Pass.Char)
                {
                    c = text[m_Pos++];
                    return true;
                }

                if (m_State == PLAIN && memo?.Resume(m_Pos) is (var resume and >= 0, var runOn) && resume <= to)
                {
                    // Markup that another walk stepped through, and that ends before this one does.
                    NoteRunOn(runOn);
                    m_Pos = resume;
                    continue;
                }

                switch (pass)
                {
                    case Pass.Instruction:
                        int end = text.AsSpan(next..to).IndexOf("?>", StringComparison.Ordinal);
                        Steps += end < 0 ? to - next : end;
                        if (end < 0)
                            m_InstructionStart = m_Pos;
                        next = end < 0 ? to : next + end + 2;
                        break;
                    case Pass.CommentOpen:
                        m_CommentStart = m_Pos;
                        break;
                    case Pass.CDataOpen:
                        m_CDataStart = m_Pos;
                        break;
                    case Pass.RunOn:
                        NoteRunOn(m_CommentStart);
                        break;
                }

                (m_Pos, m_State) = (next, state);
            }

            c = default;
            return false;
        }

        void NoteRunOn(int commentStart)
        {
            if (RunOnComment < 0)
                RunOnComment = commentStart;
        }
    }
}
