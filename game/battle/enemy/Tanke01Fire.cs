/*
 * Plays a tank's recoil: body and shadow rock in opposite directions while the barrel slides,
 * changes its sprite for 0.1 seconds and smoke appears. OnDisable kills the tweens of these three
 * parts.
 */
namespace Redoubt;

/// <summary>Rocks a tank on its tracks and throws its barrel back.</summary>
public sealed class Tanke01Fire : EnemyFire
{
    static readonly Vector3 SMOKE_OFFSET = new(1.78f, 0.89f, 0);

    public Placement m_Body = null!;
    public Placement m_Gun = null!;
    public Placement m_Shadow = null!;

    public override void Fire()
    {
        Rock(m_Body, 2);
        Rock(m_Shadow, -2);
        // Two yoyo loops carry the barrel 0.05 back and home again in 0.2 seconds.
        m_Gun.TweenLocalMove(m_Gun.LocalPosition - m_Gun.Right * 0.05f, 0.1f).Loops(2, LoopMode.Yoyo);
        StartRoutine(CorSetGunSprite(m_Gun.Owner.Require<SpriteRenderer>()));

        BattleEffect.Spawn("TankeFireSmoke", m_Body.Position + SMOKE_OFFSET);
    }

    protected override void OnDisable()
    {
        Tweens.Kill(m_Body);
        Tweens.Kill(m_Shadow);
        Tweens.Kill(m_Gun);
    }

    static void Rock(Placement part, float degrees)
    {
        part.TweenRotate(degrees, 0.3f);
        // Waits out the first turn, so the return starts from the full angle.
        part.TweenRotate(0, 0.3f).Delay(0.3f);
    }

    static IEnumerator CorSetGunSprite(SpriteRenderer barrel)
    {
        barrel.Sprite = GameConfig.GetSprite("tanke05");
        yield return Wait.Seconds(0.1f);
        barrel.Sprite = GameConfig.GetSprite("tanke04");
    }
}
