namespace Redoubt;

public partial class Boss : IHitTarget
{
    public int pId => m_Id;

    public Vector3 pPosition => m_Transform.Position;

    /// <summary>The middle of the hit box; the position itself is at the feet.</summary>
    public Vector3 pBodyCenter => pPosition + new Vector3(m_Config.m_CollisionCenter, 0);

    public bool pIsExposed => !m_Dead && GameMgr.instance.IsInStage(pPosition);
}
