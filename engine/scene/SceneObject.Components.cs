using System.Runtime.InteropServices;

namespace Redoubt.Engine;

public sealed partial class SceneObject
{
    readonly List<Component> _components = [];

    /// <summary>In the order they were added. Don't add to the object while walking this.</summary>
    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(_components);

    /// <summary>Adds a component, which wakes at once if the object is active.</summary>
    public T Add<T>() where T : Component, new() => (T)Attach(new T());

    public Component Add(Type type) => Attach((Component)Activator.CreateInstance(type)!);

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public T? Get<T>() where T : class
    {
        foreach (var component in Components)
            if (component is T match) return match;
        return null;
    }

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public List<T> GetAll<T>() where T : class => [.. _components.OfType<T>()];

    /// <summary>The first match on this object or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own) return own;
        foreach (var child in Placement.Children)
        {
            if (!includeInactive && !child.Owner.ActiveSelf) continue;
            if (child.Owner.GetInChildren<T>(includeInactive) is { } found) return found;
        }
        return null;
    }

    /// <summary>All matches on this object and below it, depth first.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    public void CollectInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var component in Components)
            if (component is T match) found.Add(match);
        foreach (var child in Placement.Children)
            if (includeInactive || child.Owner.ActiveSelf) child.Owner.CollectInChildren(found, includeInactive);
    }

    /// <summary>The nearest match on this object or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Placement.Parent?.Owner.GetInParents<T>();

    internal void Remove(Component component)
    {
        component.Dismantle();
        _components.Remove(component);
    }

    Component Attach(Component component)
    {
        component.Owner = this;
        _components.Add(component);
        component.FollowOwner();
        return component;
    }
}
