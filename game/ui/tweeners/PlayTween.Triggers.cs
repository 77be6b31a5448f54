/*
 * Turns pointer, selection and toggle events into calls of Play. Each handler compares its event
 * with mTrigger and hands the answer to PlayIf with a direction: forward for click, enter, press,
 * select and toggled on, back for exit, release, deselect and toggled off. Enter, exit, down and
 * up go through Follow, which also keeps mIsOver and mIsPressed. The toggle is heard only between
 * OnEnable and OnDisable.
 */
namespace Pane;

// The events of the player's own object that play it.
public partial class PlayTween :
    IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    ISelectHandler, IDeselectHandler
{
    /// <summary>
    /// The order matters: HandlesEvents takes each value up to OnPointerUp as a pointer trigger.
    /// </summary>
    public enum Trigger
    {
        OnPointerClick,
        OnPointerEnterOrExit,
        OnPointerEnter,
        OnPointerExit,
        OnPointerUpOrDown,
        OnPointerDown,
        OnPointerUp,
        OnToggle,
        OnToggleTrue,
        OnToggleFalse,
        OnSelect,
        OnDeselect,
        NoEvent,
    }

    public Trigger mTrigger = Trigger.OnPointerClick;

    bool mIsOver;
    bool mIsPressed;
    Toggle? mListenToggle;

    public Trigger pTrigger { get => mTrigger; set => mTrigger = value; }

    /// <summary>A player that waits for no pointer must not catch the presses meant for what lies around it.</summary>
    public bool HandlesEvents => mTrigger is <= Trigger.OnPointerUp or Trigger.OnSelect or Trigger.OnDeselect;

    public void OnPointerClick(PointerEvent e) => PlayIf(mTrigger == Trigger.OnPointerClick, true);

    public void OnPointerEnter(PointerEvent e) =>
        Follow(ref mIsOver, true, mTrigger is Trigger.OnPointerEnterOrExit or Trigger.OnPointerEnter);

    public void OnPointerExit(PointerEvent e) =>
        Follow(ref mIsOver, false, mTrigger is Trigger.OnPointerEnterOrExit or Trigger.OnPointerExit);

    public void OnPointerDown(PointerEvent e) =>
        Follow(ref mIsPressed, true, mTrigger is Trigger.OnPointerUpOrDown or Trigger.OnPointerDown);

    public void OnPointerUp(PointerEvent e) =>
        Follow(ref mIsPressed, false, mTrigger is Trigger.OnPointerUpOrDown or Trigger.OnPointerUp);

    public void OnSelect(UIEvent e) => PlayIf(mTrigger == Trigger.OnSelect, true);

    public void OnDeselect(UIEvent e) => PlayIf(mTrigger == Trigger.OnDeselect, false);

    public void OnToggle(bool isOn) =>
        PlayIf(mTrigger == Trigger.OnToggle || mTrigger == (isOn ? Trigger.OnToggleTrue : Trigger.OnToggleFalse), isOn);

    protected override void OnEnable()
    {
        mListenToggle = Get<Toggle>();
        mListenToggle?.Changed += OnToggle;
    }

    protected override void OnDisable()
    {
        // Taken off the remembered toggle, so the handler leaves the same object that it was added
        // to.
        mListenToggle?.Changed -= OnToggle;
        mListenToggle = null;
    }

    /// <summary>
    /// Plays only on a change of state, so a second enter without an exit does nothing. The state
    /// is kept even under another trigger.
    /// </summary>
    void Follow(ref bool state, bool now, bool triggers)
    {
        PlayIf(triggers && state != now, now);
        state = now;
    }

    void PlayIf(bool triggers, bool forward)
    {
        if (triggers)
            Play(forward);
    }
}
