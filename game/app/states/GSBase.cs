namespace Redoubt;

/// <summary>A named state of the whole game.</summary>
public abstract class GSBase(string stateName)
{
    readonly string mName = stateName;
    string mPrevName = "";

    public string name => mName;

    /// <summary>The state that was active before this one, not counting the scene switch.</summary>
    public string prevName { get => mPrevName; set => mPrevName = value; }

    public void Activate(string statePrev) => OnActivate(statePrev);

    public void Deactivate(string stateNext) => OnDeactivate(stateNext);

    protected virtual void OnActivate(string statePrev) { }

    protected virtual void OnDeactivate(string stateNext) { }
}
