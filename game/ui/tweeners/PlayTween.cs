/*
 * Play collects the target's tweeners of one group, starts each and counts them in mActive; their
 * finishes come back through OnFinished, which counts down and reports at zero. When the whole
 * group is over inside Play, the report is left to the next Update. Update also watches mTweens,
 * to switch the target off once the group has stopped in the wanted direction. Stop and
 * ResetToBeginning work on the same array, so they reach nothing before Play or InitTween has
 * filled it.
 */
using Pane.Tween;

namespace Pane;

/// <summary>Plays one group of tweeners on a target, forward or back, and reports when all of them have finished.</summary>
public partial class PlayTween : Component
{
    public enum EnableCondition
    {
        DoNothing,
        EnableThenPlay,
    }

    /// <summary>
    /// The numbers equal those of Direction, and DisableTargetOnceFinished compares the two as
    /// integers.
    /// </summary>
    public enum DisableCondition
    {
        DisableAfterReverse = -1,
        DoNotDisable = 0,
        DisableAfterForward = 1,
    }

    public sealed class PlayTweenFinishEvent : FinishEvent<PlayTween>;

    /// <summary>The player's own object unless set.</summary>
    public SceneObject? mTweenTarget;
    public string mTweenName = "";
    public int mTweenGroup;
    public Direction mPlayDirection = Direction.Forward;
    public bool mResetOnPlay;
    public bool mResetIfDisabled;
    public EnableCondition mIfDisabledOnPlay;
    public DisableCondition mDisableWhenFinished;
    public bool mIncludeChildren;

    PlayTweenFinishEvent mOnFinish = new();
    /// <summary>
    /// Null until first filled, and again once the switching off has been decided.
    /// </summary>
    UITweenerBase[]? mTweens;
    int mActive;
    bool mActiveingTween;
    bool mCallbackWhenNoTweenActive;

    public SceneObject? pTweenTarget { get => mTweenTarget; set => mTweenTarget = value; }
    public string pTweenName { get => mTweenName; set => mTweenName = value; }
    public int pTweenGroup { get => mTweenGroup; set => mTweenGroup = value; }
    public Direction pPlayDirection { get => mPlayDirection; set => mPlayDirection = value; }
    public bool pResetOnPlay { get => mResetOnPlay; set => mResetOnPlay = value; }
    public bool pResetIfDisabled { get => mResetIfDisabled; set => mResetIfDisabled = value; }
    public EnableCondition pIfDisabledOnPlay { get => mIfDisabledOnPlay; set => mIfDisabledOnPlay = value; }
    public DisableCondition pDisableWhenFinished { get => mDisableWhenFinished; set => mDisableWhenFinished = value; }
    public bool pIncludeChildren { get => mIncludeChildren; set => mIncludeChildren = value; }
    public PlayTweenFinishEvent onFinish { get => mOnFinish; set => mOnFinish = value; }

    SceneObject Target => mTweenTarget.OrNull() ?? Owner;

    public static PlayTween? GetPlayTween(Placement? node, int tweenID) =>
        node?.Owner.GetAll<PlayTween>().FirstOrDefault(player => player.mTweenGroup == tweenID);

    public static PlayTween? GetPlayTween(Placement? node, string tweenName) =>
        node?.Owner.GetAll<PlayTween>().FirstOrDefault(player => player.mTweenName == tweenName);

    /// <summary>
    /// A looping or ping-pong tweener reports no finish, so one in the group keeps this true until
    /// the count is reset, as by Stop.
    /// </summary>
    public bool IsPlaying() => mActive > 0;

