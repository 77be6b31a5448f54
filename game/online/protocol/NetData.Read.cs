/*
 * Fills a message's fields in the order in which WriteFields wrote them, with one position passed
 * along through arrays and nested messages. The layout carries no lengths or tags, so both sides
 * must agree on the fields and the array sizes. The list form starts at 0, so the end position is
 * also the number of bytes to remove: a 28-byte message at the front of 40 bytes leaves 12.
 */
namespace Redoubt;

// The reverse direction: fills the fields from bytes. An array is read up to the length that it already has.
public partial class NetData
{
    public void SetBytes(byte[]? data)
    {
        if (data == null)
            Log.Error("NetData::SetBytes data is null!");
        else
            ReadFields(data, 0);
    }

    /// <summary>
    /// A negative start is taken as 0; null data is logged and leaves the fields as they were.
    /// </summary>
    public void SetBytes(byte[]? data, int beginIndex)
    {
        if (data == null)
            Log.Error("data is null!");
        else
            ReadFields(data, Math.Max(beginIndex, 0));
    }

    /// <summary>Takes the bytes that it reads off the front of the list.</summary>
    public void SetBytes(List<byte> listByte) => listByte.RemoveRange(0, ReadFields([.. listByte], 0));

    /// <returns>The position after the last byte read.</returns>
    int ReadFields(byte[] data, int position)
    {
        foreach (var member in FieldsOf(mThisType))
        {
            var type = member.FieldType;
            if (type.IsArray)
                ReadArray(data, ref position, (Array?)member.GetValue(this));
            else if (IsSupported(type))
                member.SetValue(this, ReadItem(data, ref position, type, member.GetValue(this)));
            else
                Log.Error($"NetData: SetBytesByField Not support!!! type: {type.Name}");
        }
        return position;
    }

    static void ReadArray(byte[] data, ref int position, Array? items)
    {
        // For a null array the position stays put, so the next field is read from there.
        if (items?.GetType().GetElementType() is not { } itemType)
        {
            Log.Error("Can,t find array type.");
            return;
        }
        if (!IsSupported(itemType))
        {
            Log.Error($"NetData: SetBytesByArray Not support!!! type: {itemType.Name}");
            return;
        }
        for (var i = 0; i < items.Length; i++)
            items.SetValue(ReadItem(data, ref position, itemType, items.GetValue(i)), i);
    }

    static object ReadItem(byte[] data, ref int position, Type type, object? current)
    {
        if (WireValue.Of(type) is { } value)
        {
            var read = value.FromBytes(data, position);
            position += value.m_Width;
            return read;
        }
        // A nested message that is already there is filled in place, which keeps the array lengths
        // it was set up with.
        var nested = OrNew(current, type);
        position = nested.ReadFields(data, position);
        return nested;
    }
}
