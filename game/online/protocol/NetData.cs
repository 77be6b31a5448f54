using System.Reflection;
using System.Runtime.CompilerServices;

namespace Redoubt;

/// <summary>The base of every request: its public fields are its layout, base class first, in declaration order.</summary>
public partial class NetData
{
    protected readonly Type mThisType;

    public NetData() => mThisType = GetType();

    public byte[] GetBytes()
    {
        List<byte> listByte = [];
        GetBytes(listByte);
        return [.. listByte];
    }

    public void GetBytes(List<byte> listByte) => WriteFields(listByte, mThisType, this);

    static void WriteFields(List<byte> listByte, Type kind, object message)
    {
        foreach (var member in FieldsOf(kind))
        {
            var type = member.FieldType;
            if (type.IsArray)
                WriteArray(listByte, type.GetElementType()!, (Array?)member.GetValue(message));
            else if (IsSupported(type))
                WriteItem(listByte, type, member.GetValue(message));
            else
                Log.Error($"NetData: GetBytesByField Not support!!! type: {type.Name}");
        }
    }

    static void WriteArray(List<byte> listByte, Type itemType, Array? items)
    {
        if (items is not { Length: > 0 })
            return;
        if (!IsSupported(itemType))
        {
            Log.Error($"NetData: GetBytesByArray Not support!!! type: {itemType.Name}");
            return;
        }
        foreach (var item in items)
            WriteItem(listByte, itemType, item);
    }

    // A missing object is written as a new one, so that what follows it stays in its place.
    static void WriteItem(List<byte> listByte, Type type, object? item)
    {
        if (WireValue.Of(type) is { } value)
            listByte.AddRange(value.ToBytes(item!));
        else
            OrNew(item, type).GetBytes(listByte);
    }

    // Reflection promises no order, but the compiler numbers a class's fields as they are declared.
    static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type == null || type == typeof(NetData)
            ? []
            : FieldsOf(type.BaseType).Concat(type
                .GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .OrderBy(member => member.MetadataToken));

    /// <summary>
    /// Writes each kind of message once, on any thread. Layouts are found by reflection, and the code for each kind of field is
    /// compiled at its first use, which would otherwise fall in the frame that sends the first request. The messages are not
    /// constructed, as their fields' first values come from the running game.
    /// </summary>
    public static void Rehearse()
    {
        var kinds = typeof(NetData).Assembly.GetTypes().Where(type => type.IsAssignableTo(typeof(NetData)) && !type.IsAbstract);
        foreach (var kind in kinds) WriteFields([], kind, RuntimeHelpers.GetUninitializedObject(kind));
    }

    static bool IsSupported(Type type) => WireValue.Of(type) != null || type.IsAssignableTo(typeof(NetData));

    static NetData OrNew(object? item, Type type) => (NetData)(item ?? Activator.CreateInstance(type)!);
}
