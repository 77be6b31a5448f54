namespace Redoubt;

/// <summary>The state in which the scene is switched on the way to another state.</summary>
public sealed class GSBlank() : GSBase(STATE_NAME)
{
    public const string STATE_NAME = "GSBlank";

    public string mDstGSName = "";
    public string mDstSceneName = "";

    protected override void OnActivate(string statePrev) => SceneMgr.instance.ChangeToScene(mDstSceneName, mDstGSName);
}
