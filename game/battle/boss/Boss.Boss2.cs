/*
 * Walks the Mammoth from point 1 to 2, back, to 3 and back, so each pass starts where the last one
 * ended. Volleys fill the stops; a charged attack closes the pass, and an angry or upset boss may
 * add one midway.
 */
namespace Redoubt;

// The Mammoth plods from side to side, lobs poison bombs and calls down a gas shell.
public sealed partial class Boss
{
    IEnumerator CorBoss2Update()
    {
        var rhythm = new Rhythm(idleTime1: 1.2f, idleTime2: 0.4f, fireGap: 0.75f, GameConfig.BOSS2_ATTACK_BULLECT_BETWEEN);
        yield return WalkIn("BOSS2");
        while (true)
        {
            yield return IdleAndVolley(rhythm);
            yield return WalkTo(Point(2));
            yield return IdleAndVolley(rhythm);
            yield return WalkTo(Point(1));
            yield return RollsChargedAttack(0.7f) ? CorBoss2CriticalReady() : IdleAndVolley(rhythm);
            yield return WalkTo(Point(3));
            yield return IdleAndVolley(rhythm);
            yield return WalkTo(Point(1));
            yield return CorBoss2CriticalReady();
        }
    }

    IEnumerator CorBoss2CriticalReady() => ChargedAttack(barHeight: 3.2f, "begin_call", "call", Boss2Strike());

    IEnumerator Boss2Strike()
    {
        // A stun lengthens this wait but not the missile's fall, so the blow can come well after
        // the burst.
        yield return BigMissile("b2CriticalMissile", new Vector3(0, 0.1f, 0), "b2CriticalEffect");
        DealBigDamage();
    }
}
