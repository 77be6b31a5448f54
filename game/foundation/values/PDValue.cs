namespace DAVezirud;

/// <summary>A leaf that holds one value of a fixed kind.</summary>
public abstract class PDValue<T>(EPDType type, T initial) : ParamData
{
    T mData = initial;

    public T Get() => mData;

    public void Set(T value) => mData = value;

    public sealed override EPDType GetDataType() => type;
}

public sealed class PDInt() : PDValue<int>(EPDType.Int, 0);

public sealed class PDUInt() : PDValue<uint>(EPDType.UInt, 0);

public sealed class PDInt16() : PDValue<short>(EPDType.Int16, 0);

public sealed class PDUInt16() : PDValue<ushort>(EPDType.UInt16, 0);

public sealed class PDSByte() : PDValue<sbyte>(EPDType.SByte, 0);

public sealed class PDByte() : PDValue<byte>(EPDType.Byte, 0);

public sealed class PDFloat() : PDValue<float>(EPDType.Float, 0);

public sealed class PDDouble() : PDValue<double>(EPDType.Double, 0);

public sealed class PDString() : PDValue<string>(EPDType.String, "");

public sealed class PDBool() : PDValue<bool>(EPDType.Bool, false);

public sealed class PDEnum() : PDValue<int>(EPDType.Enum, 0);

public sealed class PDObject() : PDValue<object?>(EPDType.Object, null);