    /// <summary>The finish is never reported from inside this call: a group that is over at once reports next frame.</summary>
    public void Play(bool forward)
    {
        mActive = 0;
        mCallbackWhenNoTweenActive = false;
        if (!Target.ActiveSelf)
        {
            if (mIfDisabledOnPlay != EnableCondition.EnableThenPlay)
                return;
            Tools.SetActive(Target, true);
        }

        var tweens = mTweens = Collect(mIncludeChildren);
        if (tweens.Length == 0 && mDisableWhenFinished != DisableCondition.DoNotDisable)
            Tools.SetActive(mTweenTarget, false);
        else if (tweens.Length > 0 && !Target.IsActive)
            Tools.SetActive(Target, true);

        // A tweener without duration can finish inside Start, taking mActive from 1 back to 0
        // while others still wait; the flag keeps OnFinished from reporting the group then.
        mActiveingTween = true;
        // Reverse flips the request: forward true gives true != true, so the tweeners run back.
        foreach (var tweener in tweens)
            Start(tweener, forward != (mPlayDirection == Direction.Reverse));
        mActiveingTween = false;
        // Also true for an empty group, which thus reports a finish on the next Update.
        mCallbackWhenNoTweenActive = mActive == 0;
    }

    /// <summary>Halts the group where it stands, without a finish.</summary>
    public void Stop()
    {
        if (mActive > 0)
        {
            foreach (var tweener in LivingTweens())
            {
                // The listener goes too, or a later run started elsewhere would count down
                // mActive.
                tweener.Enabled = false;
                tweener.RemoveOnFinished(OnFinished);
            }
        }
        mActive = 0;
        mCallbackWhenNoTweenActive = false;
    }

    public void ResetToBeginning(bool forward)
    {
        foreach (var tweener in LivingTweens())
            tweener.ResetToBeginning(forward);
        mActiveingTween = mCallbackWhenNoTweenActive = false;
        mIsOver = mIsPressed = forward;
    }

    public void InitTween() => mTweens = Collect(includeChildren: true);

    public void InvokeFinish() => mOnFinish.Invoke(this);

    /// <summary>
    /// Play and DisableTargetOnceFinished pass the field itself to SetActive, without the fallback
    /// of Target.
    /// </summary>
    protected override void FirstFrame() => mTweenTarget ??= Owner;

    protected override void Update()
    {
        // Comes before the report, so listeners of a deferred finish run after any switching off
        // that was due.
        if (mDisableWhenFinished != DisableCondition.DoNotDisable && mTweens != null)
            DisableTargetOnceFinished(mTweens);
        if (!mCallbackWhenNoTweenActive)
            return;
        // Cleared first, or a listener that plays again would lose its own report.
        mCallbackWhenNoTweenActive = false;
        InvokeFinish();
    }

    UITweenerBase[] Collect(bool includeChildren) => includeChildren
        ? UITweenerBase.GetTweensInChildren<UITweenerBase>(Target.Placement, mTweenGroup)!
        : UITweenerBase.GetTweens<UITweenerBase>(Target.Placement, mTweenGroup)!;

    IEnumerable<UITweenerBase> LivingTweens() => (mTweens ?? []).Where(tweener => tweener.IsAlive());

    void Start(UITweenerBase tweener, bool forward)
    {
        // Counted and listened to before it plays, since it may finish within the call.
        mActive++;
        tweener.AddOnFinished(OnFinished);
        if (mPlayDirection == Direction.Toggle)
        {
            // The tweener picks the direction from its own state; forward and both reset options
            // have no effect here.
            tweener.Toggle();
            return;
        }
        // Must precede Play, which enables the tweener and so would hide that it was disabled. The
        // reset also makes a delay count afresh.
        if (mResetOnPlay || (mResetIfDisabled && !tweener.Enabled))
            tweener.ResetToBeginning(forward);
        tweener.Play(forward);
    }

    void OnFinished(UITweenerBase tweener)
    {
        tweener.RemoveOnFinished(OnFinished);
        if (--mActive == 0 && !mActiveingTween)
            InvokeFinish();
        if (mActive < 0)
            Log.Warning($"mActive is navite:{mActive}");
    }

    void DisableTargetOnceFinished(UITweenerBase[] tweens)
    {
        var ranAsAsked = true;
        foreach (var tweener in tweens)
        {
            if (tweener.tweenGroup != mTweenGroup)
                continue;
            if (tweener.Enabled)
                return;
            // A single tweener that ran the other way keeps the target on: with
            // DisableAfterForward (1), a direction of -1 clears the flag for the whole group.
            ranAsAsked &= (int)tweener.direction == (int)mDisableWhenFinished;
        }
        mTweens = null;
        if (ranAsAsked)
            Tools.SetActive(mTweenTarget, false);
    }
}
