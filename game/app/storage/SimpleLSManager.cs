using System.Globalization;

namespace Redoubt;

/// <summary>Typed values in the preferences store. How each type is encoded is part of the save format.</summary>
/// <remarks>A stored value that its type cannot hold is logged and reads as the default.</remarks>
public sealed partial class SimpleLSManager : Singleton<SimpleLSManager>
{
    public void SetInt(string key, int data) => Prefs.SetInt(key, data);

    public int GetInt(string key, int defaultValue = 0) => Prefs.GetInt(key, defaultValue);

    /// <summary>Whether the key holds a value that <see cref="GetInt"/> reads as a number, rather than as its default.</summary>
    public bool IsIntReadable(string key) =>
        int.TryParse(GetString(key), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);

    public void SetFloat(string key, float data) => Prefs.SetFloat(key, data);

    public float GetFloat(string key, float defaultValue = 0) => Prefs.GetFloat(key, defaultValue);

    public void SetString(string key, string data) => Prefs.SetString(key, data);

    public string GetString(string key, string defaultValue = "") => Prefs.GetString(key, defaultValue);

    public void SetUInt(string key, uint value) => SetString(key, TextOf(value));

    public uint GetUInt(string key, uint defaultVal = 0) => Number(key, GetString(key, TextOf(defaultVal)), defaultVal);

    public void SetULong(string key, ulong value) => SetString(key, TextOf(value));

    public ulong GetULong(string key, ulong defaultVal = 0) => Number(key, GetString(key, TextOf(defaultVal)), defaultVal);

    public void SetBoolean(string key, bool data) => SetInt(key, data ? 1 : 0);

    public bool GetBoolean(string key, bool defaultValue = true) => GetInt(key, defaultValue ? 1 : 0) == 1;

    public void SetByte(string key, byte data) => SetInt(key, data);

    public byte GetByte(string key, byte defaultValue = 0) => Number(key, TextOf(GetInt(key, defaultValue)), defaultValue);

    public void SetByteArray(string key, byte[]? data)
    {
        if (data != null)
            SetString(key, BitConverter.ToString(data));
    }

    public byte[]? GetByteArray(string key) => StringEx.HexNumberToByte(GetString(key).Replace("-", ""));

    public void SetObject<KData>(string key, KData data) => SetString(key, TextOf(data));

    public bool GetObject<KData>(string key, ref KData? data) where KData : ILocalStorge
    {
        data?.UnSerialize(GetString(key));
        return data != null;
    }

    /// <summary>Stores each entry under a key of its own, which begins with <paramref name="depart"/>.</summary>
    public void SetDictionary<TKey, KValue>(string? depart, Dictionary<TKey, KValue>? dict) where TKey : notnull =>
        ForEachEntry(depart, dict, (key, entry) => SetObject(key, entry.Value));

    /// <summary>Loads the entries that the dictionary already has.</summary>
    public bool GetDictionary<TKey>(string? depart, ref Dictionary<TKey, string>? dict) where TKey : notnull
    {
        var texts = dict;
        return ForEachEntry(depart, texts, (key, entry) => texts![entry.Key] = GetString(key));
    }

    /// <inheritdoc cref="GetDictionary{TKey}"/>
    public bool GetDictionary<TKey, TValue>(string? depart, ref Dictionary<TKey, TValue?>? dict)
        where TKey : notnull where TValue : class, ILocalStorge =>
        ForEachEntry(depart, dict, (key, entry) => entry.Value?.UnSerialize(GetString(key)));

    public bool HasKey(string key) => Prefs.Has(key);

    public void DeleteKey(string key) => Prefs.Delete(key);

    public void DeleteAll() => Prefs.DeleteAll();

    public void Save() => Prefs.Save();

    static string TextOf<T>(T value) => string.Create(CultureInfo.InvariantCulture, $"{value}");

    /// <summary>Where the backup holds a number for the key, it stands in, and is put back.</summary>
    static T Number<T>(string key, string text, T fallback) where T : IBinaryInteger<T>
    {
        if (T.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value))
            return value;

        if (Prefs.GetBackupString(key) is { } standIn
            && T.TryParse(standIn, NumberStyles.None, CultureInfo.InvariantCulture, out value))
        {
            StoredRecord.Report(key, text, standIn);
            Prefs.SetString(key, standIn);
            return value;
        }

        StoredRecord.Report(key, text);
        return fallback;
    }

    static bool ForEachEntry<TKey, TValue>(
        string? depart, Dictionary<TKey, TValue>? dict, Action<string, KeyValuePair<TKey, TValue>> visit) where TKey : notnull
    {
        if (string.IsNullOrEmpty(depart) || dict == null)
            return false;

        foreach (var entry in dict.ToArray())
            visit($"{depart}_{TextOf(entry.Key)}", entry);
        return true;
    }
}
