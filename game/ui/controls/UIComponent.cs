/*
 * Keeps a control's visible state, made of its object's active flag and the flag of a running hide
 * animation, and calls the hooks that subclasses override. Show and Hide return early when
 * pVisible already agrees; otherwise they end an animation that is in the way, switch the object
 * and then call OnShow or OnHide. FindChildCtrl and CreateChildCtrl call Init before they return a
 * control. Alpha, input and pointer blocking share one CanvasGroup.
 */
namespace Pane;

/// <summary>The base of every page and control: visibility, group values, a one-time set-up and destruction.</summary>
public partial class UIComponent : Component
{
    UIPlacement? mRectTransform;
    CanvasGroup? mGroup;
    int mSortingOrder;
    bool mInited;
    bool mIsDestroy;

    public UIPlacement pRectTransform => mRectTransform ??= UI;
    public Placement? pParent => pRectTransform.Parent;
    public string pName { get => Owner.Name; set => Owner.Name = value; }
    public int pSortingOrder { get => mSortingOrder; set => mSortingOrder = value; }
    public bool pIsDestroy => mIsDestroy;

    public int pSiblingIndex
    {
        get => mRectTransform?.SiblingIndex ?? -1;
        set => mRectTransform?.SiblingIndex = value;
    }

    public float pAlpha
    {
        get => Group(create: false)?.Alpha ?? 1;
        // A control without a group already counts as fully opaque, so writing 1 adds no group,
        // while writing 0.5 does. Once there is a group, 1 is written to it as well.
        set => Group(create: value != 1)?.Alpha = value;
    }

    public virtual bool pEnable
    {
        get => Group(create: false)?.Interactable ?? true;
        set => Group(create: !value)?.Interactable = value;
    }

    /// <summary>Whether the pointer passes through to what lies behind.</summary>
    public bool pPenetrate
    {
        get => Group(create: false) is { BlocksPointer: false };
        set => Group(create: value)?.BlocksPointer = !value;
    }

    /// <summary>False from the start of a hide animation on, so a page that is closing takes no more clicks.</summary>
    public virtual bool pVisible => !mIsAnimationHide && Atom_IsVisible();

    public virtual bool Atom_IsVisible() => Owner.IsAlive() && Owner.ActiveSelf;

    public virtual void SetVisible(bool visible)
    {
        if (visible)
            Show();
        else
            Hide();
    }

    public virtual void Show()
    {
        // During a hide animation pVisible is false although the object is still active, so Show
        // carries on, and ClearAnimationHide rewinds the tween and drops its listeners uncalled.
        if (pVisible)
            return;
        ClearAnimationHide();
        Owner.SetActive(true);
        OnShow();
    }

    public virtual void Hide()
    {
        if (!pVisible)
            return;
        // This also holds when a hide animation has just ended: OnHideGroupFinished clears
        // mIsAnimationHide first, or the check above would return, and its group is then rewound
        // here.
        if (mPlayingShowOrHideTween != null)
            ClearAnimationShow();
        Owner.SetActive(false);
        OnHide();
    }

    public void Init()
    {
        if (mInited)
            return;
        OnComponentInit();
        // Set after the hook, so a set-up that throws is run again by the next Init.
        mInited = true;
    }

    public void DoDestroy()
    {
        if (mIsDestroy)
            return;
        Owner.Destroy();
        mIsDestroy = true;
    }

    public void DestroyObject()
    {
        if (!Owner.IsAlive())
            return;
        Owner.Name = "_delete_";
        Owner.Destroy();
    }

    public void DestroySelf() => Destroy();

    protected virtual void OnComponentInit() { }
    protected virtual void OnComponentUpdate() { }
    protected virtual void OnShow() { }
    protected virtual void OnHide() { }
    protected virtual void OnEndAnimstionShow() { }
    protected virtual void OnBeginAnimationHide() { }
    protected virtual void OnBeginAnimationShow() { }
    protected virtual void OnComponentDestroy() { }

    protected override void Update() => OnComponentUpdate();

    protected override void OnDestroy() => OnComponentDestroy();

    /// <summary>
    /// A missing group is not remembered: it is looked up again at each call until one exists, and
    /// is kept from then on.
    /// </summary>
    CanvasGroup? Group(bool create) => mGroup ??= create ? Owner.GetOrAdd<CanvasGroup>() : Get<CanvasGroup>();
}
