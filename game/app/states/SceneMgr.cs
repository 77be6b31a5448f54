/*
 * ChangeToScene records the target and loads the blank scene, where BlankObj starts the real load
 * into m_AsyncOp, feeds SetProgress and finally calls SetDoneFlag. DoUpdate polls for that flag
 * and a finished load, and CompleteSwitch then removes the loading page and enters the target game
 * state.
 */
namespace Redoubt;

/// <summary>Switches scenes behind the loading page, by way of the scene of the <see cref="BlankObj"/>.</summary>
public sealed class SceneMgr : Singleton<SceneMgr>
{
    const string LOADING_SCENE = "blank";

    public string m_DstScene = "";
    public SceneLoad? m_AsyncOp;

    string m_DstGameState = "";
    UIPLoading? m_LoadingPage;
    bool m_IsLoadDone;
    int m_WaitFrameNum = 1;

    public void DoInit() => Scenes.Loaded += OnSceneLoaded;

    /// <summary>Nothing to do: the end of a switch is found by polling, in <see cref="DoUpdate"/>.</summary>
    public void OnSceneLoaded(string sceneName) { }

    /// <inheritdoc cref="OnSceneLoaded"/>
    public void DoLevelWasLoaded(int level) { }

    public void ChangeToScene(string sceneName, string gsName)
    {
        (m_DstScene, m_DstGameState, m_IsLoadDone) = (sceneName, gsName, false);
        bool hasPage = Resources.Prefab(UISystem.PAGE_PATH + nameof(UIPLoading)) != null;
        m_LoadingPage = hasPage ? UISystem.instance.CreateAndGetUIPage<UIPLoading>() : null;
        SetProgress(0);
        m_LoadingPage?.Show();
        Scenes.Load(LOADING_SCENE);
    }

    public void SetProgress(int progress) => m_LoadingPage?.SetProgress(progress);

    /// <summary>
    /// DoUpdate tests the counter before lowering it, so with 1 the first call after this only
    /// counts down and the second can complete the switch.
    /// </summary>
    public void SetDoneFlag() => (m_IsLoadDone, m_WaitFrameNum) = (true, 1);

    public void DelLoadingPage()
    {
        UISystem.instance.DeleteUIPage(m_LoadingPage);
        m_LoadingPage = null;
    }

    public void DoUpdate(float deltaTime)
    {
        if (m_IsLoadDone && m_WaitFrameNum <= 0 && m_AsyncOp is { IsDone: true })
            MainObj.instance.RunOrFail(CompleteSwitch);
        m_WaitFrameNum--;
    }

    void CompleteSwitch()
    {
        // Copied before the next line clears it. The reset comes before the state change, so a
        // switch begun by the new state keeps its own values.
        string gameState = m_DstGameState;
        (m_IsLoadDone, m_AsyncOp, m_DstScene, m_DstGameState) = (false, null, "", "");
        DelLoadingPage();
        if (gameState.Length > 0)
            GameStateMgr.instance.ChangeToGameState(gameState);
    }
}
