namespace Pane;

// Showing and hiding through the named tween groups of the control's own object.
public partial class UIComponent
{
    public const string ANIMATION_SHOW_TWEEN_NAME = "AnimationShow";
    public const string ANIMATION_HIDE_TWEEN_NAME = "AnimationHide";
    public const string ANIMATION_SHOW_OR_HIDE_TWEEN_NAME = "AnimationShowOrHide";

    public sealed class AnimationShowOrHideFinishEvent : FinishEvent<UIComponent>;

    AnimationShowOrHideFinishEvent mOnAnimationShowFinish = new();
    AnimationShowOrHideFinishEvent mOnAnimationHideFinish = new();
    bool mIsAnimationHide;
    bool mIsAnimationShow;
    PlayTween? mPlayingShowOrHideTween;
    bool mShowOrHideTweenForward = true;

    public bool pIsAnimationShow => mIsAnimationShow;
    public bool pIsAnimationHide => mIsAnimationHide;

    public AnimationShowOrHideFinishEvent pOnAnimationShowFinish
    {
        get => mOnAnimationShowFinish;
        set => mOnAnimationShowFinish = value;
    }

    public AnimationShowOrHideFinishEvent pOnAnimationHideFinish
    {
        get => mOnAnimationHideFinish;
        set => mOnAnimationHideFinish = value;
    }

    public void AnimationShow(Action<UIComponent>? finishEvent = null) => AnimationShow("", finishEvent);

    public void AnimationHide(Action<UIComponent>? finishEvent = null) => AnimationHide("", finishEvent);

    /// <summary>Shows the control and plays its show group; without such a group the listener is never called.</summary>
    public void AnimationShow(string tweenName, Action<UIComponent>? finishEvent)
    {
        Show();
        var group = FindGroup(tweenName, ANIMATION_SHOW_TWEEN_NAME) ?? FindSharedGroup();
        // OnShow may have closed the control again.
        if (group == null || !pVisible)
            return;

        mOnAnimationShowFinish.AddListener(finishEvent);
        mIsAnimationShow = true;
        PlayGroup(group, forward: true, OnShowGroupFinished);
        OnBeginAnimationShow();
    }

    /// <summary>Plays the hide group and then hides; without such a group it hides at once and the listener is dropped.</summary>
    public void AnimationHide(string tweenName, Action<UIComponent>? finishEvent)
    {
        var ownGroup = FindGroup(tweenName, ANIMATION_HIDE_TWEEN_NAME);
        if ((ownGroup ?? FindSharedGroup()) is not { } group)
        {
            Hide();
            return;
        }

        ClearAnimationShow();
        mOnAnimationHideFinish.AddListener(finishEvent);
        mIsAnimationHide = true;
        PlayGroup(group, forward: ownGroup != null, OnHideGroupFinished);
        OnBeginAnimationHide();
    }

    PlayTween? FindGroup(string name, string usualName) =>
        PlayTween.GetPlayTween(pRectTransform, string.IsNullOrEmpty(name) ? usualName : name);

    PlayTween? FindSharedGroup() => PlayTween.GetPlayTween(pRectTransform, ANIMATION_SHOW_OR_HIDE_TWEEN_NAME);

    void PlayGroup(PlayTween group, bool forward, Action<PlayTween> onFinished)
    {
        mPlayingShowOrHideTween = group;
        mShowOrHideTweenForward = forward;
        group.pResetOnPlay = false;
        group.pResetIfDisabled = true;
        group.onFinish.AddListener(onFinished);
        group.Play(forward);
    }

    // The group is let go before anyone is told, since a listener may well start the next animation.
    void OnShowGroupFinished(PlayTween group)
    {
        mIsAnimationShow = false;
        mPlayingShowOrHideTween = null;
        group.onFinish.RemoveAllListeners();
        mOnAnimationShowFinish.InvokeAndClear(this);
        OnEndAnimstionShow();
    }

    // Hide() rewinds the group, so the control keeps the look it had before the animation.
    void OnHideGroupFinished(PlayTween group)
    {
        group.onFinish.RemoveAllListeners();
        mIsAnimationHide = false;
        Hide();
        mOnAnimationHideFinish.InvokeAndClear(this);
    }

    void ClearAnimationShow()
    {
        if (mIsAnimationHide)
            return;
        RewindGroup();
        mOnAnimationShowFinish.RemoveAllListeners();
        mIsAnimationShow = false;
    }

    void ClearAnimationHide()
    {
        if (!mIsAnimationHide)
            return;
        RewindGroup();
        mOnAnimationHideFinish.RemoveAllListeners();
        mIsAnimationHide = false;
    }

    void RewindGroup()
    {
        if (mPlayingShowOrHideTween is not { } group)
            return;
        group.Stop();
        group.onFinish.RemoveAllListeners();
        group.ResetToBeginning(mShowOrHideTweenForward);
        mPlayingShowOrHideTween = null;
    }
}
