using System.Globalization;

namespace Redoubt.Engine;

/// <summary>Integers, floats and texts by key, in memory.</summary>
public class PreferenceStore
{
    readonly Dictionary<string, object> _values = [];

    public IReadOnlyDictionary<string, object> Values => _values;

    /// <summary>Whether the save that was found was damaged; what could be read of it is among the values.</summary>
    public virtual bool WasDamaged => false;

    /// <summary>Why the values can't be made to last at present.</summary>
    public virtual SaveFault Fault => SaveFault.None;

    /// <summary>Set whenever the values become different.</summary>
    protected bool IsChanged { get; set; }

    /// <summary>The values of the save before its last write, where they could be read; they stand in for a value that
    /// can't be read as what it must be.</summary>
    public virtual IReadOnlyDictionary<string, object> Backup => Empty;

    static readonly Dictionary<string, object> Empty = [];

    /// <summary>A value of another kind is logged and reads as the fallback, except where an integer, a text or a float is
    /// wanted: there an integer, its digits and a float that is a whole number stand for one another, so that a save edited
    /// by hand to 500.0 coins still holds 500, and one edited to a volume of 1 is heard. Where the backup holds a value of
    /// the kind, that one is put back instead.</summary>
    public T Get<T>(string key, T fallback)
    {
        if (!_values.TryGetValue(key, out object? stored)) return fallback;
        if (TryRead(stored, out T value)) return value;

        string ignored = Log.OneLine($"The stored {key} is of the wrong kind and is ignored: {stored}");
        if (Backup.GetValueOrDefault(key) is { } earlier && TryRead(earlier, out T standIn))
        {
            Log.Warning($"{ignored}; the backup's {Log.OneLine($"{earlier}")} stands in.");
            Set(key, earlier);
            return standIn;
        }
        Log.Warning(ignored);
        return fallback;
    }

    /// <summary>The backup's value as a text, as <see cref="Get{T}"/> reads it; null where it has none.</summary>
    public string? BackupText(string key) =>
        Backup.GetValueOrDefault(key) is { } earlier && TryRead(earlier, out string text) ? text : null;

    static bool TryRead<T>(object stored, out T value)
    {
        value = default!;
        if (stored is T same)
            value = same;
        else if (typeof(T) == typeof(string) && Whole(stored) is long whole)
            value = (T)(object)whole.ToString(CultureInfo.InvariantCulture);
        else if (typeof(T) == typeof(int) && Whole(stored) is long number && number is >= int.MinValue and <= int.MaxValue)
            value = (T)(object)(int)number;
        else if (typeof(T) == typeof(float) && Whole(stored) is long count)
            value = (T)(object)(float)count;
        else
            return false;
        return true;
    }

    static long? Whole(object stored) => stored switch
    {
        int number => number,
        float number when float.IsInteger(number) && number >= long.MinValue && number < long.MaxValue => (long)number,
        string digits when long.TryParse(digits, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long number)
            => number,
        _ => null,
    };

    /// <summary>A float that is infinite or not a number is refused, since no file could hold it.</summary>
    public void Set(string key, object value)
    {
        if (value is float number && !float.IsFinite(number))
        {
            Log.Warning($"{key} can't be set to {number}; it stays as it was.");
            return;
        }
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
