/*
 * Keeps a growing list of typed nodes, itself a node of a ParamData tree. Indexed reads and writes
 * go through Expect, which checks both the index and the kind of node. The scalar setters then
 * hand the value to the node already there, while SetTable and SetArray put another node in its
 * slot. AddTable and AddArray append a new node.
 */
using System.Diagnostics.CodeAnalysis;

namespace DAVezirud;

/// <summary>Nodes by index. An index that holds no node of the kind asked for is logged and changes nothing.</summary>
public sealed class PDArray : ParamData
{
    const string NO_NUMBER = "PDArray can not get:", NO_REFERENCE = "PDTable can not get:", NOT_SET = "PDArray can not set:";

    readonly List<ParamData> mData = [];

    public override EPDType GetDataType() => EPDType.Array;

    public void Clear() => mData.Clear();

    public int GetCount() => mData.Count;

    public bool HasValue(int index) => index >= 0 && index < mData.Count;

    public int GetInt(int index) => Expect<PDInt>(index, NO_NUMBER)?.Get() ?? 0;

    public uint GetUInt(int index) => Expect<PDUInt>(index, NO_NUMBER)?.Get() ?? 0;

    public float GetFloat(int index) => Expect<PDFloat>(index, NO_NUMBER)?.Get() ?? 0;

    public string GetString(int index) => Expect<PDString>(index, NO_REFERENCE)?.Get() ?? "";

    public object? GetObject(int index) => Expect<PDObject>(index, NO_REFERENCE)?.Get();

    public PDTable? GetTable(int index) => Expect<PDTable>(index, NO_REFERENCE);

    public PDArray? GetArray(int index) => Expect<PDArray>(index, NO_REFERENCE);

    public void SetInt(int index, int value) => Expect<PDInt>(index, NOT_SET)?.Set(value);

    public void SetUInt(int index, uint value) => Expect<PDUInt>(index, NOT_SET)?.Set(value);

    public void SetFloat(int index, float value) => Expect<PDFloat>(index, NOT_SET)?.Set(value);

    public void SetString(int index, string value) => Expect<PDString>(index, NOT_SET)?.Set(value);

    public void SetObject(int index, object? value) => Expect<PDObject>(index, NOT_SET)?.Set(value);

    public void SetTable(int index, PDTable data) => SetValue(index, data);

    public void SetArray(int index, PDArray data) => SetValue(index, data);

    public PDTable AddTable() => AddValue(new PDTable());

    public PDArray AddArray() => AddValue(new PDArray());

    /// <summary>
    /// Returns the node it has just stored, so the caller fills the same instance that the array
    /// holds.
    /// </summary>
    T AddValue<T>(T node) where T : ParamData
    {
        mData.Add(node);
        return node;
    }

    void DelValue(int index) => mData.RemoveAt(index);

    /// <summary>
    /// ElementAtOrDefault gives null for an index below 0 or past the end, and the cast gives null
    /// for another kind, so both cases end as false.
    /// </summary>
    bool TryGetValue<T>(int index, [NotNullWhen(true)] out T? node) where T : ParamData =>
        (node = mData.ElementAtOrDefault(index) as T) != null;

    /// <summary>
    /// Replaces and never appends: with 2 nodes, index 2 is refused, and so is a table where an
    /// array stands.
    /// </summary>
    void SetValue<T>(int index, T node) where T : ParamData
    {
        if (Expect<T>(index, NOT_SET) != null)
            mData[index] = node;
    }

    T? Expect<T>(int index, string complaint) where T : ParamData
    {
        if (TryGetValue(index, out T? node))
            return node;

        Log.Error(complaint + index);
        return null;
    }
}
