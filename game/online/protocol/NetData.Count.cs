/*
 * Adds up how many bytes a message's fields take, walking them through FieldsOf as the writer
 * does. The static form works from the type alone and needs declared array lengths; the instance
 * form looks at the values held. Both go through Remember, which caches by type, and nested
 * messages come back through it too. For C2A_UploadAdsStatus either form gives 4 + 4 + 8 + 4 + 4 +
 * 4 = 28.
 */
using System.Reflection;

namespace Redoubt;

// Sizes of layouts. The first count made for a type, by either form, is the one that is kept.
public partial class NetData
{
    static readonly WorldLocal<Dictionary<Type, int>> s_ByteCounts = new(() => []);

    /// <summary>Counts by declaration: an array field "m_X" needs a public static "m_X_SIZE" with its length.</summary>
    public static int GetByteCount(Type type) => Remember(type, CountDeclaredField);

    /// <summary>Counts by the arrays and nested objects that this object holds.</summary>
    public int GetByteCount() => Remember(mThisType, CountHeldField);

    static int Remember(Type type, Func<FieldInfo, int> countField)
    {
        if (!s_ByteCounts.Value.TryGetValue(type, out var count))
            s_ByteCounts.Value[type] = count = FieldsOf(type).Sum(countField);
        return count;
    }

    static int CountDeclaredField(FieldInfo member)
    {
        if (!member.FieldType.IsArray)
            return CountDeclaredItem(member.FieldType, "");

        var sizeName = member.Name + "_SIZE";
        // The length is looked up on the class that declares the array, not on a derived one. A
        // const int will do, as it is a static field to reflection; any type other than int counts
        // as missing.
        if (member.DeclaringType!.GetField(sizeName, BindingFlags.Public | BindingFlags.Static)?.GetValue(null) is not int length)
            return Uncountable($"Can't get byte count from Array!!! type: {member} Please define a var name: {sizeName}");
        var itemType = member.FieldType.GetElementType()!;
        return itemType.IsArray ? Uncountable("Not support!!!") : length * CountDeclaredItem(itemType, $" length: {length}");
    }

    static int CountDeclaredItem(Type type, string errorSuffix)
    {
        if (!IsSupported(type))
            return Uncountable($"NetData: unkonw type to get byte. type: {type.Name}{errorSuffix}");
        return type.IsValueType ? ByteCount.Get(type) : GetByteCount(type);
    }

    int CountHeldField(FieldInfo member)
    {
        var type = member.FieldType;
        if (!type.IsArray)
        {
            return IsSupported(type)
                ? CountHeldItem(type, member.GetValue(this))
                : Uncountable($"NetData: GetByteCountByField not support type: {type.Name}");
        }

        var itemType = type.GetElementType()!;
        if (!IsSupported(itemType))
            return Uncountable($"NetData: GetByteCountByArray Not support!!! type: {itemType.Name}");
        // A null array counts as 0, which matches WriteArray, as that writes nothing for it.
        return member.GetValue(this) is Array items ? items.Cast<object?>().Sum(item => CountHeldItem(itemType, item)) : 0;
    }

    /// <summary>
    /// Values of value types arrive boxed and so are not null here; null means that a nested
    /// message is missing.
    /// </summary>
    static int CountHeldItem(Type type, object? item) => item switch
    {
        null => Uncountable("NetData must be instance!!"),
        NetData nested => nested.GetByteCount(),
        _ => ByteCount.Get(type),
    };

    static int Uncountable(string error)
    {
        Log.Error(error);
        return 0;
    }
}
