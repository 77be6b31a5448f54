/*
 * Plays the looping "attack" clip and, because a loop has no end of its own, lets a routine return
 * to "idle" after 0.2 seconds.
 */
namespace Redoubt;

/// <summary>Shows a sniper's firing frames for a moment.</summary>
public sealed class SniperFire : EnemyFire
{
    public SpritesFrameAnimation m_SpritesAnimation = null!;

    public override void Fire()
    {
        m_SpritesAnimation.PlayAnimation("attack", true);
        StartRoutine(CorSetIdle());
    }

    IEnumerator CorSetIdle()
    {
        yield return Wait.Seconds(0.2f);
        m_SpritesAnimation.PlayAnimation("idle", true);
    }
}
