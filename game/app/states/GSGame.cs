namespace Redoubt;

/// <summary>The state in which all play happens; it opens on the main page, or on the tutorial for a new player.</summary>
public sealed class GSGame() : GSBase(STATE_NAME)
{
    public const string STATE_NAME = "GSGame";
    public const string MENU_MUSIC = "For honor_CUT";

    protected override void OnActivate(string statePrev)
    {
        UIPTopBlank.Create();
        if (MainObj.instance.DEBUG_MODE)
            UISystem.instance.CreateAndGetUIPage<UIPDebug>().Show();

        var mainPage = UISystem.instance.CreateAndGetUIPage<UIPMain>();
        mainPage.Show();
        KZGame.instance.ShowSmallWindowIfAllowed();

        var music = AudioSystem.instance.pBGMusic;
        music.Atom_StopFade();
        music.Play(MENU_MUSIC);

        if (PlayerMgr.instance.m_NewBieFinishPartId == 0)
        {
            mainPage.OnClickStage(StageConfigMgr.TUTORIAL_STAGE_ID);
            PlayerMgr.instance.GiveTutorialMegaBombs();
        }
    }
}
