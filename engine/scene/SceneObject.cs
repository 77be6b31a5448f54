namespace Redoubt.Engine;

/// <summary>A named node of the scene: a placement and the components on it.</summary>
public sealed partial class SceneObject : IDestructible
{
    public SceneObject(string name, Placement? parent = null) : this(name, isWidget: false) => EnterScene(parent);

    /// <summary>Makes a dormant object, outside the scene until <see cref="EnterScene"/>.</summary>
    internal SceneObject(string name, bool isWidget)
    {
        Name = name;
        Placement = isWidget ? new UIPlacement(this) : new Placement(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>From 0 to 31; a camera sees only the layers in its mask.</summary>
    public int Layer { get; set; }

    public Placement Placement { get; }
    public UIPlacement UI => Placement as UIPlacement ?? throw new InvalidOperationException($"{this} is not a widget.");

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>In the scene, with this object and all its ancestors switched on.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool IsSceneRoot { get; set; }
    internal bool IsKept { get; private set; }

    /// <summary>Makes an object with a <see cref="UIPlacement"/>.</summary>
    public static SceneObject Widget(string name, Placement? parent = null)
    {
        var widget = new SceneObject(name, isWidget: true);
        widget.EnterScene(parent);
        return widget;
    }

    public void SetActive(bool active)
    {
        if (active == ActiveSelf) return;
        ActiveSelf = active;
        Layout.MarkDirty(Placement);
        FollowParent();
    }

    /// <summary>The descendant at a path of names, such as "Body/Gun", active or not.</summary>
    public SceneObject? Find(string path) => Placement.Find(path)?.Owner;

    /// <summary>Copies this object and its subtree into the scene; the copy wakes once all of it is in place.</summary>
    public SceneObject Copy(Placement? parent = null)
    {
        var copy = SubtreeCopier.Copy(this);
        copy.EnterScene(parent);
        return copy;
    }

    /// <summary>
    /// Destroys the subtree at the end of the frame in which <paramref name="delay"/> scaled seconds have passed.
    /// </summary>
    public void Destroy(float delay = 0) => World.Current.Scene.Doom(this, delay);

    /// <summary>Lets this root object survive scene loads.</summary>
    public void KeepAcrossScenes() => IsKept = true;

    public override string ToString() => Placement.Parent is { } parent ? $"{parent.Owner}/{Name}" : Name;

    internal void EnterScene(Placement? parent)
    {
        Placement.Link(parent);
        if (parent is null) World.Current.Scene.AddRoot(this);
        else if (parent.IsDestroyed) Dismantle();
        FollowParent();
    }

    /// <summary>
    /// Settles the whole subtree's activity first and calls hooks only then, so that each sees the final state.
    /// </summary>
    internal void FollowParent()
    {
        if (ShouldBeActive == IsActive) return;

        var pending = World.Current.Scene.PendingComponents;
        int first = pending.Count;
        SpreadActivity(pending);
        int end = pending.Count;
        for (int i = first; i < end; i++) pending[i].FollowOwner();
        pending.RemoveRange(first, end - first);
    }

    internal void Dismantle()
    {
        if (IsDestroyed) return;
        SetActive(false);
        DismantleComponents();
        MarkDestroyed();
        Placement.Link(null);
        World.Current.Scene.RemoveRoot(this);
    }

    bool ShouldBeActive => ActiveSelf && !IsDestroyed && (Placement.Parent?.Owner.IsActive ?? IsSceneRoot);

    void SpreadActivity(List<Component> changed)
    {
        if (ShouldBeActive == IsActive) return;
        IsActive = !IsActive;
        foreach (var component in _components)
        {
            if (!IsActive) component.StopAllRoutines();
            changed.Add(component);
        }
        foreach (var child in Placement.Children) child.Owner.SpreadActivity(changed);
    }

    void DismantleComponents()
    {
        for (int i = 0; i < _components.Count; i++) _components[i].Dismantle();
        for (int i = 0; i < Placement.ChildCount; i++) Placement.Children[i].Owner.DismantleComponents();
    }

    void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in Placement.Children) child.Owner.MarkDestroyed();
    }
}
