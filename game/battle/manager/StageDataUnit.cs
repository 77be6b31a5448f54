namespace Redoubt;

/// <summary>The player's record of one stage.</summary>
public sealed class StageDataUnit
{
    public int m_StageId;
    public bool m_IsLock;

    /// <summary>The best result so far; 0 until the stage is won.</summary>
    public int m_StarCnt;
}
