/*
 * Ties one on/off setting to its picture: the read and write delegates reach the setting, and
 * ChangeSwitchState draws it. Refresh draws the stored value at once, while Flip writes the
 * opposite, reads the setting back and slides the knob to what it finds. The switch keeps no
 * on/off state of its own, so a change made elsewhere shows only after a Refresh.
 */
namespace Redoubt;

/// <summary>One of the music, sound and vibration switches, which the settings page and the pause page share.</summary>
public sealed class SettingSwitch(Image background, Func<bool> read, Action<bool> write)
{
    public const float OPEN_POS_X = 80, CLOSE_POS_X = -80, SWITCH_ANIMATION_TIME = 0.2f;

    public readonly Image m_Background = background;
    public readonly Image m_Icon = background.Owner.Child<Image>("Img");
    public readonly Image m_Knob = background.Owner.Child<Image>("Switch");

    public static string KnobSprite(bool isOn) => isOn ? "btn_23" : "btn_22";

    public static SettingSwitch Music(Image background) => new(background, () => PlayerMgr.instance.m_IsOpenMusic, isOn =>
    {
        PlayerMgr.instance.pIsOpenMusic = isOn;
        AudioSystem.instance.SetMusicOn(isOn);
    });

    public static SettingSwitch Sound(Image background) => new(background, () => PlayerMgr.instance.m_IsOpenSound, isOn =>
    {
        PlayerMgr.instance.pIsOpenSound = isOn;
        AudioSystem.instance.SetSoundOn(isOn);
    });

    public static SettingSwitch Vibrate(Image background) =>
        new(background, () => PlayerMgr.instance.m_IsOpenVibrate, isOn => PlayerMgr.instance.pIsOpenVibrate = isOn);

    public void Refresh() => ChangeSwitchState(read(), needAnimate: false);

    public void Flip()
    {
        write(!read());
        ChangeSwitchState(read(), needAnimate: true);
    }

    public void ChangeSwitchState(bool isOn, bool needAnimate)
    {
        m_Icon.Grey = m_Knob.Grey = !isOn;
        m_Knob.SetSprite(KnobSprite(isOn));

        var knob = m_Knob.UI;
        // Only X changes, to 80 for on and -80 for off; Y stays as the layout set it.
        var to = knob.AnchoredPosition with { X = isOn ? OPEN_POS_X : CLOSE_POS_X };
        // A slide still under way would go on moving the knob after its new place is set, so it
        // ends first.
        Tweens.Kill(knob);
        if (needAnimate)
            knob.TweenAnchoredMove(to, SWITCH_ANIMATION_TIME).RealTime();
        else
            knob.AnchoredPosition = to;
    }
}
