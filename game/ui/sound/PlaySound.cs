/*
 * Plays one clip when the event chosen in mTrigger reaches the object. Handlers call PlayOn with
 * their own trigger, directly or through Follow, and PlayOn plays only if it matches the chosen
 * one. Counting numbers is different: the caller reports its time through OnCountNumber, which
 * limits how often the clip repeats.
 */
namespace Pane;

/// <summary>Plays a UI sound on one event of its object.</summary>
public class PlaySound : Component,
    IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    ISelectHandler, IDeselectHandler
{
    /// <summary>
    /// The order matters: HandlesEvents treats everything up to OnDeselect as an input event, so a
    /// new pointer or selection trigger belongs before OnEnable.
    /// </summary>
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
        OnCountNumber,
        /// <summary>
        /// No handler here plays for this one; the sound comes from calling Play directly.
        /// </summary>
        Custom,
    }

    const float COUNT_NUMBER_INV = 0.1f;

    public string? mID;
    public AudioClip? mAudioClip;
    public Trigger mTrigger = Trigger.OnPointerClick;
    public float mVolume = 1;
    public float mPitch = 1;
    public bool mIgnoreInteractable;

    bool mIsOver;
    bool mIsPressed;
    /// <summary>
    /// Starts full, so the first count plays at once.
    /// </summary>
    float mCountNumberTime = COUNT_NUMBER_INV;

    public string? pID { get => mID; set => mID = value; }
    public AudioClip? pAudioClip { get => mAudioClip; set => mAudioClip = value; }
    public Trigger pTrigger { get => mTrigger; set => mTrigger = value; }
    public float pVolume { get => mVolume; set => mVolume = value; }
    public float pPitch { get => mPitch; set => mPitch = value; }
    public bool pIgnoreInteractable { get => mIgnoreInteractable; set => mIgnoreInteractable = value; }

    /// <summary>A sound that waits for no pointer must not catch the presses meant for what lies around it.</summary>
    public bool HandlesEvents => mTrigger <= Trigger.OnDeselect;

    /// <summary>
    /// An object without a Selectable passes; only one that is present and not interactable blocks
    /// the sound.
    /// </summary>
    bool pCanPlay => Enabled && (mIgnoreInteractable || Get<Selectable>() is not { IsInteractable: false });

    /// <summary>Leaves only the node's sounds of that id enabled.</summary>
    public static void SwitchPlaySound(Placement? node, string? id)
    {
        if (node == null)
            return;
        foreach (var sound in node.Owner.GetAll<PlaySound>())
            sound.Enabled = sound.mID == id;
    }

    public static PlaySound? GetPlaySound(Placement? node, string? id) =>
        node?.Owner.GetAll<PlaySound>().FirstOrDefault(sound => sound.mID == id);

    /// <summary>
    /// Checks neither the trigger nor Enabled; callers decide that.
    /// </summary>
    public AudioSource? Play() => UIAudioPlayer.PlaySound(mAudioClip, mVolume, mPitch);

    public void OnCountNumber(float deltaTime)
    {
        // The clock restarts only if a sound really started, otherwise the next call tries again.
        // At 0.016 s a call, six calls give 0.096 and stay silent, and the seventh reaches 0.112
        // and plays.
        if (mTrigger == Trigger.OnCountNumber && (mCountNumberTime += deltaTime) >= COUNT_NUMBER_INV && Play() != null)
            mCountNumberTime = 0;
    }

    public void OnPointerClick(PointerEvent e) => PlayOn(Trigger.OnPointerClick, pCanPlay);
    public void OnPointerEnter(PointerEvent e) => Follow(ref mIsOver, true, Trigger.OnPointerEnter);
    public void OnPointerExit(PointerEvent e) => Follow(ref mIsOver, false, Trigger.OnPointerExit);
    public void OnPointerDown(PointerEvent e) => Follow(ref mIsPressed, true, Trigger.OnPointerDown);
    public void OnPointerUp(PointerEvent e) => Follow(ref mIsPressed, false, Trigger.OnPointerUp);
    /// <summary>
    /// Selection, enabling and disabling skip pCanPlay, so they sound on a control that is not
    /// interactable too.
    /// </summary>
    public void OnSelect(UIEvent e) => PlayOn(Trigger.OnSelect);
    public void OnDeselect(UIEvent e) => PlayOn(Trigger.OnDeselect);

    protected override void OnEnable() => PlayOn(Trigger.OnEnable);

    protected override void OnDisable() => PlayOn(Trigger.OnDisable);

    /// <summary>
    /// The state is stored before pCanPlay is asked, so it stays right while the sound is blocked.
    /// A second press without a release between changes nothing and is silent.
    /// </summary>
    void Follow(ref bool state, bool now, Trigger trigger) =>
        PlayOn(trigger, SetPropertyUtility.SetStruct(ref state, now) && pCanPlay);

    void PlayOn(Trigger trigger, bool allowed = true)
    {
        if (allowed && mTrigger == trigger)
            Play();
    }
}
