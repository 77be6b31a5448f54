namespace Redoubt;

/// <summary>Holds the bounds of three screen areas for whoever lays out a scene.</summary>
public class SceneDrawScreenArea : Component
{
    public float m_HomeMinX, m_HomeMaxX, m_HomeMinY, m_HomeMaxY;
    public float m_FishingMinX, m_FishingMaxX, m_FishingMinY, m_FishingMaxY;
    public float m_ScienceMinX, m_ScienceMaxX, m_ScienceMinY, m_ScienceMaxY;
}
