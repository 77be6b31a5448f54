namespace Redoubt;

/// <summary>A row of a table, which fills itself from its element and is read-only afterwards.</summary>
public abstract class ConfigUnit
{
    internal abstract void Read(ConfigNode node);
}
