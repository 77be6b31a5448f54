namespace Redoubt;

/// <summary>The rows of one table file by key, in file order; a repeated key is a fault, and rewrites the earlier row.</summary>
sealed class ConfigTable<TRow>(string path, string keyName, Func<int, TRow> create) where TRow : ConfigUnit
{
    readonly WorldLocal<OrderedDictionary<int, TRow>> m_Rows = new(() => []);

    public IReadOnlyList<TRow> pRows => m_Rows.Value.Values;

    public void Load() => ConfigFile.ReadKeyed(path, keyName, (key, node) => (New(key) ?? m_Rows.Value[key]).Read(node));

    public TRow? Get(int key) => m_Rows.Value.TryGetValue(key, out var row) ? row : null;

    /// <summary>Appends an empty row; null when the key is taken.</summary>
    public TRow? New(int key) => Get(key) == null ? m_Rows.Value[key] = create(key) : null;

    public List<TRow> GetAll() => [.. pRows];
}
