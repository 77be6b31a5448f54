namespace Redoubt;

/// <summary>A manager that needs the frame loop: a component on a kept object named after it in brackets.</summary>
public abstract class ComponentSingleton<T> : Component where T : ComponentSingleton<T>, new()
{
    static readonly WorldLocal<T?> s_Instance = new();

    /// <summary>Null until <see cref="CreateInstance"/>, which the start-up order calls before anything needs it.</summary>
    public static T instance => s_Instance.Value!;

    public static bool pExists => s_Instance.Value.IsAlive();

    /// <summary>Creates the manager unless it exists; it is already <see cref="instance"/> when it wakes.</summary>
    protected static T CreateInstance()
    {
        if (pExists) return instance;

        var owner = new SceneObject($"[{typeof(T).Name}]");
        owner.KeepAcrossScenes();
        owner.SetActive(false);
        s_Instance.Value = owner.Add<T>();
        owner.SetActive(true);
        return instance;
    }
}
