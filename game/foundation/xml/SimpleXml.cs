namespace Redoubt;

/// <summary>Reads an XML text resource as a flat list of attribute sets, one for each element that has attributes.</summary>
/// <remarks>
/// A subset: one element a line, double quotes, no entities, CDATA round a value that holds "&gt;". What falls outside it is
/// read as the subset says, and noted in <see cref="pFaults"/> with its file and line, so that a slip never goes unsaid.
/// </remarks>
public sealed partial class SimpleXml
{
    readonly List<Dictionary<string, string>> m_ListData = [];

    /// <summary>For each node, the text that it came from, where its attributes lie in it, and the line they begin on.</summary>
    readonly List<(string Text, Range Span, int Line)> m_Spots = [];

    readonly List<ContentException> m_Faults = [];

    (int NodeIdx, Dictionary<string, int> Lines)? m_WordLines;

    /// <summary>How many characters the walks from tag to tag have stepped through or searched, all told, which a few times
    /// the length of the text bounds however many tags are left open in it, and however far the markup in them runs.</summary>
    public long pSteps { get; private set; }

    /// <summary>The file of the last text read, with its ending, as faults name it.</summary>
    public string pFileName { get; private set; } = "";

    /// <summary>What is malformed in the text, or could not be read from its nodes, in the order found.</summary>
    public IReadOnlyList<ContentException> pFaults => m_Faults;

    /// <summary>Appends the nodes of a resource; false when there is none.</summary>
    public bool Parse(string filePath, bool showError)
    {
        if (Resources.Text(filePath, m_Faults.Add) is { } text)
        {
            ParseText(text, filePath + ".xml");
            return true;
        }

        if (showError)
            Log.Error($"!!{filePath} is not a text resource");
        return false;
    }

    /// <inheritdoc cref="Parse"/>
    public void ParseText(string text, string fileName = "")
    {
        pFileName = fileName;
        var lines = new LineCounter(text);
        Scan(text, 0..text.Length, ref lines);
    }

    /// <summary>Logs how many tags a resource has, closing tags included, and reads none of them.</summary>
    public bool Parse_(string filePath)
    {
        string text = Resources.Text(filePath) ?? throw new FileNotFoundException(null, filePath);
        var tags = new TagScanner(text, 0, text.Length);
        while (tags.MoveNext()) { }
        Log.Warning($"node cnt:{tags.NameCount}");
        return true;
    }

    public int GetNodeCount() => m_ListData.Count;

    /// <summary>The line of a node, or of one of its attributes when it has it.</summary>
    public int GetLine(int nodeIdx, string? attrName = null)
    {
        var (text, span, line) = m_Spots[nodeIdx];
        if (attrName == null)
            return line;
        if (LinesOfWords(nodeIdx).TryGetValue(attrName, out int known))
            return known;
        int at = FindName(text.AsSpan(span), attrName);
        return at < 0 ? line : LineWithin(nodeIdx, at);
    }

    /// <summary>
    /// The line of each attribute of a node whose name is one word, where <see cref="FindName"/> finds it, for all of them in
    /// one walk through the node: a row of thousands of attributes, all named as faults, would otherwise be searched again
    /// for each. Kept for the last node asked, as faults are named row by row.
    /// </summary>
    Dictionary<string, int> LinesOfWords(int nodeIdx)
    {
        if (m_WordLines is var (known, cached) && known == nodeIdx)
            return cached;

        var lines = new Dictionary<string, int>();
        m_WordLines = (nodeIdx, lines);
        if (!m_ListData[nodeIdx].TryGetAlternateLookup<ReadOnlySpan<char>>(out var names))
            return lines;

        var (text, span, line) = m_Spots[nodeIdx];
        var attributes = text.AsSpan(span);
        var counter = new LineCounter(text, span.Start.Value, line);
        // A word has no "=" in it, so each "=" can only end the one word that stands before it.
        for (int from = 0; attributes[from..].IndexOf(EQUALS) is >= 0 and var found; from += found + 1)
        {
            int end = from + found;
            while (end > from && attributes[end - 1] == SPACE)
                end--;
            int at = end;
            while (at > from && !char.IsWhiteSpace(attributes[at - 1]) && attributes[at - 1] != QUOTE)
                at--;
            bool isWordStart = at == 0 || char.IsWhiteSpace(attributes[at - 1]) || attributes[at - 1] == QUOTE;
            if (isWordStart && at < end && names.TryGetValue(attributes[at..end], out string? name, out _))
                lines.TryAdd(name, counter.LineAt(span.Start.Value + at));
        }

        return lines;
    }

    /// <summary>Notes what is wrong with a node, or with one of its attributes, at its line.</summary>
    public void AddFault(int nodeIdx, string? attrName, string problem) => AddFault(GetLine(nodeIdx, attrName), problem);

    public IReadOnlyDictionary<string, string> GetAttributes(int nodeIdx) => m_ListData[nodeIdx];

