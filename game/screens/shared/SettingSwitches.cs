/*
 * Builds a page's three switches and binds a click on each background to that switch's Flip. The
 * page's controls must exist when the constructor runs. It doesn't draw the stored settings; the
 * page calls Refresh for that, usually each time it shows.
 */
namespace Redoubt;

/// <summary>The three switches of a page, found under "MBG/BG" and bound to their settings.</summary>
public sealed class SettingSwitches
{
    public readonly SettingSwitch m_BtnMusic, m_BtnSound, m_BtnVibrate;

    public SettingSwitches(GamePage page)
    {
        m_BtnMusic = Bind(SettingSwitch.Music, "MBG/BG/BG1");
        m_BtnSound = Bind(SettingSwitch.Sound, "MBG/BG/BG2");
        m_BtnVibrate = Bind(SettingSwitch.Vibrate, "MBG/BG/BG3");

        SettingSwitch Bind(Func<Image, SettingSwitch> create, string path)
        {
            var control = create(page.GetChildCtrl<Image>(path));
            page.Bind(control.m_Background, control.Flip);
            return control;
        }
    }

    public void Refresh()
    {
        m_BtnMusic.Refresh();
        m_BtnSound.Refresh();
        m_BtnVibrate.Refresh();
    }
}
