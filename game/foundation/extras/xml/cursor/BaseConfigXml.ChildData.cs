/*
 * Reads the text inside the child the cursor points at as typed values, for elements that hold
 * their value as content and not as an attribute. GetChildData takes the "_text" entry of
 * mCurChildNode, and a ConvertHelper function turns it into the type asked for. The child is set
 * by FindChildNode, or by OutNode, which makes the element just left the child; FindNode clears it
 * when it finds something. The setters pass their text to SetChildData, which keeps nothing and
 * answers false.
 */
using static DAVezirud.ConvertHelper;

namespace Redoubt;

// The text of the current child.
public partial class BaseConfigXml
{
    /// <summary>
    /// With no child, or a child without text, GetChildData still gives a text that isn't null, and
    /// the converter decides on the default from that.
    /// </summary>
    public int GetChildData_Int(int defaultValue = 0) => StringToInt(GetChildData(), defaultValue);
    public uint GetChildData_UInt(uint defaultValue = 0) => StringToUInt(GetChildData(), defaultValue);
    public long GetChildData_Int64(long defaultValue = 0) => StringToInt64(GetChildData(), defaultValue);
    public float GetChildData_Float(float defaultValue = 0) => StringToFloat(GetChildData(), defaultValue);
    public double GetChildData_Double(double defaultValue = 0) => StringToDouble(GetChildData(), defaultValue);
    public string GetChildData_String(string defaultValue = "") => StringToString(GetChildData(), defaultValue);
    public bool GetChildData_Bool(bool defaultValue = false) => StringToBool(GetChildData(), defaultValue);
    public Vector3 GetChildData_Vector3(Vector3 defaultValue = default) => StringToVector3(GetChildData(), defaultValue);
    /// <summary>
    /// Needs its own overload, as the identity rotation is not a constant that a default parameter
    /// could hold.
    /// </summary>
    public Quaternion GetChildData_Quaternion() => GetChildData_Quaternion(Quaternion.Identity);
    public Quaternion GetChildData_Quaternion(Quaternion defaultValue) => StringToQuaternion(GetChildData(), defaultValue);

    /// <summary>
    /// The separator goes to the converter with the text, so it must be the one used in the
    /// document.
    /// </summary>
    public int[]? GetChildData_IntArray(int defaultValue = 0, char separator = ',') =>
        StringToIntArray(GetChildData(), defaultValue, separator);

    public uint[]? GetChildData_UIntArray(uint defaultValue = 0, char separator = ',') =>
        StringToUIntArray(GetChildData(), defaultValue, separator);

    public long[]? GetChildData_Int64Array(long defaultValue = 0, char separator = ',') =>
        StringToInt64Array(GetChildData(), defaultValue, separator);

    public float[]? GetChildData_FloatArray(float defaultValue = 0, char separator = ',') =>
        StringToFloatArray(GetChildData(), defaultValue, separator);

    public double[]? GetChildData_DoubleArray(double defaultValue = 0, char separator = ',') =>
        StringToDoubleArray(GetChildData(), defaultValue, separator);

    public string[]? GetChildData_StringArray(string defaultValue = "", char separator = ',') =>
        StringToStringArray(GetChildData(), defaultValue, separator);

    public bool[]? GetChildData_BoolArray(bool defaultValue = false, char separator = ',') =>
        StringToBoolArray(GetChildData(), defaultValue, separator);

    public bool SetChildData_Int(int val) => SetChildData(IntToString(val));
    public bool SetChildData_UInt(uint val) => SetChildData(UIntToString(val));
    /// <summary>
    /// Has a name of its own, where the attribute setters overload the Int name for long. A long
    /// passed to SetChildData_Int does not compile.
    /// </summary>
    public bool SetChildData_Int64(long val) => SetChildData(Int64ToString(val));
    public bool SetChildData_Float(float val) => SetChildData(FloatToString(val));
    public bool SetChildData_Double(double val) => SetChildData(DoubleToString(val));
    public bool SetChildData_String(string val) => SetChildData(val);
    public bool SetChildData_Bool(bool val) => SetChildData(BoolToString(val));
    public bool SetChildData_Vector3(Vector3 val) => SetChildData(Vector3ToString(val));
    public bool SetChildData_Quaternion(Quaternion val) => SetChildData(QuaternionToString(val));
}
