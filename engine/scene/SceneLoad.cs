namespace Redoubt.Engine;

/// <summary>A scene that takes the current one's place at the start of a later frame.</summary>
public sealed class SceneLoad
{
    const float ReadyToActivate = 0.9f;

    internal SceneLoad(string name, SceneObject template) => (Name, Template) = (name, template);

    public string Name { get; }

    /// <summary>While false, the load waits with its progress at 0.9.</summary>
    public bool AllowActivation { get; set; } = true;

    public float Progress { get; private set; }
    public bool IsDone => Progress >= 1;

    internal SceneObject Template { get; }

    internal bool TryActivate()
    {
        Progress = AllowActivation ? 1 : ReadyToActivate;
        return IsDone;
    }
}
