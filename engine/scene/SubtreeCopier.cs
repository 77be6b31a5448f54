/*
 * Copies in two passes. CopyShape first builds the new objects, placements and components and
 * notes in _twins which one stands for which; only then does CopyFields fill the components, since
 * a field may refer to anything in the subtree. CopyValue shares, swaps or clones a single value.
 * Each world has one copier, reused for each Copy.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Redoubt.Engine;

/// <summary>Makes a dormant copy of an object's subtree in which inner references point into the copy.</summary>
sealed class SubtreeCopier
{
    static readonly ConcurrentDictionary<Type, bool> IsDataByType = new();
    static readonly WorldLocal<SubtreeCopier> Shared = new(() => new SubtreeCopier());

    readonly Dictionary<object, object> _twins = new(ReferenceEqualityComparer.Instance);
    readonly List<Component> _originals = [];

    public static SceneObject Copy(SceneObject original) => Shared.Value.CopyWhole(original);

    public SceneObject CopyWhole(SceneObject original)
    {
        try
        {
            var copy = CopyShape(original);
            foreach (var component in _originals) CopyFields(component, _twins[component]);
            return copy;
        }
        finally
        {
            // Runs after a failure too, so that the next copy doesn't start with twins or
            // components left over from this one.
            _twins.Clear();
            _originals.Clear();
        }
    }

    SceneObject CopyShape(SceneObject original)
    {
        var copy = new SceneObject(original.Name, original.Placement is UIPlacement) { Tag = original.Tag };
        copy.SetActive(original.ActiveSelf);
        copy.Layer = original.Layer;
        copy.Placement.CopyFrom(original.Placement);
        _twins[original] = copy;
        _twins[original.Placement] = copy.Placement;

        foreach (var component in original.Components)
        {
            _twins[component] = copy.Add(component.GetType());
            _originals.Add(component);
        }
        foreach (var child in original.Placement.Children) CopyShape(child.Owner).Placement.Link(copy.Placement);
        return copy;
    }

    object CopyFields(object from, object to)
    {
        CopiedFields.Assign(this, from, to);
        return to;
    }

    public object? CopyValue(object? value)
    {
        switch (value)
        {
            // These are handed on as they are, a struct together with any references inside it.
            case null or ValueType or string or Array { Length: 0 }:
                return value;
            case IDestructible:
                // A reference that leads out of the subtree has no twin and goes on pointing at
                // the same object.
                return _twins.GetValueOrDefault(value, value);
            case Array array:
                var clone = (Array)array.Clone();
                // An int[] fails this test, as its shallow clone is already complete; a string[]
                // or an array of components passes and is copied item by item.
                if (clone is object?[] items)
                    for (int i = 0; i < items.Length; i++) items[i] = CopyValue(items[i]);
                return clone;
            case IList list:
                var twin = (IList)Activator.CreateInstance(list.GetType())!;
                foreach (object? item in list) twin.Add(CopyValue(item));
                return twin;
            default:
                // An object whose class lacks the attribute is shared between original and copy.
                bool isData = IsDataByType.GetOrAdd(value.GetType(), type => type.IsDefined(typeof(PrefabDataAttribute)));
                return isData ? CopyFields(value, Activator.CreateInstance(value.GetType())!) : value;
        }
    }
}
