namespace Pane;

/// <summary>Makes a control swell and shrink again and again to draw the eye, on game time.</summary>
public class UITweenBreath : Component
{
    public float interval = 0.4f;
    public float time = 0.4f;
    public float from = 1;
    public float to = 1.1f;
    public bool playOnAwake;

    bool m_IfPlayingOnDisable;
    bool m_ToStopSendBtnBreath = true;
    bool m_Breathing;

    public static UITweenBreath? Get(SceneObject go) => go.Get<UITweenBreath>();

    public static void DoDestroy(SceneObject go)
    {
        if (Get(go) is not { } breath)
            return;
        breath.Enabled = false;
        breath.Destroy();
        go.Placement.LocalScale = Vector3.One;
    }

    public void Play()
    {
        if (!m_ToStopSendBtnBreath)
            return;
        m_ToStopSendBtnBreath = false;
        // A breath that was asked to stop but is still in its last cycle simply goes on.
        if (Owner.IsActive && !m_Breathing)
            StartRoutine(CorBreath());
    }

    /// <summary>The breath ends with its cycle, at <see cref="from"/>.</summary>
    public void Stop() => m_ToStopSendBtnBreath = true;

    protected override void Wake()
    {
        if (playOnAwake)
            Play();
    }

    protected override void OnEnable()
    {
        if (m_IfPlayingOnDisable)
            Play();
    }

    protected override void OnDisable()
    {
        m_IfPlayingOnDisable = !m_ToStopSendBtnBreath;
        m_ToStopSendBtnBreath = true;
        m_Breathing = false;
        StopAllRoutines();
    }

    // One flat loop, because a breath runs on idle pages, where nothing may be allocated.
    IEnumerator CorBreath()
    {
        m_Breathing = true;
        do
        {
            for (var t = -interval; t < 2 * time; t += Time.Delta)
            {
                if (t >= 0)
                    Placement.LocalScale = new Vector3(Maths.Lerp(to, from, MathF.Abs(t / time - 1)));
                yield return null;
            }
            Placement.LocalScale = new Vector3(from);
            // A cycle without any length still takes a frame.
            if (interval + 2 * time <= 0)
                yield return null;
        }
        while (!m_ToStopSendBtnBreath);
        m_Breathing = false;
    }
}
