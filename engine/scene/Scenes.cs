namespace Redoubt.Engine;

/// <summary>Loads scenes and searches the active objects.</summary>
public static class Scenes
{
    public static string CurrentName => Graph.Name;
    public static IReadOnlyList<SceneObject> Roots => Graph.Roots;

    /// <summary>Gives a scene's name once its objects have woken.</summary>
    public static event Action<string> Loaded { add => Graph.Loaded += value; remove => Graph.Loaded -= value; }

    static SceneGraph Graph => World.Current.Scene;

    /// <summary>At once destroys every root that isn't kept, and brings in the children of "Scenes/" + name.</summary>
    public static void Load(string name) => Graph.Load(name);

    public static SceneLoad LoadAsync(string name) => Graph.BeginLoading(name);

    public static SceneObject? Find(string name) => Graph.FindActive(candidate => candidate.Name == name);

    public static SceneObject? FindWithTag(string tag) => Graph.FindActive(candidate => candidate.Tag == tag);

    public static List<T> FindAll<T>() where T : class => Graph.FindAll<T>();
}
