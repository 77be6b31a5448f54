namespace Redoubt;

// The steps that the scripts are made of. None of them ends during a stun, so a stunned boss never begins the next.
public sealed partial class Boss
{
    public Tween? m_TweenerBossMove;

    /// <summary>The seconds of a boss's shooting: before a volley, after it, from wind-up to shot, and after each shot.</summary>
    sealed record Rhythm(float idleTime1, float idleTime2, float fireGap, float shotGap);

    /// <summary>The game time of this frame that the boss was awake for.</summary>
    float pAwakeTime => m_Dizzying ? 0 : Time.Delta;

    static Vector3 pStretch => new(GameMgr.instance.m_StageBGFitScale, 1, 1);

    Vector3 Point(int index) => m_Traces[index].pos;

    Vector3 Between(int from, int to) => Vector3.Lerp(Point(from), Point(to), Chance.Value);

    static void PlaySound(string name, float delay = 0) => GameConfig.PlayGameSound(name, delay);

    void Loop(string animation) => m_SkeletonAnimation.Loop(animation);

    IEnumerator Until(Func<bool> done)
    {
        while (m_Dizzying || !done())
            yield return null;
    }

    /// <summary>Begins an animation at once; what it returns waits for the end, whenever the script gets round to that.</summary>
    IEnumerator PlayOnce(string animation)
    {
        var skeletonFinish = false;
        m_SkeletonAnimation.Play(animation, () => skeletonFinish = true);
        return Until(() => skeletonFinish);
    }

    /// <summary>Passes faster as the boss loses its temper.</summary>
    IEnumerator TimedWait(float seconds)
    {
        while (seconds > 0 || m_Dizzying)
        {
            seconds -= pAwakeTime * m_TimeScale;
            yield return null;
        }
    }

    IEnumerator Idle(float seconds)
    {
        Loop("idle");
        return TimedWait(seconds);
    }

    IEnumerator MoveTo(Vector3 target, float speedFactor = 1, Ease ease = Ease.InOutSine)
    {
        var finishMove = false;
        var seconds = Vector3.Distance(pPosition, target) / (m_Config.m_MoveSpeed * speedFactor);
        // Measured on the unstretched field, so that the move still ends in view after the window has narrowed.
        m_TweenerBossMove = Tweens
            .Value(m_Transform, () => pPosition / pStretch, v => m_Transform.Position = v * pStretch, target / pStretch, seconds)
            .Ease(ease).OnComplete(() => finishMove = true);
        m_TweenerBossMove.Speed = m_TimeScale;
        return Until(() => finishMove);
    }

    IEnumerator WalkTo(Vector3 target)
    {
        Loop("walk");
        return MoveTo(target);
    }

    IEnumerator WaitInTheWings()
    {
        m_Transform.Position = Point(0);
        return Until(() => !m_HoldOn);
    }

    IEnumerator WalkIn(string sound)
    {
        yield return WaitInTheWings();
        PlaySound(sound);
        yield return WalkTo(Point(1));
    }

    IEnumerator IdleAndVolley(Rhythm rhythm)
    {
        yield return Idle(rhythm.idleTime1);
        yield return Volley(rhythm);
    }

    IEnumerator Volley(Rhythm rhythm)
    {
        for (var shot = 0; shot < 2; shot++)
        {
            var animationEnd = PlayOnce("attack");
            yield return TimedWait(rhythm.fireGap);
            m_SlotMissile?.Alpha = 0;
            Shoot();
            yield return animationEnd;
            yield return TimedWait(rhythm.shotGap);
            m_SlotMissile?.Alpha = 1;
        }

        yield return TimedWait(rhythm.idleTime2);
    }

    EnemyBullet Shoot() => GameMgr.instance.AddEnemyBullet(EnemyBullet.Create(this));

    /// <summary>Only a boss that has lost its calm adds charged attacks to the one that ends each pass.</summary>
    bool RollsChargedAttack(float odds) => (m_Angry || m_Upset) && Chance.Value < odds;
}
