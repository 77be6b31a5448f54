/*
 * Turns falling health and stuns into playback speeds. LoseTemper compares the health with two
 * limits and enters a mood through SetMood, which keeps the speed in m_TimeScale. Dizzy starts or
 * ends a stun, and CountDownDizzy, run from DoUpdate, ends it when its time is up. Both ways
 * finish in ApplyPace, which passes the speed on.
 */
namespace Redoubt;

// What changes the boss's pace: getting upset, getting angry and being stunned.
public sealed partial class Boss
{
    const float UPSET_SPEED = 1.4f;

    /// <summary>How fast the script, the skeleton and the moves run.</summary>
    public float m_TimeScale = 1;
    public bool m_Angry;
    public bool m_Upset;
    public ObjSound? m_AngrySound;
    public bool m_Dizzying;
    public float m_DizzyTime;
    public SceneObject? m_DizzyEffect;

    public void Angry(bool angry) => SetMood(ref m_Angry, angry, m_Config.m_AngrySpeed);

    public void Upset(bool upset) => SetMood(ref m_Upset, upset, UPSET_SPEED);

    public void Dizzy(bool dizzy, float duration)
    {
        m_Dizzying = dizzy;
        // A new stun can't shorten a running one: with 2 seconds left, a 1 second stun leaves 2.
        m_DizzyTime = dizzy ? Math.Max(m_DizzyTime, duration) : 0;
        ApplyPace();

        if (dizzy)
        {
            m_DizzyEffect ??= ShowStars();
            Tweens.Pause(m_Transform);
        }
        else
        {
            Remove(ref m_DizzyEffect);
            Tweens.Resume(m_Transform);
        }
    }

    SceneObject ShowStars()
    {
        var chest = new Vector3(0, pType == EBossType.BOSS3 ? 1.5f : 1.37f, 0);
        SceneObject stars = BattleEffect.Attach("DizzyEffect", m_Transform, chest, pType == EBossType.BOSS4 ? 2 : 1);
        stars.Find("Small")!.SetActive(false);
        stars.Find("Large")!.SetActive(true);
        return stars;
    }

    void CountDownDizzy(float deltaTime)
    {
        m_DizzyTime = Math.Max(0, m_DizzyTime - deltaTime);
        if (m_Dizzying && m_DizzyTime <= 0)
            Dizzy(false, 0);
    }

    void LoseTemper()
    {
        if (!m_Angry && m_HP < m_Config.m_AngryHP)
        {
            m_AngrySound ??= GameConfig.PlayGameLoopSound("BossAngryLoop");
            GameMgr.instance.m_PageGame?.ShowBossAngryTip();
            Angry(true);
        }

        // Anger is tested first and shuts this out, so the upset speed can't overwrite the angry
        // one. A hit that passes both limits at once goes straight to anger.
        if (!m_Angry && m_HP < m_MaxHP / 2)
            Upset(true);
    }

    void SetMood(ref bool mood, bool on, float speed)
    {
        if (mood == on)
            return;
        mood = on;
        m_TimeScale = on ? speed : 1;
        ApplyPace();
    }

    void ApplyPace()
    {
        // A stun freezes the skeleton but leaves m_TimeScale alone, so the mood's speed is there
        // to return to.
        m_SkeletonAnimation.Speed = m_Dizzying ? 0 : m_TimeScale;
        m_TweenerBossMove?.Speed = m_TimeScale;
    }
}
