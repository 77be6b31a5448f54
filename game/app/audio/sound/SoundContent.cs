namespace Redoubt;

/// <summary>Names a clip resource; two are equal when name and type are.</summary>
public sealed record SoundContent
{
    public string m_Name;
    public readonly ESoundType m_Type;

    public SoundContent(string name, ESoundType type) => (m_Name, m_Type) = (name, type);

    public string pName { get => m_Name; set => m_Name = value; }
    public ESoundType pType => m_Type;

    public override string ToString() => $"[name:{m_Name} type:{m_Type}]";
}
