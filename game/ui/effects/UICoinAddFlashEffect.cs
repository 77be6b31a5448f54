/*
 * Plays a sprite clip on an Image and can remove its own object after the last sprite. Create
 * spawns it under the UIPTopBlank page, Wake picks the first clip, and Update either advances the
 * clip or, once m_ToDestroy is set, only counts down. Time and frame are stored in the clip
 * itself, so PlayAnimation resets them.
 */
namespace Redoubt;

/// <summary>The sparkle on a counter that has just grown. It plays on real time, or a pause would freeze it in view.</summary>
public class UICoinAddFlashEffect : Component
{
    const float SCALE = 1.5f;

    public bool m_AutoDestroy;
    public SpritesFrameAnimationUnit[] m_Animation = [];

    Image m_Image = null!;
    SpritesFrameAnimationUnit? m_CurrAnimation;
    float m_ToDestroy;

    public static void Create(Vector3 uiWorldPos)
    {
        var flash = Resources.Spawn("UICell/UICoinAddFlashEffect", UIPTopBlank.instance!.pRectTransform)!.Placement;
        flash.Position = uiWorldPos;
        flash.LocalScale = new Vector3(SCALE);
    }

    /// <summary>
    /// An unknown name leaves no current clip, so the image stays on its present sprite. Wake must
    /// have run, to set m_Image, and the clip needs at least one sprite.
    /// </summary>
    public void PlayAnimation(string name)
    {
        m_CurrAnimation = Array.Find(m_Animation, clip => clip.m_Name == name);
        if (m_CurrAnimation is not { } current)
            return;
        (current.m_CurrTime, current.m_CurrFrame) = (0, 0);
        m_Image.Sprite = current.m_Sprites[0];
    }

    protected override void Wake()
    {
        m_Image = Require<Image>();
        m_CurrAnimation = m_Animation.FirstOrDefault();
    }

    protected override void Update()
    {
        if (m_ToDestroy > 0)
        {
            if ((m_ToDestroy -= Time.RealDelta) <= 0)
                Owner.Destroy();
        }
        else if (m_CurrAnimation != null)
            Advance(m_CurrAnimation);
    }

    void Advance(SpritesFrameAnimationUnit clip)
    {
        clip.m_CurrTime += Time.RealDelta;
        // The remainder makes the clip loop: at 10 frames a second with 4 sprites, 0.25 s gives
        // frame 2, and 0.45 s gives 4, which wraps to 0.
        var frame = (int)(clip.m_CurrTime * clip.m_FrameRate) % clip.m_Sprites.Length;
        if (frame == clip.m_CurrFrame)
            return;
        clip.m_CurrFrame = frame;
        m_Image.Sprite = clip.m_Sprites[frame];
        // Leaves the last sprite up for one frame's length, 0.1 s at 10 frames a second, before
        // Update destroys the object.
        if (m_AutoDestroy && frame == clip.m_Sprites.Length - 1)
            m_ToDestroy = 1f / clip.m_FrameRate;
    }
}
