/*
 * Runs the Stormcrow's loop of landed turns and hops, then one charged attack per pass that
 * doesn't depend on temper. AssembleBoss4 must have filled the smoke fields before the script
 * starts, since its first step moves the smoke. Smoke plays from take-off through the flight and
 * stops when the next landed turn or charge begins. The strike flies to point 4, spreads the big
 * damage over several blows and returns to where it began.
 */
namespace Redoubt;

// The Stormcrow hops from perch to perch, fires from under each wing and swoops down to batter the player.
public sealed partial class Boss
{
    public Particles m_PSBoss4Left = null!;
    public Particles m_PSBoss4Right = null!;
    public Vector3 m_Boss4LandSmokePosLeft;
    public Vector3 m_Boss4LandSmokePosRight;
    public Vector3 m_Boss4FlySmokePosLeft;
    public Vector3 m_Boss4FlySmokePosRight;
    public ObjSound? m_Boss4ReadySkill_Sound;

    public void PlayBoss4Smoke()
    {
        Slide(m_PSBoss4Left, m_Boss4FlySmokePosLeft).Play();
        Slide(m_PSBoss4Right, m_Boss4FlySmokePosRight).Play();
    }

    public void StopBoss4Smoke()
    {
        Slide(m_PSBoss4Left, m_Boss4LandSmokePosLeft).Stop();
        Slide(m_PSBoss4Right, m_Boss4LandSmokePosRight).Stop();
    }

    static Particles Slide(Particles smoke, Vector3 to)
    {
        smoke.Placement.TweenLocalMove(to, 0.3f);
        return smoke;
    }

    void AssembleBoss4()
    {
        m_Transform.LocalScale = new Vector3(0.92f);
        m_PSBoss4Left = m_Transform.Children[0].Owner.Require<Particles>();
        m_PSBoss4Right = m_Transform.Children[1].Owner.Require<Particles>();
        // Read before any slide, because these starting places are where StopBoss4Smoke brings the
        // smoke back to.
        m_Boss4LandSmokePosLeft = m_PSBoss4Left.Placement.LocalPosition;
        m_Boss4LandSmokePosRight = m_PSBoss4Right.Placement.LocalPosition;
        m_Boss4FlySmokePosLeft = m_Transform.Find("flySmokePosLeft")!.LocalPosition;
        m_Boss4FlySmokePosRight = m_Transform.Find("flySmokePosRight")!.LocalPosition;
    }

    IEnumerator CorBoss4Update()
    {
        StopBoss4Smoke();
        yield return WaitInTheWings();
        PlaySound("BOSS4");
        PlayBoss4Smoke();
        yield return FlyAndLand(Point(1));
        while (true)
        {
            yield return LandedTurn();
            yield return HopTo(Point(2), roarsAloft: true);
            yield return LandedTurn();
            yield return HopTo(Point(1));
            yield return LandedTurn();
            yield return HopTo(Point(3));
            yield return LandedTurn();
            yield return HopTo(Point(1));
            StopBoss4Smoke();
            yield return CorBoss4CriticalReady();
        }
    }

    /// <summary>
    /// The roar sounds before the raise, or after it when aloft.
    /// </summary>
    IEnumerator HopTo(Vector3 perch, bool roarsAloft = false)
    {
        if (!roarsAloft)
            PlaySound("BOSS4");
        PlayBoss4Smoke();
        yield return PlayOnce("raise");
        if (roarsAloft)
            PlaySound("BOSS4");
        yield return FlyAndLand(perch);
    }

    IEnumerator FlyAndLand(Vector3 perch)
    {
        Loop("fly");
        yield return MoveTo(perch);
        yield return PlayOnce("land");
    }

    IEnumerator LandedTurn()
    {
        StopBoss4Smoke();
        yield return Idle(0.5f);
        yield return SideVolley("attack_left", side: -1);
        yield return SideVolley("attack_right", side: 1);
        yield return Idle(0.5f);
    }

