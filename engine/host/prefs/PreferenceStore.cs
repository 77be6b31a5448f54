namespace Redoubt.Engine;

/// <summary>Integers, floats and texts by key, in memory.</summary>
public class PreferenceStore
{
    readonly Dictionary<string, object> _values = [];

    public IReadOnlyDictionary<string, object> Values => _values;

    /// <summary>Set whenever the values become different.</summary>
    protected bool IsChanged { get; set; }

    /// <summary>A value of another kind is logged and reads as the fallback.</summary>
    public T Get<T>(string key, T fallback)
    {
        if (!_values.TryGetValue(key, out object? stored)) return fallback;
        if (stored is T value) return value;

        Log.Warning($"The stored {key} is of the wrong kind and is ignored: {stored}");
        return fallback;
    }

    public void Set(string key, object value)
    {
        IsChanged |= !value.Equals(_values.GetValueOrDefault(key));
        _values[key] = value;
    }

    public void Delete(string key) => IsChanged |= _values.Remove(key);

    public void DeleteAll()
    {
        IsChanged |= _values.Count > 0;
        _values.Clear();
    }

    /// <summary>Makes the values last, where the store has somewhere to put them.</summary>
    public virtual void Save() { }
}
