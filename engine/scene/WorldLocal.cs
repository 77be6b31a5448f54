using System.Runtime.CompilerServices;

namespace Redoubt.Engine;

/// <summary>A variable of which each <see cref="World"/> has its own: what stands in for a mutable static field.</summary>
public sealed class WorldLocal<T>(Func<T>? create = null)
{
    readonly int _slot = WorldLocalSlots.Reserve();

    /// <summary>Whether the current world has asked for the value yet.</summary>
    public bool IsCreated => World.Current.Locals[_slot] is not null;

    public ref T Value
    {
        get
        {
            var slots = World.Current.Locals;
            if (slots[_slot] is not { } box)
                slots[_slot] = box = new StrongBox<T>(create is null ? default! : create());
            return ref Unsafe.As<StrongBox<T>>(box).Value!;
        }
    }
}
