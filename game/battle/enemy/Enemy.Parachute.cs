/*
 * Drops an enemy to the ground before it starts walking. Reset calls BeginFall, and MoveUpdate
 * then runs Fall in each frame until m_CurrLength has covered the first path segment. After
 * landing, m_FallRestDuration runs down before the walk continues from the same m_CurrLength.
 */
namespace Redoubt;

public sealed partial class Enemy
{
    const float FEET_BELOW_PIVOT = 0.41f;

    public readonly bool m_IsParachute;
    public readonly float m_FallSpeed = 3;

    /// <summary>Still in the air, where nothing can hit it.</summary>
    public bool m_Falling;

    public float m_FallRestDuration;
    public SceneObject? m_GOParachute;
    public SceneObject? m_GOShadow;
    Tween? m_SeqFallRot;

    void BeginFall()
    {
        Play("falldown");
        m_SpriteRenderer.Order = 1;
        m_FallRestDuration = 0.5f;

        // Reset can run again on the same enemy, so a parachute left from an earlier drop goes
        // first.
        m_GOParachute.OrNull()?.Destroy();
        m_GOParachute = BattleEffect.Attach("parachute", m_Transform, pIsDrum ? new(0, 0.17f, -0.01f) : new(0, 0, 0.01f));
        m_GOParachute.Placement.TweenScaleX(0.9f, 0.3f).Loops(-1, LoopMode.Yoyo);
        m_SeqFallRot = Tweens.Sequence(m_Transform)
            .Append(m_Transform.TweenRotate(5, 0.2f))
            .Append(m_Transform.TweenRotate(-5, 0.4f))
            .Append(m_Transform.TweenRotate(0, 0.2f))
            .Loops(-1, LoopMode.Restart);
        CastLandingShadow();
    }

    void CastLandingShadow()
    {
        SceneObject shadow = m_GOShadow = BattleEffect.Spawn("yingzi");
        Placement spot = shadow.Placement;
        spot.Position = new Vector3(m_Traces[1].pos.X, m_Traces[1].pos.Y - FEET_BELOW_PIVOT, spot.Position.Z);

        // The same length and speed drive Fall, so the shadow is full as the feet touch down: 6
        // units at speed 3 take 2 seconds.
        float fallTime = m_Traces[0].length / m_FallSpeed;
        spot.TweenScale(pIsDrum ? 0.7f : 1, fallTime);
        shadow.Require<SpriteRenderer>().TweenFade(1, fallTime);
        if (!pIsDrum)
            shadow.Destroy(fallTime);
    }

    void Fall(float deltaTime)
    {
        // The cap makes the landing exact: from 5.98 of 6, a step of 0.05 gives 6, not 6.03.
        m_CurrLength = MathF.Min(m_CurrLength + m_FallSpeed * deltaTime, m_Traces[0].length);
        if (m_CurrLength < m_Traces[0].length)
            return;

        m_Falling = false;
        m_SeqFallRot?.Kill();
        m_Transform.LocalRotation = 0;
        m_SpriteRenderer.Order = 0;
        Play("walk");
        if (m_GOParachute.IsAlive())
            Discard(m_GOParachute);
        m_GOParachute = null;
    }

    static void Discard(SceneObject parachute)
    {
        Placement canopy = parachute.Placement;
        // Ends the endless width tween, which would otherwise work against the scaling below.
        Tweens.Kill(canopy);
        canopy.SetParent(GameMgr.instance.m_Stage, keepWorld: true);
        canopy.LocalScale = Vector3.One;
        canopy.TweenScale(1.8f, 2);

        var silk = parachute.Require<SpriteRenderer>();
        silk.Order = 0;
        silk.TweenFade(0, 2).OnComplete(() => parachute.Destroy());
    }
}
