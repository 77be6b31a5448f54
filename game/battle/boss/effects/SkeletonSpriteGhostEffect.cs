namespace Redoubt;

/// <summary>Leaves fading after-images of a skeleton behind it while it is switched on and moves.</summary>
public sealed class SkeletonSpriteGhostEffect : Component
{
    public float m_Duration = 0.8f;

    /// <summary>Seconds of movement between two ghosts.</summary>
    public float m_Freq = 0.1f;
    public Color m_Tint = Color.White;
    public bool m_GhostOpen;

    Vector3 m_LastPos;
    float m_CreateTime;

    protected override void FirstFrame() => m_LastPos = Placement.Position;

    protected override void Update()
    {
        if (!m_GhostOpen)
            return;

        if (Vector3.DistanceSquared(Placement.Position, m_LastPos) >= 1e-10f)
        {
            m_CreateTime -= Time.Delta;
            m_LastPos = Placement.Position;
        }

        if (m_CreateTime <= 0)
        {
            m_CreateTime = m_Freq;
            LeaveGhost();
        }
    }

    void LeaveGhost()
    {
        var ghost = Require<Skeleton>().FrozenCopy();
        ghost.Color = m_Tint;

        // Behind the real one, even when that dashes away from the player.
        ghost.Placement.Position += new Vector3(0, 0, 2);
        ghost.TweenFade(0, m_Duration).OnComplete(() => ghost.Owner.Destroy());
    }
}
