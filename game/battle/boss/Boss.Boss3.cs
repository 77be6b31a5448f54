/*
 * Drives the Hermit's patrol and, beside it, a separate routine for the robot. A charge that isn't
 * broken starts that routine and holds the boss for 3.5 seconds, while the robot descends, winds
 * up and burns for more than nine, so its attack overlaps the boss's next steps. Both use the same
 * stun-aware waits, so a stun also delays the robot's steps.
 */
namespace Redoubt;

// The Hermit scuttles, dashes, fires torpedoes and calls in the Kraken, a robot with two flame-throwers.
public sealed partial class Boss
{
    /// <summary>
    /// The latest robot and flames; the routine itself works through its locals.
    /// </summary>
    public SceneObject? m_Boss3CriticalRobot;
    public SceneObject? m_Boss3CriticalFire1;
    public SceneObject? m_Boss3CriticalFire2;

    IEnumerator CorBoss3Update()
    {
        var rhythm = new Rhythm(idleTime1: 1.5f, idleTime2: 0.3f, fireGap: 0.25f, GameConfig.BOSS3_ATTACK_BULLECT_BETWEEN);
        yield return WalkIn("BOSS3");
        while (true)
        {
            yield return IdleAndVolley(rhythm);
            yield return WalkTo(Point(2));
            yield return DashTo(Between(5, 7));
            // No idle pause comes before this volley, so the dash leads straight into it.
            yield return RollsChargedAttack(0.7f) ? CorBoss3CriticalReady() : Volley(rhythm);
            yield return WalkTo(Point(3));
            yield return IdleAndVolley(rhythm);
            yield return WalkTo(Point(1));
            yield return DashTo(Between(4, 6));
            yield return Volley(rhythm);
            yield return WalkTo(Point(1));
            yield return CorBoss3CriticalReady();
        }
    }

    /// <summary>
    /// Moves at nine times the walking speed; the trail stays on through a stun because MoveTo
    /// doesn't end during one.
    /// </summary>
    IEnumerator DashTo(Vector3 target)
    {
        const float shadowSpeedScale = 9;
        var ghostEffect = Require<SkeletonSpriteGhostEffect>();
        ghostEffect.m_GhostOpen = true;
        yield return MoveTo(target, shadowSpeedScale);
        ghostEffect.m_GhostOpen = false;
    }

    IEnumerator CorBoss3CriticalReady() => ChargedAttack(barHeight: 3, opening: null, "call", Boss3Strike());

    // The boss goes back to its script while the robot is still at work.
    IEnumerator Boss3Strike()
    {
        Loop("idle");
        StartRoutine(CorBoss3CriticalUpdate());
        yield return Rumble(3.5f);
    }

    IEnumerator CorBoss3CriticalUpdate()
    {
        var robot = m_Boss3CriticalRobot = BattleEffect.Spawn("boss3_critical");
        PlaySound("BOSS4");
        var descent = robot.Placement.TweenMoveY(5.3f, 3.2f).Ease(Ease.Linear);
        // A stun holds the next step back even after the descent has finished.
        yield return Until(() => !descent.IsActive);

        var skeleton = robot.Require<Skeleton>();
        skeleton.Play("begin_attack");
        skeleton.Queue("attack", loop: true);
        yield return Rumble(1.333f);

        var left = m_Boss3CriticalFire1 = Ignite(new Vector3(-3.45f, -1.3f, 0), heading: -68);
        var right = m_Boss3CriticalFire2 = Ignite(new Vector3(3.7f, -1.3f, 0), heading: -115);
        PlaySound("BossFlameAttack");
        yield return Burn(5);

        Extinguish(left);
        Extinguish(right);
        skeleton.Play("gone");
        robot.Destroy(2);
    }

    // The flames are the robot's, so stunning the boss doesn't stop their blows.
    IEnumerator Burn(float seconds)
    {
        var damageFreq = 0f;
        // Time spent stunned counts towards the next blow but not towards the end, so a one-second
        // stun adds about three blows.
        return Rumble(seconds, eachFrame: () =>
        {
            damageFreq -= Time.Delta;
            if (damageFreq > 0)
                return;

            // The remainder is carried, or rounding to frames would cost the last of the 17 blows.
            DealBigDamage();
            damageFreq += 0.3f;
        });
    }

    static SceneObject Ignite(Vector3 position, float heading)
    {
        var flame = BattleEffect.Spawn("Particle/Boss3CriticalFire", position);
        // A heading of -68 becomes a rotation of -158.
        flame.Placement.Rotation = heading - 90;
        return flame;
    }

    static void Extinguish(SceneObject flame)
    {
        flame.Require<Particles>().Stop();
        // Destruction waits three seconds, so stopping the particles doesn't remove the flame at
        // once.
        flame.Destroy(3);
    }
}
