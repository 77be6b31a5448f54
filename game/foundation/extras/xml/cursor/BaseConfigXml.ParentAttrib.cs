/*
 * Reads the attributes of the element above the current one, so that a loop over siblings can use
 * what their common parent says without leaving its place. GetParentAttrib looks at
 * mCurParentNode, which FindNode sets to the parent of whatever it found, IntoNode to the element
 * stepped into, and OutNode to one level higher. The typed getters convert its text, and the
 * setters pass theirs to SetParentAttrib, which stores nothing and answers false.
 */
using static DAVezirud.ConvertHelper;

namespace Redoubt;

// The attributes of the current element's parent.
public partial class BaseConfigXml
{
    /// <summary>
    /// The parent can be read without a current element: ResetCurPos keeps it, and IntoNode sets it
    /// even when no child was chosen. After FindNode on "Strings" and IntoNode, this reads the
    /// attributes of "Strings" before any of its children is found.
    /// </summary>
    public int GetParentAttrib_Int(string name, int defaultValue = 0) => StringToInt(GetParentAttrib(name), defaultValue);

    public uint GetParentAttrib_UInt(string name, uint defaultValue = 0) => StringToUInt(GetParentAttrib(name), defaultValue);

    public long GetParentAttrib_Int64(string name, long defaultValue = 0) => StringToInt64(GetParentAttrib(name), defaultValue);

    public float GetParentAttrib_Float(string name, float defaultValue = 0) => StringToFloat(GetParentAttrib(name), defaultValue);

    public double GetParentAttrib_Double(string name, double defaultValue = 0) =>
        StringToDouble(GetParentAttrib(name), defaultValue);

    public string GetParentAttrib_String(string name, string defaultValue = "") =>
        StringToString(GetParentAttrib(name), defaultValue);

    /// <summary>
    /// When the parent is the document's container, which has no map, a read finds no attribute,
    /// just as when there is no parent at all.
    /// </summary>
    public bool GetParentAttrib_Bool(string name, bool defaultValue = false) => StringToBool(GetParentAttrib(name), defaultValue);

    public Vector3 GetParentAttrib_Vector3(string name, Vector3 defaultValue = default) =>
        StringToVector3(GetParentAttrib(name), defaultValue);

    /// <summary>
    /// The identity rotation is passed on here because a parameter's default value must be a
    /// constant.
    /// </summary>
    public Quaternion GetParentAttrib_Quaternion(string name) => GetParentAttrib_Quaternion(name, Quaternion.Identity);

    public Quaternion GetParentAttrib_Quaternion(string name, Quaternion defaultValue) =>
        StringToQuaternion(GetParentAttrib(name), defaultValue);

    /// <summary>
    /// FindNode can run past the last sibling into its children, and the parent is then that last
    /// sibling. An array read once before a loop may therefore differ from one read inside it.
    /// </summary>
    public int[]? GetParentAttrib_IntArray(string name, int defaultValue = 0, char separator = ',') =>
        StringToIntArray(GetParentAttrib(name), defaultValue, separator);

    public uint[]? GetParentAttrib_UIntArray(string name, uint defaultValue = 0, char separator = ',') =>
        StringToUIntArray(GetParentAttrib(name), defaultValue, separator);

    public long[]? GetParentAttrib_Int64Array(string name, long defaultValue = 0, char separator = ',') =>
        StringToInt64Array(GetParentAttrib(name), defaultValue, separator);

    public float[]? GetParentAttrib_FloatArray(string name, float defaultValue = 0, char separator = ',') =>
        StringToFloatArray(GetParentAttrib(name), defaultValue, separator);

    public double[]? GetParentAttrib_DoubleArray(string name, double defaultValue = 0, char separator = ',') =>
        StringToDoubleArray(GetParentAttrib(name), defaultValue, separator);

    public string[]? GetParentAttrib_StringArray(string name, string defaultValue = "", char separator = ',') =>
        StringToStringArray(GetParentAttrib(name), defaultValue, separator);

    public bool[]? GetParentAttrib_BoolArray(string name, bool defaultValue = false, char separator = ',') =>
        StringToBoolArray(GetParentAttrib(name), defaultValue, separator);

    public bool SetParentAttrib_Int(string name, int val) => SetParentAttrib(name, IntToString(val));
    public bool SetParentAttrib_UInt(string name, uint val) => SetParentAttrib(name, UIntToString(val));
    /// <summary>
    /// Takes long values under the Int name; a uint given to SetParentAttrib_Int also lands here,
    /// since it converts implicitly to long but not to int.
    /// </summary>
    public bool SetParentAttrib_Int(string name, long val) => SetParentAttrib(name, Int64ToString(val));
    public bool SetParentAttrib_Float(string name, float val) => SetParentAttrib(name, FloatToString(val));
    public bool SetParentAttrib_Double(string name, double val) => SetParentAttrib(name, DoubleToString(val));
    public bool SetParentAttrib_String(string name, string val) => SetParentAttrib(name, val);
    public bool SetParentAttrib_Bool(string name, bool val) => SetParentAttrib(name, BoolToString(val));
    public bool SetParentAttrib_Vector3(string name, Vector3 val) => SetParentAttrib(name, Vector3ToString(val));
    public bool SetParentAttrib_Quaternion(string name, Quaternion val) => SetParentAttrib(name, QuaternionToString(val));
}
