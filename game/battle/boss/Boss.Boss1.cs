/*
 * Runs the Scarecrow as an endless script of walks and volleys that closes each pass with a
 * charged attack. Two volleys along the way can become charged attacks once the boss is angry or
 * upset.
 */
namespace Redoubt;

// The Scarecrow strides about, fires the missile on its back and calls a big one down.
public sealed partial class Boss
{
    IEnumerator CorBoss1Update()
    {
        var rhythm = new Rhythm(idleTime1: 1.5f, idleTime2: 0.3f, fireGap: 0.25f, GameConfig.BOSS1_ATTACK_BULLECT_BETWEEN);
        yield return WalkIn("BOSS1");
        while (true)
        {
            yield return IdleAndVolley(rhythm);
            yield return WalkTo(Between(2, 4));
            yield return RollsChargedAttack(0.7f) ? CorBoss1CriticalReady() : IdleAndVolley(rhythm);
            yield return WalkTo(Between(1, 6));
            yield return IdleAndVolley(rhythm);
            yield return WalkTo(Between(3, 5));
            yield return RollsChargedAttack(0.5f) ? CorBoss1CriticalReady() : IdleAndVolley(rhythm);
            yield return WalkTo(Between(1, 6));
            yield return CorBoss1CriticalReady();
        }
    }

    IEnumerator CorBoss1CriticalReady() => ChargedAttack(barHeight: 3, "begin_call", "call", Boss1Strike());

    /// <summary>
    /// The body runs only when ChargedAttack reaches it, so a broken charge drops no missile.
    /// </summary>
    IEnumerator Boss1Strike()
    {
        PlaySound("BOSS_Bullet");
        // The missile lands after 0.5 seconds and the shaking lasts 0.8, so the blow follows the
        // burst by about 0.3.
        yield return BigMissile("b1CriticalMissile", new Vector3(0.6f, -1.06f, 0), "b1CriticalEffect");
        PlaySound("TankDead");
        DealBigDamage();
    }
}