    /// <summary>
    /// Abs drops the sign that the other side's volley left in the row: -0.7 with side 1 becomes
    /// 0.7.
    /// </summary>
    IEnumerator SideVolley(string animation, int side)
    {
        const float bulletFreq = 0.4f;
        // The animation runs while the shots are timed, at about 0.4 and 0.8 seconds for a time
        // scale of 1; its end is awaited only afterwards.
        var animationEnd = PlayOnce(animation);
        for (var shot = 0; shot < 2; shot++)
        {
            yield return TimedWait(bulletFreq);

            // A missile takes its start from the table row.
            m_Config.m_MissilePos.X = side * Math.Abs(m_Config.m_MissilePos.X);
            BattleEffect.Spawn("MissileFireEffect", Shoot().pPosition, 0.5f);
        }

        yield return animationEnd;
    }

    IEnumerator CorBoss4CriticalReady()
    {
        StartChargingSound();
        yield return ChargedAttack(barHeight: 3.2f, opening: null, "ready", Boss4Strike(), KeepChargingSound);
    }

    void StartChargingSound() => m_Boss4ReadySkill_Sound = AudioSystem.instance.m_Sound.PlayGameSound("BOSS4_ReadySkill");

    /// <summary>
    /// Called on each charging frame. A stun silences the sound; afterwards it starts again, as it
    /// does when it runs out, unless half a second or less is left.
    /// </summary>
    void KeepChargingSound(float secondsLeft)
    {
        if (m_Boss4ReadySkill_Sound is { pIsPlaying: true } sound)
        {
            if (m_Dizzying)
                sound.Stop();
        }
        else if (!m_Dizzying && secondsLeft > 0.5f)
        {
            Log.Info("!m_Dizzying Play");
            StartChargingSound();
        }
    }

    IEnumerator Boss4Strike()
    {
        // Kept unstretched, so the return fits a window resized meanwhile: x 3 at scale 1.2 is
        // stored as 2.5 and stays 2.5 at scale 1.
        var prevPos = pPosition / pStretch;
        m_SkeletonAnimation.Play("attack_heavy");
        PlaySound("blast_BoomSolider");
        yield return MoveTo(Point(4), speedFactor: 5, Ease.InCubic);
        yield return Batter();

        PlayBoss4Smoke();
        Loop("fly");
        yield return MoveTo(prevPos * pStretch);
        // Nothing waits for this landing, so the charged attack ends as soon as no stun is on.
        m_SkeletonAnimation.Play("land");
    }

    /// <summary>Deals the big damage in six blows, the last of which takes what rounding has left.</summary>
    IEnumerator Batter()
    {
        PlaySound("Machine_Attack", delay: 0.2f);
        PlaySound("blast_BoomSolider", delay: 0.6f);
        PlaySound("Machine_Attack", delay: 0.8f);
        PlaySound("blast_BoomSolider", delay: 1.2f);

        int bigDamage = 0;
        // Rounded up, so a damage of 100 gives five blows of 17 and one of 15, while 7 is used up
        // in four.
        int fullBlow = (int)Math.Ceiling(m_Config.m_BigDamage / 6.0);
        for (float secondsLeft = 1.2f, damageDelta = 0; secondsLeft > 0;)
        {
            secondsLeft -= Time.Delta * m_TimeScale;
            damageDelta -= Time.Delta * m_TimeScale;
            // The countdown starts at 0, so the first blow lands in the first frame.
            if (damageDelta < 0 && bigDamage < m_Config.m_BigDamage)
            {
                int blow = Math.Min(fullBlow, m_Config.m_BigDamage - bigDamage);
                bigDamage += blow;
                damageDelta = 0.2f;
                GameMgr.instance.OnHurt(blow);
            }

            GameMgr.instance.ShakeCamera(2);
            // Both clocks stand still here during a stun; without one, the loop passes a single
            // frame.
            do
                yield return null;
            while (m_Dizzying);
        }
    }
}
