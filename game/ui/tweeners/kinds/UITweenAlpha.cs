/*
 * Reads and writes alpha through a CanvasGroup if there is one, else through a Graphic, and reads
 * 1 if there is neither. The scaling by the beginning alpha applies only to a Graphic.
 */
namespace Pane;

/// <summary>Tweens the alpha of its object's group or graphic, or else of the first one below it.</summary>
public class UITweenAlpha() : UITweener<float>(0, 1, Math.Lerp)
{
    /// <summary>With <see cref="m_IsSkeletonGraphic"/>: the tween scales the alpha that the graphic began with.</summary>
    public bool m_MultSkeletonAlpha;
    public bool m_IsSkeletonGraphic;

    bool mCached;
    CanvasGroup? mGroup;
    Graphic? mGraphic;
    float m_BeginAlpha;
    bool m_IsFirstUpdate = true;

    public override float value
    {
        get
        {
            Cache();
            return mGroup?.Alpha ?? mGraphic?.Color.A ?? 1;
        }
        set
        {
            Cache();
            if (mGroup != null)
                mGroup.Alpha = value;
            else if (mGraphic != null)
                SetAlpha(mGraphic, value);
        }
    }

    /// <summary>
    /// The tweener that runs is the owner's group-0 one, which may not be this widget, so the start
    /// is read from the widget and passed along.
    /// </summary>
    public static UITweenAlpha Begin(UITweenAlpha widget, float duration, float alpha) =>
        BeginTo<UITweenAlpha>(widget.Owner, duration, alpha, widget.value);

    protected override void OnUpdate(float factor, bool isFinished)
    {
        base.OnUpdate(factor, isFinished);
        // The next write after a finish takes the beginning alpha anew.
        m_IsFirstUpdate |= isFinished;
    }

    void SetAlpha(Graphic graphic, float alpha)
    {
        // Taken before the first write, or the factors would compound. From 0.5, a tween value of
        // 0.6 gives 0.3.
        if (m_IsFirstUpdate)
            (m_IsFirstUpdate, m_BeginAlpha) = (false, graphic.Color.A);
        graphic.Color = graphic.Color.WithAlpha(m_IsSkeletonGraphic && m_MultSkeletonAlpha ? m_BeginAlpha * alpha : alpha);
    }

    void Cache()
    {
        // The search is done once, even if it found nothing.
        if (mCached)
            return;
        (mCached, mGroup, mGraphic) = (true, Get<CanvasGroup>(), Get<Graphic>());
        if (mGroup == null && mGraphic == null)
            (mGroup, mGraphic) = (Owner.GetInChildren<CanvasGroup>(true), Owner.GetInChildren<Graphic>(true));
    }
}
