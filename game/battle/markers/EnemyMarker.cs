/*
 * Spawns a sign on an enemy, pulses its sprites and scale, and moves it along until the enemy is
 * gone or LIFE runs out. A subclass calls Place and then stores the placement that pFollowed
 * returns, which LateUpdate reads.
 */
namespace Redoubt;

/// <summary>A pulsing sign that follows an enemy for a few seconds.</summary>
public abstract class EnemyMarker : Component
{
    const float LIFE = 4;

    SpriteRenderer[] m_SpriteRenderers = [];

    protected abstract Placement pFollowed { get; }

    public void DoDestry()
    {
        foreach (SpriteRenderer sprite in m_SpriteRenderers)
            Tweens.Kill(sprite);
        Tweens.Kill(Placement);
        Owner.Destroy();
    }

    protected static T Place<T>(string prefab, Placement enemy) where T : EnemyMarker =>
        BattleEffect.Spawn(prefab, enemy.Position, 1.5f).Require<T>();

    protected override void FirstFrame()
    {
        m_SpriteRenderers = [.. Owner.GetAllInChildren<SpriteRenderer>()];
        foreach (SpriteRenderer sprite in m_SpriteRenderers)
            sprite.TweenFade(0.3f, 0.5f).Loops(-1, LoopMode.Yoyo);
        Placement.TweenScale(1, 1.5f);
        // The delay equals the length of the growth above, so the two tweens don't drive the scale
        // at once.
        Placement.TweenScale(1.1f, 0.25f).Delay(1.5f).Loops(-1, LoopMode.Yoyo);
        Owner.Destroy(LIFE);
    }

    protected override void LateUpdate()
    {
        if (pFollowed.IsAlive())
            Placement.Position = pFollowed.Position;
        else
            DoDestry();
    }
}
