namespace DAVezirud;

/// <summary>A node of a tree of typed values: a leaf, a table or an array.</summary>
public abstract class ParamData
{
    public EPDType DataType => GetDataType();

    public abstract EPDType GetDataType();
}
