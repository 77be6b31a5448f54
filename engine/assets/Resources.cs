namespace Redoubt.Engine;

/// <summary>The current world's content by path, without file ending. What doesn't exist is null.</summary>
public static class Resources
{
    /// <inheritdoc cref="ContentLibrary.ReadText"/>
    public static string? Text(string path, Action<ContentException>? noteFault = null) =>
        World.Current.Content.ReadText(path + ".xml", noteFault);

    /// <inheritdoc cref="ContentLibrary.Exists"/>
    public static bool Exists(string file) => World.Current.Content.Exists(file);

    /// <summary>Where a file, named with its ending, lies on disk: for what a host reads by itself, such as a video.</summary>
    public static string? Locate(string file) => World.Current.Content.Locate(file);

    public static T? Load<T>(string path) where T : class, IAsset<T> => World.Current.Content.Load<T>(path);

    public static Sprite? Sprite(string name) => Load<Sprite>(name) ?? Missing<Sprite>("sprite", name);

    /// <summary>A dormant template, to be copied and never changed.</summary>
    public static SceneObject? Prefab(string path) => World.Current.Prefabs.Get(path);

    /// <summary>Whether a prefab is there and can be built, or no path is given; what is wrong with it is logged once.</summary>
    public static bool CanBuild(string path)
    {
        try
        {
            if (path.Length > 0) RequiredPrefab(path);
            return true;
        }
        catch (ContentException fault)
        {
            fault.Report();
            return false;
        }
    }

    /// <inheritdoc cref="PrefabStore.Require"/>
    public static SceneObject RequiredPrefab(string path) => World.Current.Prefabs.Require(path);

    /// <summary>A live copy of a prefab.</summary>
    public static SceneObject? Spawn(string path, Placement? parent = null) =>
        Prefab(path)?.Copy(parent) ?? Missing<SceneObject>("prefab", path);

    /// <inheritdoc cref="IHost.NoteMissing"/>
    public static void NoteMissing(string kind, string name)
    {
        if (name.Length > 0) World.Current.Host.NoteMissing(kind, name);
    }

    static T? Missing<T>(string kind, string name) where T : class
    {
        NoteMissing(kind, name);
        return null;
    }
}
