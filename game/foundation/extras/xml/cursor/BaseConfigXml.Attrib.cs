/*
 * Reads the attributes of the element the cursor stands on as typed values. A getter fetches the
 * text with GetAttrib and hands it, with the caller's default, to a ConvertHelper function.
 * Nothing is cached: the text comes from mCurNode at the moment of the call, so a FindNode or
 * IntoNode must come first, and the same call answers for another element once the cursor moves.
 * The setters go the other way, from value to text to SetAttrib, which stores nothing and answers
 * false.
 */
using static DAVezirud.ConvertHelper;

namespace Redoubt;

// The attributes of the current element.
public partial class BaseConfigXml
{
    /// <summary>
    /// GetAttrib gives a fixed text, not null, both when there is no current element and when the
    /// attribute is missing, so the result can't tell the two apart. Names are case-sensitive, and
    /// must not contain '&gt;', at which XMLNode splits its paths.
    /// </summary>
    public int GetAttrib_Int(string name, int defaultValue = 0) => StringToInt(GetAttrib(name), defaultValue);

    public uint GetAttrib_UInt(string name, uint defaultValue = 0) => StringToUInt(GetAttrib(name), defaultValue);

    public long GetAttrib_Int64(string name, long defaultValue = 0) => StringToInt64(GetAttrib(name), defaultValue);

    public float GetAttrib_Float(string name, float defaultValue = 0) => StringToFloat(GetAttrib(name), defaultValue);

    public double GetAttrib_Double(string name, double defaultValue = 0) => StringToDouble(GetAttrib(name), defaultValue);

    public string GetAttrib_String(string name, string defaultValue = "") => StringToString(GetAttrib(name), defaultValue);

    public bool GetAttrib_Bool(string name, bool defaultValue = false) => StringToBool(GetAttrib(name), defaultValue);

    public Vector3 GetAttrib_Vector3(string name, Vector3 defaultValue = default) =>
        StringToVector3(GetAttrib(name), defaultValue);

    /// <summary>
    /// A separate overload, because Quaternion.Identity is no compile-time constant and so can't be
    /// a parameter's default value; a plain default would be four zeros, which is not a valid
    /// rotation.
    /// </summary>
    public Quaternion GetAttrib_Quaternion(string name) => GetAttrib_Quaternion(name, Quaternion.Identity);

    public Quaternion GetAttrib_Quaternion(string name, Quaternion defaultValue) =>
        StringToQuaternion(GetAttrib(name), defaultValue);

    /// <summary>
    /// The default is a single int, so it can't stand for the whole array: callers must be ready
    /// for null.
    /// </summary>
    public int[]? GetAttrib_IntArray(string name, int defaultValue = 0, char separator = ',') =>
        StringToIntArray(GetAttrib(name), defaultValue, separator);

    public uint[]? GetAttrib_UIntArray(string name, uint defaultValue = 0, char separator = ',') =>
        StringToUIntArray(GetAttrib(name), defaultValue, separator);

    public long[]? GetAttrib_Int64Array(string name, long defaultValue = 0, char separator = ',') =>
        StringToInt64Array(GetAttrib(name), defaultValue, separator);

    public float[]? GetAttrib_FloatArray(string name, float defaultValue = 0, char separator = ',') =>
        StringToFloatArray(GetAttrib(name), defaultValue, separator);

    public double[]? GetAttrib_DoubleArray(string name, double defaultValue = 0, char separator = ',') =>
        StringToDoubleArray(GetAttrib(name), defaultValue, separator);

    public string[]? GetAttrib_StringArray(string name, string defaultValue = "", char separator = ',') =>
        StringToStringArray(GetAttrib(name), defaultValue, separator);

    public bool[]? GetAttrib_BoolArray(string name, bool defaultValue = false, char separator = ',') =>
        StringToBoolArray(GetAttrib(name), defaultValue, separator);

    public bool SetAttrib_Int(string name, int val) => SetAttrib(name, IntToString(val));
    public bool SetAttrib_UInt(string name, uint val) => SetAttrib(name, UIntToString(val));
    /// <summary>
    /// Shares its name with the int setter, so the argument's type picks the overload: an int goes
    /// to the other, a long or a uint comes here. The matching getter is GetAttrib_Int64.
    /// </summary>
    public bool SetAttrib_Int(string name, long val) => SetAttrib(name, Int64ToString(val));
    public bool SetAttrib_Float(string name, float val) => SetAttrib(name, FloatToString(val));
    public bool SetAttrib_Double(string name, double val) => SetAttrib(name, DoubleToString(val));
    public bool SetAttrib_String(string name, string val) => SetAttrib(name, val);
    public bool SetAttrib_Bool(string name, bool val) => SetAttrib(name, BoolToString(val));
    public bool SetAttrib_Vector3(string name, Vector3 val) => SetAttrib(name, Vector3ToString(val));
    public bool SetAttrib_Quaternion(string name, Quaternion val) => SetAttrib(name, QuaternionToString(val));
}
