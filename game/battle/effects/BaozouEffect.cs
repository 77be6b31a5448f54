namespace Redoubt;

/// <summary>The banner of the double-fire skill: it slams onto the field, sinks to the gunner and blinks there.</summary>
public sealed class BaozouEffect : Component
{
    const float SLAM_SCALE = 8.874434f;

    // The two halves of the lettering, and the fire behind them.
    public Placement m_Bao = null!;
    public Placement m_Zou = null!;
    public Placement m_Fire = null!;

    public static void Create(float duration)
    {
        string prefab = PlayerMgr.instance.pLanguage == ELangType.CHS ? "BaozouEffect" : "BaozouEffect_Eng";
        BattleEffect.Attach(prefab, GameMgr.instance.m_Stage, Vector3.Zero).Destroy(duration);
    }

    protected override void FirstFrame()
    {
        Tweens.Sequence(Placement)
            .Pause(0.05f)
            .Append(Slam(m_Bao)).Join(Slam(m_Zou)).Join(Slam(m_Fire))
            .Append(Placement.TweenMoveY(-2.77f, 0.5f))
            .OnComplete(() => StartRoutine(CorBlink()));
    }

    static Tween Slam(Placement part)
    {
        part.LocalScale = new Vector3(SLAM_SCALE);
        return part.TweenScale(1, 0.33f);
    }

    IEnumerator CorBlink()
    {
        for (bool shown = true; ; shown = !shown)
        {
            Placement.LocalScale = shown ? Vector3.One : Vector3.Zero;
            yield return Wait.Seconds(0.1f);
        }
    }
}
