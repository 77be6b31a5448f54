/*
 * Records life-cycle hooks as "name.hook" entries, in the order they run, so that a test can
 * compare a whole frame with one string.
 */
namespace Redoubt.Tests;

/// <summary>Writes its hooks into a diary shared by the world, and lets a test act inside them.</summary>
sealed class Probe : Component
{
    static readonly WorldLocal<List<string>> Entries = new(() => []);

    public Action<string>? OnHook;

    public static string TakeDiary()
    {
        string diary = string.Join(' ', Entries.Value);
        Entries.Value.Clear();
        return diary;
    }

    /// <summary>
    /// On an active object wake and enable run inside Add, before a caller can set OnHook on the
    /// result.
    /// </summary>
    public static Probe On(string name, Placement? parent = null) => new SceneObject(name, parent).Add<Probe>();

    public void Note(string what)
    {
        // The entry goes in before the callback runs, so a hook that throws is still in the diary.
        Entries.Value.Add($"{Owner.Name}.{what}");
        OnHook?.Invoke(what);
    }

    protected override void Wake() => Note("wake");

    protected override void OnEnable() => Note("enable");

    protected override void FirstFrame() => Note("first");

    protected override void Update() => Note("update");

    protected override void LateUpdate() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");
}
