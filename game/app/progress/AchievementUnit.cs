namespace Redoubt;

/// <summary>The player's record of one achievement.</summary>
public sealed class AchievementUnit
{
    public int m_AchiId;
    public int m_CurProgress;

    /// <summary>Whether its reward was taken.</summary>
    public bool m_IsHaveGive;
}
