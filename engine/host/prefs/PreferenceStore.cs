namespace Redoubt.Engine;

/// <summary>Integers, floats and texts by key, in memory.</summary>
public class PreferenceStore
{
    readonly Dictionary<string, object> _values = [];

    public IReadOnlyDictionary<string, object> Values => _values;

    public T Get<T>(string key, T fallback) => _values.GetValueOrDefault(key) is T value ? value : fallback;

    public void Set(string key, object value) => _values[key] = value;

    public void Delete(string key) => _values.Remove(key);

    public void DeleteAll() => _values.Clear();

    /// <summary>Makes the values last, where the store has somewhere to put them.</summary>
    public virtual void Save() { }
}
