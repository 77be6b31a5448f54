namespace Redoubt;

/// <summary>A plain manager of which the game has one, made on first use.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    // A world belongs to one thread, so creation needs no lock.
    static readonly WorldLocal<T> s_Instance = new(() => new T());

    public static T instance => s_Instance.Value;
    public static bool isInstanceExist => s_Instance.IsCreated;
}
