/*
 * Puts typed reading and writing on top of the text cursor of ConfigXmlBase, and is the base of
 * ConfigXml, which opens the resource. A caller moves the cursor with the inherited methods and
 * then asks for a value; the getter takes the text at that place and a ConvertHelper function
 * converts it. The position is the inherited state that the getters depend on, and reading doesn't
 * move it.
 */
using static DAVezirud.ConvertHelper;

namespace Redoubt;

/// <summary>The cursor's texts as typed values: a missing text gives the default, or for an array null.</summary>
/// <remarks>Each of the five places has a file; this one is for the text of the current element.</remarks>
public partial class BaseConfigXml : ConfigXmlBase
{
    /// <summary>
    /// No check of IsValid is made here. After Close the three places are null, so the getters
    /// still answer, as they do for a missing text.
    /// </summary>
    public int GetData_Int(int defaultValue = 0) => StringToInt(GetData(), defaultValue);
    public uint GetData_UInt(uint defaultValue = 0) => StringToUInt(GetData(), defaultValue);
    public long GetData_Int64(long defaultValue = 0) => StringToInt64(GetData(), defaultValue);
    public float GetData_Float(float defaultValue = 0) => StringToFloat(GetData(), defaultValue);
    public double GetData_Double(double defaultValue = 0) => StringToDouble(GetData(), defaultValue);
    public string GetData_String(string defaultValue = "") => StringToString(GetData(), defaultValue);
    public bool GetData_Bool(bool defaultValue = false) => StringToBool(GetData(), defaultValue);
    public Vector3 GetData_Vector3(Vector3 defaultValue = default) => StringToVector3(GetData(), defaultValue);
    /// <summary>
    /// Hands over the identity rotation as the default, since it can't be declared as one in the
    /// parameter list.
    /// </summary>
    public Quaternion GetData_Quaternion() => GetData_Quaternion(Quaternion.Identity);
    public Quaternion GetData_Quaternion(Quaternion defaultValue) => StringToQuaternion(GetData(), defaultValue);

    /// <summary>
    /// One default serves for single items, and an absent text yields null, so check before taking
    /// the length or looping.
    /// </summary>
    public int[]? GetData_IntArray(int defaultValue = 0, char separator = ',') =>
        StringToIntArray(GetData(), defaultValue, separator);

    public uint[]? GetData_UIntArray(uint defaultValue = 0, char separator = ',') =>
        StringToUIntArray(GetData(), defaultValue, separator);

    public long[]? GetData_Int64Array(long defaultValue = 0, char separator = ',') =>
        StringToInt64Array(GetData(), defaultValue, separator);

    public float[]? GetData_FloatArray(float defaultValue = 0, char separator = ',') =>
        StringToFloatArray(GetData(), defaultValue, separator);

    public double[]? GetData_DoubleArray(double defaultValue = 0, char separator = ',') =>
        StringToDoubleArray(GetData(), defaultValue, separator);

    public string[]? GetData_StringArray(string defaultValue = "", char separator = ',') =>
        StringToStringArray(GetData(), defaultValue, separator);

    public bool[]? GetData_BoolArray(bool defaultValue = false, char separator = ',') =>
        StringToBoolArray(GetData(), defaultValue, separator);

    /// <summary>
    /// The value is turned into text before SetData discards it, so the answer is false whether or
    /// not there is a current element.
    /// </summary>
    public bool SetData_Int(int val) => SetData(IntToString(val));
    public bool SetData_UInt(uint val) => SetData(UIntToString(val));
    public bool SetData_Int64(long val) => SetData(Int64ToString(val));
    public bool SetData_Float(float val) => SetData(FloatToString(val));
    public bool SetData_Double(double val) => SetData(DoubleToString(val));
    public bool SetData_String(string val) => SetData(val);
    public bool SetData_Bool(bool val) => SetData(BoolToString(val));
    public bool SetData_Vector3(Vector3 val) => SetData(Vector3ToString(val));
    public bool SetData_Quaternion(Quaternion val) => SetData(QuaternionToString(val));
}