    public string GetAttrib_String(int nodeIdx, string attrName, string defaultValue)
    {
        m_Asked.Add(attrName);
        return m_ListData[nodeIdx].GetValueOrDefault(attrName, defaultValue);
    }

    public int GetAttrib_Int(int nodeIdx, string attrName, int defaultValue) =>
        ConvertHelper.StringToInt(GetAttrib_String(nodeIdx, attrName, ""), defaultValue);

    public uint GetAttrib_UInt(int nodeIdx, string attrName, uint defaultValue) =>
        ConvertHelper.StringToUInt(GetAttrib_String(nodeIdx, attrName, ""), defaultValue);

    public float GetAttrib_Float(int nodeIdx, string attrName, float defaultValue) =>
        ConvertHelper.StringToFloat(GetAttrib_String(nodeIdx, attrName, ""), defaultValue);

    public int[]? GetAttrib_IntArray(int nodeIdx, string attrName, int defaultValue, char separator) =>
        ConvertHelper.StringToIntArray(GetAttrib_String(nodeIdx, attrName, ""), defaultValue, separator);

    public float[]? GetAttrib_FloatArray(int nodeIdx, string attrName, float defaultValue, char separator) =>
        ConvertHelper.StringToFloatArray(GetAttrib_String(nodeIdx, attrName, ""), defaultValue, separator);

    /// <summary>Reads the tags from a place on; a tag left open is read again from where the next one begins.</summary>
    /// <remarks>Each tag left open is read within the one before it, so the tags waiting to go on are kept on a stack of
    /// their own: a file of rows that all lost their closing cannot run the thread out of stack.</remarks>
    void Scan(string text, Range part, ref LineCounter lines)
    {
        var waiting = new Stack<TagScanner>();
        var tags = new TagScanner(text, part.Start.Value, part.End.Value);
        // Only for the tags read within others, which a file without faults has none of.
        WalkMemo? memo = null;
        while (true)
        {
            if (!tags.MoveNext())
            {
                pSteps += tags.Steps;
                NameWhatIsLeftOpen(tags, ref lines);
                if (!waiting.TryPop(out tags))
                {
                    pSteps += memo?.Steps ?? 0;
                    return;
                }
            }
            else if (!tags.Attributes.IsEmpty)
            {
                m_Spots.Add((text, tags.AttributesRange, lines.LineAt(tags.AttributesRange.Start.Value)));
                if (ReadAttributes(tags.Attributes) is >= 0 and var next)
                {
                    waiting.Push(tags);
                    tags = new TagScanner(text, tags.AttributesRange.Start.Value + next, tags.TagEnd, memo ??= new(text));
                }
            }
            else if (tags.Name.Contains(QUOTE))
            {
                AddFault(lines.LineAt(tags.TagStart), "the element is not read: a space must follow its name");
            }
        }
    }

    void NameWhatIsLeftOpen(in TagScanner tags, ref LineCounter lines)
    {
        if (tags.RunOnComment >= 0)
            AddFault(lines.LineAt(tags.RunOnComment), "the comment is not closed with \"-->\" before the next one begins");
        if (tags.Unclosed is var (what, closer, start))
            AddFault(lines.LineAt(start), $"the {what} is never closed with \"{closer}\", and hides the rest of the file");
        else if (tags.IsCut)
            AddFault(lines.LineAt(tags.TagStart), "the tag is never closed with \">\"");
    }

    void AddFault(int line, string problem) => m_Faults.Add(new ContentException(pFileName, line, problem));

    /// <summary>The line of a place in a node's attributes, counted from their start.</summary>
    int LineWithin(int nodeIdx, int offset)
    {
        var (text, span, line) = m_Spots[nodeIdx];
        return line + text.AsSpan(span)[..offset].Count('\n');
    }

    /// <summary>Where an attribute's name begins: at the start of a word that "=" follows.</summary>
    static int FindName(ReadOnlySpan<char> attributes, string name)
    {
        int from = 0;
        while (attributes[from..].IndexOf(name, StringComparison.Ordinal) is >= 0 and var found)
        {
            int at = from + found;
            bool isWordStart = at == 0 || char.IsWhiteSpace(attributes[at - 1]) || attributes[at - 1] == QUOTE;
            if (isWordStart && attributes[(at + name.Length)..].TrimStart(SPACE) is [EQUALS, ..])
                return at;
            from = at + 1;
        }

        return -1;
    }

    /// <summary>Counts line breaks on the way through a text, which is read front to back.</summary>
    struct LineCounter(string text, int pos = 0, int line = 1)
    {
        int m_Pos = pos, m_Line = line;

        /// <remarks>A place before the last one asked for is counted back.</remarks>
        public int LineAt(int pos)
        {
            m_Line += pos >= m_Pos ? text.AsSpan(m_Pos..pos).Count('\n') : -text.AsSpan(pos..m_Pos).Count('\n');
            m_Pos = pos;
            return m_Line;
        }
    }
}
