namespace Redoubt;

// The frame of every charged attack: five seconds under a filling bar, then the strike, unless enough damage breaks it.
public sealed partial class Boss
{
    public const int CRITICAL_IDLE = 0;
    public const int CRITICAL_RUNNING = 1;
    public const int CRITICAL_BROKEN = -1;
    const float CHARGE_SECONDS = 5;

    public int m_BossCriticalState;

    /// <summary>The damage taken since the charge began.</summary>
    public int m_BossBeHurtOnCall;

    public SceneObject? m_AimEffect;
    public SceneObject? m_UIXuli;

    IEnumerator ChargedAttack(float barHeight, string? opening, string pose, IEnumerator strike, Action<float>? charging = null)
    {
        m_BossCriticalState = CRITICAL_RUNNING;
        m_BossBeHurtOnCall = 0;
        IEnumerator charge = Charge(ShowChargeSigns(barHeight), opening, pose, charging);
        PlaySound("Stop_It");
        while (charge.MoveNext())
        {
            if (m_BossBeHurtOnCall >= m_Config.m_BreakHurt)
            {
                yield return Stagger();
                yield break;
            }

            yield return null;
        }

        RemoveChargeSigns();
        yield return strike;
        m_BossCriticalState = CRITICAL_IDLE;
        while (m_Dizzying)
            yield return null;
    }

    /// <summary>Yields nothing but single frames, because each is followed by the test for a break.</summary>
    IEnumerator Charge(Image bar, string? opening, string pose, Action<float>? charging)
    {
        if (opening != null)
        {
            m_SkeletonAnimation.Clear();
            for (IEnumerator finishBeginCall = PlayOnce(opening); finishBeginCall.MoveNext();)
                yield return null;
        }

        Loop(pose);
        for (float left = CHARGE_SECONDS; left > 0 || m_Dizzying;)
        {
            left -= pAwakeTime;
            bar.Fill = 1 - left / CHARGE_SECONDS;
            charging?.Invoke(left);
            yield return null;
        }
    }

    IEnumerator Stagger()
    {
        PlaySound("EnemySkillInterrupted");
        m_Boss4ReadySkill_Sound?.Stop();
        RemoveChargeSigns();
        yield return PlayOnce("break");
        m_BossCriticalState = CRITICAL_BROKEN;
    }

    /// <summary>Marks the player as the target and hangs an empty charge bar over the boss, which it returns.</summary>
    Image ShowChargeSigns(float barHeight)
    {
        RemoveChargeSigns();
        m_AimEffect = BattleEffect.Attach("BeAimEffect", GameMgr.instance.m_Stage, new Vector3(0, -1.73f, 0), scale: 1.8f);

        var overlay = UIPTopBlank.instance!.Placement;
        var onScreen = Camera.Main!.WorldToScreen(pPosition + new Vector3(0, barHeight, 0));
        m_UIXuli = BattleEffect.Instantiate("UICell/UIBossXuli", overlay);
        m_UIXuli.Placement.LocalScale = new Vector3(1.42f);
        m_UIXuli.Placement.Position = new Vector3(Canvas.Of(overlay)!.ScreenToCanvas(onScreen), 0);

        var bar = m_UIXuli.Require<UIBossXuli>().m_ImgBar;
        bar.Fill = 0;
        return bar;
    }

    void RemoveChargeSigns()
    {
        Remove(ref m_AimEffect);
        Remove(ref m_UIXuli);
    }

    /// <summary>Shakes the camera for a time that a stun draws out and anger doesn't shorten.</summary>
    IEnumerator Rumble(float seconds, Action? eachFrame = null)
    {
        while (seconds > 0)
        {
            seconds -= pAwakeTime;
            GameMgr.instance.ShakeCamera(1.5f);
            eachFrame?.Invoke();
            yield return null;
        }
    }

    /// <summary>Drops a missile from the sky. It bursts whatever becomes of the boss, but only the boss deals the blow.</summary>
    IEnumerator BigMissile(string missile, Vector3 target, string impact)
    {
        var missileBig = BattleEffect.Spawn(missile);
        missileBig.Placement.TweenMove(target, 0.5f).Ease(Ease.Linear).OnComplete(() =>
        {
            missileBig.Destroy();
            BattleEffect.Spawn(impact);
        });
        return Rumble(0.8f);
    }

    void DealBigDamage() => GameMgr.instance.OnHurt(m_Config.m_BigDamage);
}
