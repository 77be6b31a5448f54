/*
 * Keeps one box per variable, at an index that Reserve gives out once for the whole process, so a
 * variable has the same slot in each world.
 */
using System.Runtime.CompilerServices;

namespace Redoubt.Engine;

/// <summary>One world's values of all <see cref="WorldLocal{T}"/> variables.</summary>
sealed class WorldLocalSlots
{
    static readonly StrongBox<int> Reserved = new();

    object?[] _boxes = [];

    public static int Reserve() => Interlocked.Increment(ref Reserved.Value) - 1;

    public object? this[int slot]
    {
        // A slot past the end counts as not yet created.
        get => slot < _boxes.Length ? _boxes[slot] : null;
        set
        {
            if (slot >= _boxes.Length) Array.Resize(ref _boxes, slot + 64);
            _boxes[slot] = value;
        }
    }
}
