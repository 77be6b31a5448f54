/*
 * Holds the root objects and swaps whole scenes. Objects become roots on entering the scene
 * without a parent, and stop being roots on getting one or being dismantled; searches and
 * broadcasts walk down from them. Destruction is put off: Doom queues a victim with its time, and
 * DestroyDue takes apart those whose time has come. Load replaces the scene at once, whereas
 * BeginLoading keeps a load that FinishLoading tries to activate.
 */
namespace Redoubt.Engine;

/// <summary>A world's root objects, the scene they came from and what waits to be destroyed.</summary>
sealed class SceneGraph
{
    readonly List<SceneObject> _roots = [];
    readonly List<(IDestructible Victim, double At)> _doomed = [];
    SceneLoad? _loading;

    public event Action<string>? Loaded;

    public string Name { get; private set; } = "";
    public IReadOnlyList<SceneObject> Roots => _roots;
    public int ObjectCount => _roots.Sum(root => CountFrom(root.Placement));

    /// <summary>Scratch space for activation, used as a stack because hooks activate other objects in turn.</summary>
    public List<Component> PendingComponents { get; } = [];

    public void AddRoot(SceneObject root)
    {
        root.IsSceneRoot = true;
        _roots.Add(root);
    }

    public void RemoveRoot(SceneObject root)
    {
        // The flag makes this harmless for an object that isn't a root, so callers needn't check.
        if (!root.IsSceneRoot) return;
        root.IsSceneRoot = false;
        _roots.Remove(root);
    }

    public void Doom(IDestructible victim, float delay) => _doomed.Add((victim, World.Current.Clock.Now + delay));

    public void DestroyDue()
    {
        double now = World.Current.Clock.Now;
        int kept = 0;
        // Waiting entries slide down over finished ones: at time 5, due times 5, 9 and 4 leave 9
        // in slot 0. Count is read afresh, so a victim doomed meanwhile without delay goes in this
        // same call.
        for (int i = 0; i < _doomed.Count; i++)
        {
            // Only a victim that is due is looked at: the crowd of effects waiting out their lifetimes costs a frame nothing.
            var (victim, at) = _doomed[i];
            if (at > now) _doomed[kept++] = _doomed[i];
            else if (victim.IsDestroyed) continue;
            else if (victim is Component component) component.Owner.Remove(component);
            else ((SceneObject)victim).Dismantle();
        }
        _doomed.RemoveRange(kept, _doomed.Count - kept);
    }

    public void Broadcast(Hook hook)
    {
        // FindAll fills a separate list, so hooks may change the tree during the walk.
        foreach (var component in FindAll<Component>())
            if (component.IsRunning) component.Call(hook);
    }

    public List<T> FindAll<T>() where T : class
    {
        var found = new List<T>();
        foreach (var root in _roots)
            if (root.IsActive) root.CollectInChildren(found);
        return found;
    }

    public SceneObject? FindActive(Predicate<SceneObject> matches)
    {
        foreach (var root in _roots)
            if (Search(root) is { } found) return found;
        return null;

        SceneObject? Search(SceneObject candidate)
        {
            // Nothing below an inactive object is active, so the whole branch is skipped.
            if (!candidate.IsActive) return null;
            if (matches(candidate)) return candidate;
            foreach (var child in candidate.Placement.Children)
                if (Search(child.Owner) is { } found) return found;
            return null;
        }
    }

    public SceneLoad BeginLoading(string name) => _loading = new SceneLoad(name, TemplateOf(name));

    public void FinishLoading()
    {
        if (_loading is not { } load || !load.TryActivate()) return;
        // Cleared first, because a Loaded handler may begin another load, which clearing
        // afterwards would lose.
        _loading = null;
        Replace(load.Name, load.Template);
    }

    public void Load(string name) => Replace(name, TemplateOf(name));

    void Replace(string name, SceneObject template)
    {
        // Dismantle takes objects out of the roots, so the walk needs a snapshot.
        foreach (var root in _roots.ToArray())
            if (!root.IsKept) root.Dismantle();

        Name = name;
        // The copy's top object stays outside the scene and its children become roots. Entering
        // unlinks each from it, hence the array.
        var newcomers = SubtreeCopier.Copy(template).Placement.Children.ToArray();
        foreach (var newcomer in newcomers) newcomer.Owner.EnterScene(null);
        Loaded?.Invoke(name);
    }

    static SceneObject TemplateOf(string name) =>
        Resources.Prefab("Scenes/" + name) ?? throw new ContentException($"Scenes/{name}.xml", "the scene doesn't exist");

    static int CountFrom(Placement placement)
    {
        int count = 1;
        foreach (var child in placement.Children) count += CountFrom(child);
        return count;
    }
}
