namespace Redoubt;

/// <summary>A named run of frames at a fixed rate, and how far it has played.</summary>
[PrefabData]
public abstract class ClipUnit
{
    public string m_Name = "";
    public int m_FrameRate = 12;
    public float m_CurrTime;
    public int m_CurrFrame;

    public abstract int pFrameCount { get; }
}
