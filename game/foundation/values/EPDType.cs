namespace DAVezirud;

/// <summary>The kind of a <see cref="ParamData"/> node.</summary>
public enum EPDType { Unknow, Int, UInt, Int16, UInt16, Byte, SByte, Float, Double, String, Bool, Enum, Object, Table, Array }
