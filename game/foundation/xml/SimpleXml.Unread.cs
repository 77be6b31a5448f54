namespace Redoubt;

public sealed partial class SimpleXml
{
    /// <summary>A misspelt name is taken for at most this many letters put in, left out or changed.</summary>
    const int MAX_SLIP = 2;

    /// <summary>Each attribute name that a reader has asked any node for, whether the node has it or not.</summary>
    readonly HashSet<string> m_Asked = [];

    /// <summary>
    /// What is wrong with each attribute that no reader asked any node for: a misspelt name would read as absent, and the
    /// attribute it was meant to be as its default. Asked once the whole file has been read, so that a name read only for
    /// some rows counts for all of them.
    /// </summary>
    public IEnumerable<ContentException> UnaskedAttributes()
    {
        if (m_Asked.Count == 0)
            yield break;

        for (int nodeIdx = 0; nodeIdx < m_ListData.Count; nodeIdx++)
        {
            var attributes = m_ListData[nodeIdx];
            // A name that is no single word is the scanner's fault to say, which it has said.
            foreach (string name in attributes.Keys.Where(name => !m_Asked.Contains(name) && IsWord(name)))
            {
                string problem = $"\"{name}\" is no attribute of this table";
                if (Nearest(name, m_Asked.Where(asked => !attributes.ContainsKey(asked))) is { } meant)
                    problem += $"; did you mean \"{meant}\"?";
                yield return new ContentException(pFileName, GetLine(nodeIdx, name), problem);
            }
        }
    }

    static bool IsWord(string name) => name.Length > 0 && !name.Any(char.IsWhiteSpace);

    /// <summary>The name that a slip of at most <see cref="MAX_SLIP"/> letters makes of another, the closest first.</summary>
    static string? Nearest(string name, IEnumerable<string> names) => names
        .Select(other => (Name: other, Slip: EditDistance(name, other)))
        .Where(other => other.Slip <= Math.Min(MAX_SLIP, other.Name.Length / 2))
        .OrderBy(other => other.Slip).ThenBy(other => other.Name, StringComparer.Ordinal)
        .Select(other => other.Name).FirstOrDefault();

    /// <summary>How many letters must be put in, left out or changed to make one text of the other.</summary>
    static int EditDistance(string a, string b)
    {
        var row = new int[b.Length + 1];
        for (int j = 0; j <= b.Length; j++)
            row[j] = j;

        for (int i = 1; i <= a.Length; i++)
        {
            int diagonal = row[0];
            row[0] = i;
            for (int j = 1; j <= b.Length; j++)
            {
                int above = row[j];
                row[j] = Math.Min(Math.Min(above, row[j - 1]) + 1, diagonal + (a[i - 1] == b[j - 1] ? 0 : 1));
                diagonal = above;
            }
        }

        return row[b.Length];
    }
}
