/*
 * Draws a stage on the chapter map from the player's record and answers clicks on it. Wake sets
 * the stars and the lock, OnEnable reports the cell to UIPMain and may start the unlock animation,
 * and a click opens the ready panel or explains the lock. The stage number and the image fields
 * must be set before Wake, which reads them. The number in GameMgr's m_UnLockNewStage picks the
 * cell to animate, and CorUnlock clears it at the end.
 */
using static Pane.UITweenerBase;

namespace Redoubt;

/// <summary>One stage's button on the chapter map, with its stars or its lock.</summary>
public sealed class UIStageCell : Component
{
    public int m_StageNumber;
    public Image m_ImgStar_1 = null!, m_ImgStar_2 = null!, m_ImgStar_3 = null!, m_ImgLock = null!;

    /// <summary>The three empty stars of an open stage.</summary>
    public SceneObject m_Sockets = null!;

    /// <summary>The gunner's pin, over the stage to play next.</summary>
    public SceneObject m_NewestMark = null!;

    /// <summary>
    /// Looked up afresh at each use, so a click sees the current lock state even if it changed
    /// after Wake; null when the stage has no record.
    /// </summary>
    StageDataUnit? pRecord => GameMgr.instance.GetStageUnitById(m_StageNumber);

    public void MarkAsNewest()
    {
        m_NewestMark.SetActive(true);
        PlayScale(Owner, 0.9f, 0.8f, Method.Linear, Style.PingPong);
    }

    /// <summary>
    /// An open stage goes to the ready panel, and a locked one with a config tells how many stars
    /// it needs. A stage without a record does nothing.
    /// </summary>
    public void OnPointerClick(PointerEvent eventData, SceneObject go)
    {
        if (pRecord is { m_IsLock: false })
            Pages.Find<UIPMain>()?.ShowReadyBG(m_StageNumber);
        else if (pRecord != null && StageConfigMgr.GetStageConfigUnit(m_StageNumber) is { } stage)
            ExplainLock(stage.m_UnlockNeedStarCnt);
    }

    protected override void Wake()
    {
        EventClickListener.Get(Owner).onPointerClick = OnPointerClick;
        // A count of 2 lights the first two stars; a missing record or a count above 3 lights
        // none.
        int stars = pRecord is { m_StarCnt: <= 3 } record ? record.m_StarCnt : 0;
        m_ImgStar_1.SetActive(stars >= 1);
        m_ImgStar_2.SetActive(stars >= 2);
        m_ImgStar_3.SetActive(stars >= 3);

        bool locked = pRecord is { m_IsLock: true };
        m_ImgLock.SetActive(locked);
        m_Sockets.SetActive(!locked);
        Require<Image>().Grey = locked;
    }

    protected override void OnEnable()
    {
        UIPMain.OnStageCellEnable(this);

        // Run by GameConfig, because the flag must be cleared even if a slide destroys this cell first.
        if (m_StageNumber == GameMgr.instance.m_UnLockNewStage)
            GameConfig.instance.StartRoutine(CorUnlock());
    }

    protected override void OnDisable() => UIPMain.OnStageCellDisable(this);

    /// <summary>
    /// A stage that needs no stars gets an empty icon name and the text for that case; otherwise
    /// the star count is put into the text.
    /// </summary>
    static void ExplainLock(int starsNeeded) => Pages.Open<UIPCommonDialog>().SetUI(
        starsNeeded == 0 ? "" : "star01",
        GameConfig.GetString("Stage.UnLock.Tip1.title"),
        GameConfig.GetString(starsNeeded == 0 ? "Stage.UnLock.Tip2.text" : "Stage.UnLock.Tip3.text", starsNeeded));

    static void PlayScale(SceneObject target, float to, float duration, Method method, Style style)
    {
        var scale = target.GetOrAdd<UITweenScale>();
        (scale.from, scale.to) = (Vector3.One, new Vector3(to));
        scale.Play(duration, method, style);
    }

    IEnumerator CorUnlock()
    {
        // The padlock is kept in a local and tested after each wait, because the cell may be
        // destroyed while the routine goes on.
        var padlock = m_ImgLock.Owner;
        // Wake hides the lock of an open stage, so it has to be shown again to be animated.
        padlock.SetActive(true);
        var shake = padlock.GetOrAdd<UITweenRotation>();
        (shake.from, shake.to) = (new Vector3(0, 0, -20), new Vector3(0, 0, 20));
        shake.Play(0.15f, Method.Linear, Style.PingPong);
        yield return Wait.Seconds(1);

        if (padlock.IsAlive())
        {
            // The shake runs back and forth without end, so it is stopped and the tilt set upright
            // before the padlock fades and doubles in size.
            shake.Enabled = false;
            padlock.Placement.LocalRotation = 0;
            var fade = padlock.GetOrAdd<UITweenAlpha>();
            (fade.from, fade.to) = (1, 0);
            fade.Play(1, Method.EaseIn, Style.Once);
            PlayScale(padlock, 2, 1, Method.EaseIn, Style.Once);
        }
        yield return Wait.Seconds(1);

        padlock.OrNull()?.SetActive(false);
        // Reached about two seconds after the start, even if the padlock is gone; it keeps later
        // enables from replaying the animation.
        GameMgr.instance.m_UnLockNewStage = 0;
    }
}
