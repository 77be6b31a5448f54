namespace Redoubt;

/// <summary>Knows the game's states by name and keeps one of them active.</summary>
public sealed class GameStateMgr : Singleton<GameStateMgr>
{
    readonly Dictionary<string, GSBase> m_GameStates = [];
    readonly Stack<GSBase> m_GameStatesActive = [];

    public void DoInit()
    {
        RegisterState(new GSBlank());
        RegisterState(new GSGame());
    }

    /// <summary>The first state of a name stays.</summary>
    public void RegisterState(GSBase state) => m_GameStates.TryAdd(state.name, state);

    public GSBase? GetGameState(string name) => m_GameStates.GetValueOrDefault(name);

    public GSBase? GetTopActiveGameState() => m_GameStatesActive.TryPeek(out var state) ? state : null;

    /// <summary>An unknown name changes nothing.</summary>
    public void ChangeToGameState(string newGSName)
    {
        if (GetGameState(newGSName) is not { } next)
            return;

        string prevName = "";
        if (m_GameStatesActive.TryPop(out var prev))
        {
            prev.Deactivate(newGSName);
            prevName = prev.name == GSBlank.STATE_NAME ? prev.prevName : prev.name;
        }

        m_GameStatesActive.Push(next);
        next.prevName = prevName;
        next.Activate(prevName);
    }

    /// <summary>Changes the state by way of a switch to another scene.</summary>
    public void ChangeToGameState(string newGSName, string sceneName)
    {
        if (GetGameState(GSBlank.STATE_NAME) is GSBlank blank)
            (blank.mDstGSName, blank.mDstSceneName) = (newGSName, sceneName);
        ChangeToGameState(GSBlank.STATE_NAME);
    }
}
