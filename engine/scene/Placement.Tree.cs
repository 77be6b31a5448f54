using System.Runtime.InteropServices;

namespace Redoubt.Engine;

public partial class Placement
{
    List<Placement>? _children;

    public Placement? Parent { get; private set; }

    /// <summary>In sibling order. Don't add, remove or reorder children while walking this.</summary>
    public ReadOnlySpan<Placement> Children => CollectionsMarshal.AsSpan(_children);

    public int ChildCount => _children?.Count ?? 0;

    /// <summary>Something at or below this placement has changed since the last layout pass.</summary>
    internal bool NeedsLayout { get; set; } = true;

    /// <summary>The place among the parent's children; a value out of range means the nearer end.</summary>
    public int SiblingIndex
    {
        get => Parent?._children!.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is not { } siblings) return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Layout.MarkDirty(this);
        }
    }

    public void MoveToFirst() => SiblingIndex = 0;

    public void MoveToLast() => SiblingIndex = int.MaxValue;

    /// <summary>Becomes the last child of <paramref name="parent"/>, keeping either its local or its world pose.</summary>
    public void SetParent(Placement? parent, bool keepWorld = false)
    {
        if (parent == Parent || IsDestroyed) return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{this} can't be a child of its own descendant {parent}.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        World.Current.Scene.RemoveRoot(Owner);
        if (keepWorld)
        {
            Link(parent);
            (Position, Rotation) = (position, rotation);
            var inherited = parent?.WorldScale ?? Vector3.One;
            LocalScale = new Vector3(Ratio(scale.X, inherited.X), Ratio(scale.Y, inherited.Y), Ratio(scale.Z, inherited.Z));
        }
        Owner.EnterScene(parent);

        static float Ratio(float wanted, float inherited) => inherited == 0 ? wanted : wanted / inherited;
    }

    /// <summary>Follows a path of names from here; "." stays and ".." goes up.</summary>
    public Placement? Find(string path)
    {
        var found = this;
        foreach (var step in path.AsSpan().Split('/'))
        {
            found = path.AsSpan(step) switch
            {
                "" or "." => found,
                ".." => found.Parent,
                var name => found.ChildNamed(name),
            };
            if (found is null) break;
        }
        return found;
    }

    /// <summary>Whether this is <paramref name="other"/> or lies below it.</summary>
    public bool IsWithin(Placement other) => this == other || (Parent?.IsWithin(other) ?? false);

    /// <summary>Changes the tree and nothing else: no hook runs.</summary>
    internal void Link(Placement? parent)
    {
        if (parent == Parent) return;
        Layout.MarkDirty(Parent);
        Parent?._children!.Remove(this);
        Parent = parent;
        if (parent is not null) (parent._children ??= []).Add(this);
        Layout.MarkDirty(this);
        Invalidate();
    }

    Placement? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (var child in Children)
            if (name.SequenceEqual(child.Owner.Name)) return child;
        return null;
    }
}
