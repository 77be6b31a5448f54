namespace Redoubt;

/// <summary>Reads a table file row by row, and names the file in whatever goes wrong with it.</summary>
public static class ConfigFile
{
    /// <summary>The scanned file, or null when there is none.</summary>
    /// <exception cref="ContentException">The file is malformed.</exception>
    public static SimpleXml? Scan(string path, bool showError = true)
    {
        var xml = new SimpleXml();
        try
        {
            return xml.Parse(path, showError) ? xml : null;
        }
        catch (ArgumentException e)
        {
            throw Broken(path, xml.GetNodeCount() - 1, e);
        }
    }

    /// <summary>Hands each row to <paramref name="read"/>; false when there is no such file.</summary>
    /// <exception cref="ContentException">The file or one of its lists is malformed.</exception>
    public static bool Read(string path, Action<ConfigNode> read, bool showError = true)
    {
        if (Scan(path, showError) is not { } xml)
            return false;

        for (int i = 0; i < xml.GetNodeCount(); i++)
        {
            try
            {
                read(new ConfigNode(xml, i));
            }
            catch (FormatException e)
            {
                throw Broken(path, i, e);
            }
        }

        return true;
    }

    /// <exception cref="ContentException">The file is missing, malformed or without a row.</exception>
    public static void Require(string path)
    {
        if (Scan(path, showError: false)?.GetNodeCount() is not > 0)
            throw new ContentException($"{path}.xml", "the table is missing or empty");
    }

    static ContentException Broken(string path, int nodeIdx, Exception cause) =>
        new($"{path}.xml", $"row {nodeIdx + 1}: {cause.Message}", cause);
}
