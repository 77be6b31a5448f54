using System.Diagnostics.CodeAnalysis;

namespace DAVezirud;

/// <summary>Nodes by key. An empty key is ignored; a missing key or a node of another kind reads as the default.</summary>
public sealed class PDTable : ParamData
{
    readonly Dictionary<string, ParamData> mData = [];

    public override EPDType GetDataType() => EPDType.Table;

    public void Clear() => mData.Clear();

    public bool HasValue(string? key) => Find<ParamData>(key) != null;

    public void DelValue(string? key) => mData.Remove(key ?? "");

    public void SetInt(string? key, int value) => Leaf<PDInt>(key).Set(value);

    public void SetUInt(string? key, uint value) => Leaf<PDUInt>(key).Set(value);

    public void SetInt16(string? key, short value) => Leaf<PDInt16>(key).Set(value);

    public void SetUInt16(string? key, ushort value) => Leaf<PDUInt16>(key).Set(value);

    public void SetFloat(string? key, float value) => Leaf<PDFloat>(key).Set(value);

    public void SetString(string? key, string value) => Leaf<PDString>(key).Set(value);

    public void SetBool(string? key, bool value) => Leaf<PDBool>(key).Set(value);

    public void SetEnum(string? key, Enum value) => Leaf<PDEnum>(key).Set(EnumHelper.EnumToInt(value));

    public void SetObject(string? key, object? value) => Leaf<PDObject>(key).Set(value);

    public void SetTable(string? key, PDTable data) => SetValue(key, data);

    public void SetArray(string? key, PDArray data) => SetValue(key, data);

    public int GetInt(string? key, int defaultVal = 0) => Find<PDInt>(key)?.Get() ?? defaultVal;

    public uint GetUInt(string? key, uint defaultVal = 0) => Find<PDUInt>(key)?.Get() ?? defaultVal;

    public short GetInt16(string? key, short defaultVal = 0) => Find<PDInt16>(key)?.Get() ?? defaultVal;

    public ushort GetUInt16(string? key, ushort defaultVal = 0) => Find<PDUInt16>(key)?.Get() ?? defaultVal;

    public float GetFloat(string? key, float defaultVal = 0) => Find<PDFloat>(key)?.Get() ?? defaultVal;

    public string GetString(string? key, string defaultVal = "") => Find<PDString>(key)?.Get() ?? defaultVal;

    public bool GetBool(string? key, bool defaultVal = false) => Find<PDBool>(key)?.Get() ?? defaultVal;

    public T GetEnum<T>(string? key, T defaultVal) where T : struct, Enum =>
        Find<PDEnum>(key) is { } node ? (T)Enum.ToObject(typeof(T), node.Get()) : defaultVal;

    public object? GetObject(string? key, object? defaultVal = null) => Find<PDObject>(key) is { } node ? node.Get() : defaultVal;

    public T? GetObject<T>(string? key, T? defaultVal = null) where T : class => GetObject(key) as T ?? defaultVal;

    public PDTable? GetTable(string? key) => Expect<PDTable>(key);

    public PDArray? GetArray(string? key) => Expect<PDArray>(key);

    /// <summary>Stores a new table under the key, in place of what it held.</summary>
    public PDTable? AddTable(string? key) => IsKeyValid(key) ? SetValue(key, new PDTable()) : null;

    /// <summary>Stores a new array under a key that must still be free.</summary>
    public PDArray? AddArray(string? key) => IsKeyValid(key) ? AddValue(key, new PDArray()) : null;

    /// <summary>Takes over another table's entries; the two then share those nodes.</summary>
    public void AddTable(PDTable data)
    {
        foreach (var (key, node) in data.mData)
            mData[key] = node;
    }

    public void AddFromHashtable(IDictionary table)
    {
        foreach (DictionaryEntry entry in table)
        {
            string? key = entry.Key as string;
            switch (entry.Value)
            {
                case int value: SetInt(key, value); break;
                case uint value: SetUInt(key, value); break;
                case short value: SetInt16(key, value); break;
                case ushort value: SetUInt16(key, value); break;
                case float value: SetFloat(key, value); break;
                case Enum value: SetEnum(key, value); break;
                case string value: SetString(key, value); break;
                default: SetObject(key, entry.Value); break;
            }
        }
    }

    static bool IsKeyValid([NotNullWhen(true)] string? key) => !string.IsNullOrEmpty(key);

    T? Find<T>(string? key) where T : ParamData => IsKeyValid(key) ? mData.GetValueOrDefault(key) as T : null;

    T Leaf<T>(string? key) where T : ParamData, new() => Find<T>(key) ?? SetValue(key, new T());

    bool TryGetValue<T>(string? key, [NotNullWhen(true)] out T? node) where T : ParamData => (node = Find<T>(key)) != null;

    T AddValue<T>(string key, T node) where T : ParamData
    {
        mData.Add(key, node);
        return node;
    }

    T SetValue<T>(string? key, T node) where T : ParamData
    {
        if (IsKeyValid(key))
            mData[key] = node;
        return node;
    }

    T? Expect<T>(string? key) where T : ParamData
    {
        if (!TryGetValue(key, out T? node))
            Log.Error($"PDTable can not get:{key}");
        return node;
    }
}
