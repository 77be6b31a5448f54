/*
 * Turns elapsed time into frame numbers for one clip and hands each change of frame to the
 * subclass's Show. Wake selects the first clip, Play switches by name, and Update either advances
 * the clip or, once a countdown is set, waits to destroy the owner. Progress is kept in the clip
 * objects, not in the player.
 */
namespace Redoubt;

/// <summary>Plays one of an object's clips at a time, beginning with the first.</summary>
public abstract class ClipPlayer<TClip> : Component where TClip : ClipUnit
{
    public TClip[] m_Animation = [];
    public bool m_Pause;

    /// <summary>Destroys the object once its last frame has been shown.</summary>
    public bool m_AutoDestroy;

    [Transient] public TClip? m_CurrAnimation;
    [Transient] public bool m_Loop = true;
    [Transient] public float m_ToDestroy;

    public void Pause(bool pause) => m_Pause = pause;

    protected abstract void Show(TClip clip, int frame);

    protected override void Wake() => m_CurrAnimation = m_Animation.FirstOrDefault();

    protected void Play(string name, bool loop)
    {
        // An unknown name leaves nothing playing and the last shown frame in place.
        m_CurrAnimation = null;
        foreach (TClip clip in m_Animation)
        {
            if (clip.m_Name != name)
                continue;

            m_CurrAnimation = clip;
            m_Loop = loop;
            clip.m_CurrTime = clip.m_CurrFrame = 0;
            Show(clip, 0);
            return;
        }
    }

    protected override void Update()
    {
        if (m_Pause)
            return;

        if (m_ToDestroy > 0)
        {
            m_ToDestroy -= Time.Delta;
            if (m_ToDestroy <= 0)
                Owner.Destroy();
        }
        else if (m_CurrAnimation != null)
        {
            Advance(m_CurrAnimation);
        }
    }

    void Advance(TClip clip)
    {
        clip.m_CurrTime += Time.Delta;
        // The time isn't wrapped: at rate 12, 0.5 seconds gives 6 played, which is frame 2 of a
        // four-frame clip and past the end for one that doesn't loop.
        int played = (int)(clip.m_CurrTime * clip.m_FrameRate);
        int frame = played % clip.pFrameCount;
        if (frame == clip.m_CurrFrame)
            return;

        clip.m_CurrFrame = frame;
        Show(clip, frame);
        if (m_AutoDestroy && frame == clip.pFrameCount - 1)
            m_ToDestroy = 1f / clip.m_FrameRate;
        if (!m_Loop && played >= clip.pFrameCount - 1)
            m_CurrAnimation = null;
    }
}
