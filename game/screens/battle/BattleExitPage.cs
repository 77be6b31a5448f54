namespace Redoubt;

/// <summary>A page over a battle from which the player can leave it or start it again.</summary>
public abstract class BattleExitPage : TransientPage
{
    public Button m_BtnQuit = null!, m_BtnReplay = null!;

    protected virtual void Quit()
    {
        Hide();
        pBattle.QuitBattle(0);
    }

    protected void Replay()
    {
        Hide();
        pBattle.ReplayBattle();
    }
}
