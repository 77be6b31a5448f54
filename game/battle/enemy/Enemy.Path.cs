using System.Runtime.InteropServices;

namespace Redoubt;

public sealed partial class Enemy
{
    public readonly float m_MoveSpeed;
    public List<PathPoint> m_Traces = [];
    public float m_TracesLength;
    public float m_CurrLength;

    /// <summary>The point that begins the current segment.</summary>
    public int m_CurrPosIdx = -1;

    /// <summary>Kept beside the placement because every bullet asks for it in every frame.</summary>
    public Vector3 pPosition { get; private set; }

    public static void ScaleTraceByStageBGFitScale(List<PathPoint> traces, ref float totalLength, float xScale)
    {
        foreach (ref PathPoint point in CollectionsMarshal.AsSpan(traces))
            point.pos.X *= xScale;
        totalLength = traces.Measure();
    }

    public void SetTracesPath(NPCPathAsset path)
    {
        m_Traces = path.GetAllPoints(out m_TracesLength);
        ScaleTraceByStageBGFitScale(m_Traces, ref m_TracesLength, GameMgr.instance.m_StageBGFitScale);
        if (pIsDrum || m_Config.m_Missile || m_Config.m_SoldierCar)
            return;

        // The carrier's z is only its drawing depth; counted as distance it would slow the soldier's first steps.
        if (m_FromYunbingche is { } carrier)
            m_Traces.Insert(0, new PathPoint(carrier.pHatch.WithZ(m_Traces[0].pos.Z), true));
        m_Traces.Add(new PathPoint(GameMgr.instance.GetAttackPlayerPoint(), true));
        m_TracesLength = m_Traces.Measure();
    }

    /// <summary>Follows a change of the window's shape, keeping the share of the path already walked.</summary>
    public void StretchPath(float xScale)
    {
        float progress = pProgress;
        ScaleTraceByStageBGFitScale(m_Traces, ref m_TracesLength, xScale);
        m_CurrLength = progress * m_TracesLength;
        if (m_GOShadow.IsAlive())
            m_GOShadow.Placement.Position *= new Vector3(xScale, 1, 1);
    }

    public void MoveUpdate(float deltaTime)
    {
        DizzyUpdate(deltaTime);
        if (m_Dead || m_IsPause || m_Dizzying)
            return;

        if (m_Falling)
            Fall(deltaTime);
        else if (m_FallRestDuration > 0)
            m_FallRestDuration -= deltaTime;
        else
            m_CurrLength += m_MoveSpeed * deltaTime;

        float progress = pProgress;
        StandAt(m_Traces.PositionAt(progress, out int next));
        if (m_CurrPosIdx != next - 1)
        {
            m_CurrPosIdx = next - 1;
            if (!pIsDrum && !m_Config.m_NoFlip)
                m_SpriteRenderer.FlipX = HeadsLeft(next);
        }

        if (progress >= 1)
            Arrive();
    }

    float pProgress => m_TracesLength > 0 ? Maths.Clamp01(m_CurrLength / m_TracesLength) : 1;

    bool HeadsLeft(int toPoint) => m_Traces[toPoint - 1].pos.X > m_Traces[toPoint].pos.X;

    // Depth follows y, so that what is lower on the screen is drawn in front.
    void StandAt(Vector3 pos) => m_Transform.Position = pPosition = pos.WithZ(pos.Y);

    void Arrive()
    {
        if (m_IsBackMove)
        {
            OnDead(true);
        }
        else if (m_AttackFreq > 0)
        {
            if (Attack(true) && !m_Config.m_NoFlip)
                m_SpriteRenderer.FlipX = pPosition.X > 0;
        }
        else if (m_MoveSpeed > 0)
        {
            GameMgr.instance.OnEnemyExplosionSelf(this);
            OnDead(false);
        }
    }
}
