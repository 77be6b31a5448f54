namespace Redoubt;

/// <summary>Reads an XML text resource as a flat list of attribute sets, one for each element that has attributes.</summary>
/// <remarks>A subset: one element a line, double quotes, no entities, CDATA round a value that holds "&gt;".</remarks>
public sealed partial class SimpleXml
{
    readonly List<Dictionary<string, string>> m_ListData = [];

    /// <summary>Appends the nodes of a resource; false when there is none.</summary>
    /// <exception cref="ArgumentException">An element names an attribute twice.</exception>
    public bool Parse(string filePath, bool showError)
    {
        if (Resources.Text(filePath) is { } text)
        {
            ParseText(text);
            return true;
        }

        if (showError)
            Log.Error($"!!{filePath} is not a text resource");
        return false;
    }

    /// <inheritdoc cref="Parse"/>
    public void ParseText(string text)
    {
        for (var tags = new TagScanner(text); tags.MoveNext();)
        {
            if (!tags.Attributes.IsEmpty)
                ReadAttributes(tags.Attributes);
        }
    }

    /// <summary>Logs how many tags a resource has, closing tags included, and reads none of them.</summary>
    public bool Parse_(string filePath)
    {
        var tags = new TagScanner(Resources.Text(filePath) ?? throw new FileNotFoundException(null, filePath));
        while (tags.MoveNext()) { }
        Log.Warning($"node cnt:{tags.NameCount}");
        return true;
    }

    public int GetNodeCount() => m_ListData.Count;

    public string GetAttrib_String(int nodeIdx, string attrName, string defaultValue) =>
        m_ListData[nodeIdx].GetValueOrDefault(attrName, defaultValue);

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
}
