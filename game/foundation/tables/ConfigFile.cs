namespace Redoubt;

/// <summary>
/// Reads a table file row by row, and keeps what is wrong with the tables read so far, each fault with its file and line.
/// </summary>
public static class ConfigFile
{
    sealed class Findings
    {
        public readonly List<ContentException> m_Faults = [];

        /// <summary>The messages of <see cref="m_Faults"/>, so that a file of thousands of faults is noted in time with them.</summary>
        public readonly HashSet<string> m_Noted = [];
        public bool m_ChecksReferences;

        /// <summary>Faults after which every row still reads as its file is written, so the game can go on.</summary>
        public readonly HashSet<string> m_Stray = [];

        /// <summary>Faults without which the game can't start, whatever file they are in.</summary>
        public readonly HashSet<string> m_Vital = [];

        /// <summary>Each name or id looked for, by its place; a file that is read twice is counted once.</summary>
        public readonly HashSet<string> m_LookedFor = [];
    }

    static readonly WorldLocal<Findings> s_Findings = new(() => new());

    /// <summary>What the tables read so far have wrong, in the order found; each is logged when it is found.</summary>
    public static IReadOnlyList<ContentException> pFaults => s_Findings.Value.m_Faults;

    /// <summary>Whether what rows name, such as prefabs and sprites, is looked for as they are read.</summary>
    /// <remarks>Off at first: a test that reads a small table of its own needs none of the rest.</remarks>
    public static bool pChecksReferences
    {
        get => s_Findings.Value.m_ChecksReferences;
        set => s_Findings.Value.m_ChecksReferences = value;
    }

    /// <summary>Whether every row still reads as it is written, such as one with an attribute that nothing reads.</summary>
    public static bool IsStray(ContentException fault) => s_Findings.Value.m_Stray.Contains(fault.Message);

    /// <summary>Whether the fault stops the start of itself, such as a language without texts.</summary>
    public static bool IsVital(ContentException fault) => s_Findings.Value.m_Vital.Contains(fault.Message);

    /// <summary>Notes a fault that stops the start wherever it is.</summary>
    public static void NoteVital(ContentException fault)
    {
        s_Findings.Value.m_Vital.Add(fault.Message);
        Note(fault);
    }

    /// <summary>How many names and ids that rows hold have been looked for.</summary>
    public static int pNamesChecked => s_Findings.Value.m_LookedFor.Count;

    internal static void CountLookedFor(string place) => s_Findings.Value.m_LookedFor.Add(place);

    /// <summary>Hands each row to <paramref name="read"/>; false when there is no such file.</summary>
    public static bool Read(string path, Action<ConfigNode> read, bool showError = true)
    {
        var xml = new SimpleXml();
        if (!xml.Parse(path, showError))
            return false;

        for (int i = 0; i < xml.GetNodeCount(); i++)
            read(new ConfigNode(xml, i));
        Note(xml);
        return true;
    }

    /// <summary>Hands each row to <paramref name="read"/> with its key; a key already taken is a fault, and read again.</summary>
    public static bool ReadKeyed(string path, string keyName, Action<int, ConfigNode> read)
    {
        var lines = new Dictionary<int, int>();
        return Read(path, node =>
        {
            int key = node.Int(keyName);
            if (!lines.TryAdd(key, node.pLine))
                node.Fault(keyName, $"{keyName} {key} is already on line {lines[key]}");
            read(key, node);
        });
    }

    /// <summary>Notes a fault unless the file is there with at least one row.</summary>
    public static void Require(string path)
    {
        var xml = new SimpleXml();
        if (!xml.Parse(path, showError: false) || xml.GetNodeCount() == 0)
            Note(new ContentException(FileOf(path), "the table is missing or empty"));
    }

    /// <summary>Notes each key that the game asks a table for and that it lacks; a missing table is a fault of its own.</summary>
    public static void Expect(string path, string noun, IEnumerable<int> keys, Func<int, bool> has)
    {
        if (!Resources.Exists(FileOf(path)))
            return;

        foreach (int key in keys.Where(key => !has(key)))
            Note(new ContentException(FileOf(path), $"there is no row for {noun} {key}, which the game asks for"));
    }

    /// <summary>Logs a fault and keeps it, once: a file that is read twice has its faults only once.</summary>
    public static void Note(ContentException fault)
    {
        var findings = s_Findings.Value;
        if (!findings.m_Noted.Add(fault.Message))
            return;

        findings.m_Faults.Add(fault);
        fault.Report();
    }

    public static string FileOf(string path) => path + ".xml";

    /// <summary>Logs and keeps what is wrong with a file that has been read, and each attribute that no reader asked for.</summary>
    public static void Note(SimpleXml xml)
    {
        foreach (var fault in xml.pFaults)
            Note(fault);
        foreach (var fault in xml.UnaskedAttributes())
        {
            s_Findings.Value.m_Stray.Add(fault.Message);
            Note(fault);
        }
    }
}
