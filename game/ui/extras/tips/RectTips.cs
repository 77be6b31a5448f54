/*
 * Turns pointer, selection and enabling events into requests to show or hide a tips. Each handler
 * passes its trigger to Raise, which checks the platform and then compares it with the final show
 * and hide triggers. Showing goes first to the delegate and then to the shared TipsData, which
 * reads this component's target, delay and time limit. Hiding goes to the same TipsData, which
 * ignores it unless this element's tips is the current one.
 */
namespace Pane;

/// <summary>Brings a hover tips up beside its element on one event, and takes it away on another.</summary>
public class RectTips : Component,
    IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    ISelectHandler, IDeselectHandler
{
    public enum Trigger
    {
        OnPointerClick,
        OnPointerEnter,
        OnPointerExit,
        OnPointerDown,
        OnPointerUp,
        OnSelect,
        OnDeselect,
        OnEnable,
        OnDisable,
        /// <summary>
        /// Not raised by a handler here: TipsData looks for it as the final hide trigger and counts
        /// the time itself.
        /// </summary>
        OnHideTimeover,
        /// <summary>
        /// No handler here raises this one, so choosing it leaves the showing or hiding to a direct
        /// call, such as one from a derived class to RaiseOnShowTips.
        /// </summary>
        Custom,
    }

    public enum Dir
    {
        Left,
        Right,
        Top,
        Bottom,
    }

    public enum WrapMode
    {
        Wrap,
        Overflow,
    }

    /// <summary>Returns true when it has shown the tips itself.</summary>
    public delegate bool OnShowTipsDelegate(RectTips rectTips);

    const Trigger mDefaultShowTrigger = Trigger.OnPointerClick;
    const Trigger mDefaultHideTrigger = Trigger.OnHideTimeover;

    /// <summary>
    /// The element the tips is placed against. Wake fills it with the component's own widget if it
    /// is still null, and TipsData closes the tips once the target's object is no longer active.
    /// </summary>
    public UIPlacement? mTarget;
    public Dir mDir = Dir.Left;
    public string? mContent;
    public WrapMode mHorizontalWrapMode = WrapMode.Overflow;
    public float mWrapModeMaxWidth = 150;
    public bool mDesktopOnly;
    /// <summary>
    /// While this is false the two trigger fields are ignored: a click shows the tips and the time
    /// limit hides it. The delay and the time limit are read by TipsData in either case.
    /// </summary>
    public bool mOverrideTrigger;
    public Trigger mShowTrigger = mDefaultShowTrigger;
    public float mShowTrigger_Delay;
    public Trigger mHideTrigger = mDefaultHideTrigger;
    /// <summary>
    /// In the same unit as the delta time given to TipsData.Update, and counted while the page is
    /// visible, so the show delay does not use it up.
    /// </summary>
    public float mHideTrigger_Timeover = 3;
    public OnShowTipsDelegate? mOnShowTipsDelegate;

    public UIPlacement? pTarget { get => mTarget; set => mTarget = value; }
    public Dir pDir { get => mDir; set => mDir = value; }
    public string? pContent { get => mContent; set => mContent = value; }
    public WrapMode pHorizontalWrapMode { get => mHorizontalWrapMode; set => mHorizontalWrapMode = value; }
    public float pWrapModeMaxWidth { get => mWrapModeMaxWidth; set => mWrapModeMaxWidth = value; }
    public bool pDesktopOnly { get => mDesktopOnly; set => mDesktopOnly = value; }
    public bool pOverrideTrigger { get => mOverrideTrigger; set => mOverrideTrigger = value; }
    public Trigger pShowTrigger { get => mShowTrigger; set => mShowTrigger = value; }
    public float pShowTrigger_Delay { get => mShowTrigger_Delay; set => mShowTrigger_Delay = value; }
    public Trigger pHideTrigger { get => mHideTrigger; set => mHideTrigger = value; }
    public float pHideTrigger_Timeover { get => mHideTrigger_Timeover; set => mHideTrigger_Timeover = value; }
    public OnShowTipsDelegate? pOnShowTipsDelegate { get => mOnShowTipsDelegate; set => mOnShowTipsDelegate = value; }

    public Trigger GetFinalShowTrigger() => mOverrideTrigger ? mShowTrigger : mDefaultShowTrigger;
    public Trigger GetFinalHideTrigger() => mOverrideTrigger ? mHideTrigger : mDefaultHideTrigger;

    public void OnPointerClick(PointerEvent e) => Raise(Trigger.OnPointerClick);
    public void OnPointerEnter(PointerEvent e) => Raise(Trigger.OnPointerEnter);
    public void OnPointerExit(PointerEvent e) => Raise(Trigger.OnPointerExit);
    public void OnPointerDown(PointerEvent e) => Raise(Trigger.OnPointerDown);
    public void OnPointerUp(PointerEvent e) => Raise(Trigger.OnPointerUp);
    public void OnSelect(UIEvent e) => Raise(Trigger.OnSelect);
    public void OnDeselect(UIEvent e) => Raise(Trigger.OnDeselect);

    // Before the first enabling, which may be the show trigger.
    protected override void Wake() => mTarget ??= UI;

    protected override void OnEnable() => Raise(Trigger.OnEnable);

    protected override void OnDisable() => Raise(Trigger.OnDisable);

    protected bool CanTrigger() => !mDesktopOnly || !(OperatingSystem.IsAndroid() || OperatingSystem.IsIOS());

    protected bool RaiseOnShowTips()
    {
        // A true answer ends the matter here, so TipsData is not told of this element, and its
        // time limit and HideTips apply only if the delegate registers the element there. A
        // missing delegate or a false answer falls through to the shared tips.
        if (mOnShowTipsDelegate?.Invoke(this) == true)
            return true;
        UISystem.pTipsData.ShowTips(this);
        return false;
    }

    protected void RaiseOnHideTips() => UISystem.pTipsData.HideTips(this);

    void Raise(Trigger trigger)
    {
        if (!CanTrigger())
            return;
        // Show is tested before hide, so a trigger chosen for both raises the two in that order
        // within one call.
        if (GetFinalShowTrigger() == trigger)
            RaiseOnShowTips();
        if (GetFinalHideTrigger() == trigger)
            RaiseOnHideTips();
    }
}
