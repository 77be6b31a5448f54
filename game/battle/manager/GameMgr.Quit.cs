/*
 * Ends the running battle and leads on to another stage or the main page. QuitBattle stops the
 * routines already running and starts CorQuitBattle, which halts play, puts up the loading page
 * and empties the field through CorClearField over several frames. The main page is opened behind
 * the loading page, whereas a new stage starts only after that page is deleted. m_Quitting holds
 * off a second call while the teardown runs.
 */
namespace Redoubt;

public sealed partial class GameMgr
{
    public bool m_Quitting;

    /// <summary>Tears the battle down, then starts the given stage, or shows the main page for an id of 0 or less.</summary>
    public void QuitBattle(int rePlayStageId)
    {
        if (m_Quitting)
            return;

        // Has to come before StartRoutine, or it would stop the quit as well. It ends delayed
        // skill hits, lessons and a stage start still under way, which would otherwise act on a
        // field being cleared.
        StopAllRoutines();
        StartRoutine(CorQuitBattle(rePlayStageId));
    }

    public void ReplayBattle() => QuitBattle(pStageConfig.m_Id);

    public void CheckAndShowRatePage(float blockWaitTime)
    {
        if (!LAST_GAME_IS_WIN || !KZGame.instance.CanShowRatePage())
            return;

        KZGame.WAS_SHOW_RATE_PATE = true;
        Pages.BlockInput(blockWaitTime, () => UIPRate.ShowPage());
    }

    IEnumerator CorQuitBattle(int rePlayStageId)
    {
        UISystem.pFloatTips.PopAllTips();
        // Goes before PauseBattle(false), which in a paused battle lets the loops go with resume:
        // true.
        AudioSystem.instance.pSound.LetGoGameLoops(resume: false);
        GameConfig.StopDelayedGameSounds();
        PauseBattle(false);
        Fire(false);
        EndCameraShake();
        // With m_Gaming off, Update no longer walks the lists that CorClearField empties over the
        // next frames.
        m_Gaming = m_Loading = m_FireFlameEffectting = m_HomeHitEffectting = false;
        m_CurrDir = 0;
        m_Quitting = true;
        UIPLoading loading = ShowLoadingPage();
        yield return null;

        yield return CorClearField();

        if (rePlayStageId <= 0)
            ReturnToMainPage();
        DestroyGunSound();
        yield return Wait.Seconds(0.5f);

        UISystem.instance.DeleteUIPage(loading);
        m_Quitting = false;
        if (rePlayStageId <= 0)
            CheckAndShowRatePage(0.3f);
        else
            StartBattle(rePlayStageId);
    }

    IEnumerator CorClearField()
    {
        DestroyAll(m_EnemyList, enemy => enemy.DoDestroy());
        yield return null;

        DestroyAll(m_BossList, boss => boss.DoDestroy(false));
        yield return null;

        // The turrets fire by their own clocks, and a shot from here on would outlive the battle.
        m_Blockhouse.OrNull()?.Owner.SetActive(false);
        m_Blockhouse = null;
        DestroyAll(m_Bullets, bullet => bullet.DoDestroy());
        DestroyAll(m_EnemyBullets, projectile => projectile.DoDestroy());
        yield return null;

        if (m_GameFinishExplodeGO.IsAlive())
        {
            m_GameFinishExplodeGO.Destroy();
            m_GameFinishExplodeGO = null;
            yield return null;
        }

        m_Stage.OrNull()?.Owner.Destroy();
        UISystem.instance.DeleteUIPage(m_PageGame);
        m_PageGame = null;
        yield return null;
    }

    static void DestroyAll<T>(List<T> list, Action<T> destroy)
    {
        // ForEach throws if the list changes under it, so the destroy action must leave the list
        // alone; Clear empties it afterwards.
        list.ForEach(destroy);
        list.Clear();
    }

    void ReturnToMainPage()
    {
        UISystem.instance.CreateAndGetUIPage<UIPMain>().Show();
        ChangeMusic(GSGame.MENU_MUSIC);
        if (m_UnLockNewStage > 2)
            Pages.Open<UIPUnlockMission>().SetUI(m_UnLockNewStage);
    }
}
