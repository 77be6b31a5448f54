/*
 * Reads the attributes of the child the cursor points at, so that a caller can look at elements
 * below the current one without stepping into them. FindChildNode must have found a child first;
 * the getters then convert what GetChildAttrib finds on mCurChildNode. IntoNode makes that child
 * the current element and clears the child, after which the same attributes are read with the
 * GetAttrib getters. The setters end in SetChildAttrib, which changes nothing and answers false.
 */
using static DAVezirud.ConvertHelper;

namespace Redoubt;

// The attributes of the current child.
public partial class BaseConfigXml
{
    /// <summary>
    /// A child search that passes the last sibling goes on into that one's children and moves the
    /// current element as well. With children A and B under Root, and C under B, the search after B
    /// gives C as the child, B as the current element and Root as the parent.
    /// </summary>
    public int GetChildAttrib_Int(string name, int defaultValue = 0) => StringToInt(GetChildAttrib(name), defaultValue);

    public uint GetChildAttrib_UInt(string name, uint defaultValue = 0) => StringToUInt(GetChildAttrib(name), defaultValue);

    public long GetChildAttrib_Int64(string name, long defaultValue = 0) => StringToInt64(GetChildAttrib(name), defaultValue);

    public float GetChildAttrib_Float(string name, float defaultValue = 0) => StringToFloat(GetChildAttrib(name), defaultValue);

    public double GetChildAttrib_Double(string name, double defaultValue = 0) =>
        StringToDouble(GetChildAttrib(name), defaultValue);

    public string GetChildAttrib_String(string name, string defaultValue = "") =>
        StringToString(GetChildAttrib(name), defaultValue);

    /// <summary>
    /// A child search that fails under a current element leaves the old child in place, so test
    /// FindChildNode's answer before reading, or the value is that of the child found before.
    /// </summary>
    public bool GetChildAttrib_Bool(string name, bool defaultValue = false) => StringToBool(GetChildAttrib(name), defaultValue);

    public Vector3 GetChildAttrib_Vector3(string name, Vector3 defaultValue = default) =>
        StringToVector3(GetChildAttrib(name), defaultValue);

    /// <summary>
    /// Falls back to the identity rotation, which can't be written as an optional parameter's
    /// default because it is not a constant.
    /// </summary>
    public Quaternion GetChildAttrib_Quaternion(string name) => GetChildAttrib_Quaternion(name, Quaternion.Identity);

    public Quaternion GetChildAttrib_Quaternion(string name, Quaternion defaultValue) =>
        StringToQuaternion(GetChildAttrib(name), defaultValue);

    /// <summary>
    /// Null, not an array of defaults, is the answer for a missing child or attribute.
    /// </summary>
    public int[]? GetChildAttrib_IntArray(string name, int defaultValue = 0, char separator = ',') =>
        StringToIntArray(GetChildAttrib(name), defaultValue, separator);

    public uint[]? GetChildAttrib_UIntArray(string name, uint defaultValue = 0, char separator = ',') =>
        StringToUIntArray(GetChildAttrib(name), defaultValue, separator);

    public long[]? GetChildAttrib_Int64Array(string name, long defaultValue = 0, char separator = ',') =>
        StringToInt64Array(GetChildAttrib(name), defaultValue, separator);

    public float[]? GetChildAttrib_FloatArray(string name, float defaultValue = 0, char separator = ',') =>
        StringToFloatArray(GetChildAttrib(name), defaultValue, separator);

    public double[]? GetChildAttrib_DoubleArray(string name, double defaultValue = 0, char separator = ',') =>
        StringToDoubleArray(GetChildAttrib(name), defaultValue, separator);

    public string[]? GetChildAttrib_StringArray(string name, string defaultValue = "", char separator = ',') =>
        StringToStringArray(GetChildAttrib(name), defaultValue, separator);

    public bool[]? GetChildAttrib_BoolArray(string name, bool defaultValue = false, char separator = ',') =>
        StringToBoolArray(GetChildAttrib(name), defaultValue, separator);

    public bool SetChildAttrib_Int(string name, int val) => SetChildAttrib(name, IntToString(val));
    public bool SetChildAttrib_UInt(string name, uint val) => SetChildAttrib(name, UIntToString(val));
    /// <summary>
    /// Chosen by overload when the argument is a long; the name has no Int64 in it, unlike that of
    /// the getter.
    /// </summary>
    public bool SetChildAttrib_Int(string name, long val) => SetChildAttrib(name, Int64ToString(val));
    public bool SetChildAttrib_Float(string name, float val) => SetChildAttrib(name, FloatToString(val));
    public bool SetChildAttrib_Double(string name, double val) => SetChildAttrib(name, DoubleToString(val));
    public bool SetChildAttrib_String(string name, string val) => SetChildAttrib(name, val);
    public bool SetChildAttrib_Bool(string name, bool val) => SetChildAttrib(name, BoolToString(val));
    public bool SetChildAttrib_Vector3(string name, Vector3 val) => SetChildAttrib(name, Vector3ToString(val));
    public bool SetChildAttrib_Quaternion(string name, Quaternion val) => SetChildAttrib(name, QuaternionToString(val));
}
