/*
 * Lets the player leave, restart or resume a battle that stands still, and change settings
 * meanwhile. SetUI redraws the switches on each showing, so they match settings changed elsewhere
 * since the last one.
 */
namespace Redoubt;

/// <summary>The dialogue over a paused battle: quit, replay or continue, and the switches.</summary>
public sealed class UIPBattlePause : BattleExitPage
{
    public Button m_BtnContinue = null!, m_BtnClose = null!;
    public Image m_BtnOpenSkillCD = null!;
    public SettingSwitches m_Switches = null!;

    public void SetUI()
    {
        m_Switches.Refresh();
        RefreshSkillCDSwitch();
    }

    protected override void OnCreateChild()
    {
        base.OnCreateChild();
        m_BtnQuit = Bind<Button>("MBG/Btn1", Quit);
        m_BtnReplay = Bind<Button>("MBG/Btn2", Replay);
        m_BtnContinue = Bind<Button>("MBG/Btn3", Continue);
        m_BtnClose = Bind<Button>("MBG/BtnClose", Continue);
        m_BtnOpenSkillCD = Bind<Image>("MBG/BG/NoCD", FlipSkillCD);
        m_Switches = new SettingSwitches(this);
    }

    protected override void OnShow()
    {
        base.OnShow();
        SetUI();
    }

    void Continue()
    {
        Close();
        // The continue and close buttons both end here, and this call is what sets the battle
        // going again.
        pBattle.PauseBattle(false);
    }

    void FlipSkillCD()
    {
        // The setting changes before the redraw, which reads it back to choose the sprite.
        pPlayer.pIsSkillHaveCD = !pPlayer.pIsSkillHaveCD;
        RefreshSkillCDSwitch();
    }

    void RefreshSkillCDSwitch() => m_BtnOpenSkillCD.SetSprite(SettingSwitch.KnobSprite(pPlayer.pIsSkillHaveCD));
}
