namespace Redoubt;

/// <summary>One row of a table file, read in the forms that the tables share; an absent attribute is zero or empty.</summary>
public readonly struct ConfigNode(SimpleXml xml, int nodeIdx)
{
    public int Int(string name) => xml.GetAttrib_Int(nodeIdx, name, 0);

    public float Float(string name) => xml.GetAttrib_Float(nodeIdx, name, 0);

    public bool Flag(string name) => Int(name) != 0;

    public string String(string name) => xml.GetAttrib_String(nodeIdx, name, "");

    /// <summary>The text, in the current language, whose id the attribute holds.</summary>
    public string Text(string name) => GameConfig.GetString(String(name));

    /// <summary>The comma-separated parts; an absent attribute has one, which is empty.</summary>
    public string[] Names(string name) => String(name).Split(',', StringSplitOptions.TrimEntries);

    /// <summary>The comma-separated parts, or null when the attribute is absent or empty.</summary>
    public ConfigList? List(string name) => String(name).Length > 0 ? new ConfigList(name, Names(name)) : null;

    public Vector2 Pair(string name) => List(name)?.Pair(0) ?? Vector2.Zero;
}
