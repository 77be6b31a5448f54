/*
 * Finds its switches and info label when its children are created, then fills them through SetUI
 * on each showing. That repeat matters because the same settings can be changed on the pause page
 * while this one is hidden.
 */
namespace Redoubt;

/// <summary>The switches for music, sound and vibration, over the player's id and the version.</summary>
public sealed class UIPSetting : DialogPage
{
    public SettingSwitches m_Switches = null!;
    public Label m_TxtInfo = null!;

    public static string pInfoLine =>
        $"Player ID:{pPlayer.m_PlayerId}  v{MainObj.instance.GAME_VERSION}({MainObj.instance.VERSION_CODE})";

    public void SetUI()
    {
        m_TxtInfo.Text = pInfoLine;
        m_Switches.Refresh();
    }

    protected override void OnCreateChild()
    {
        base.OnCreateChild();
        m_Switches = new SettingSwitches(this);
        m_TxtInfo = GetChildCtrl<Label>("MBG/TxtInfo");
    }

    protected override void OnShow()
    {
        base.OnShow();
        SetUI();
    }
}
