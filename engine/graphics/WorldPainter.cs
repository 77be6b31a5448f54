using System.Runtime.InteropServices;

namespace Redoubt.Engine;

/// <summary>Draws the renderers that are not on a canvas: by order, then far to near, then oldest first.</summary>
sealed class WorldPainter
{
    const int IndexBits = 20;

    // By age, which the renderers that come back from a dormancy keep.
    readonly List<Renderer> _renderers = [];
    readonly List<Renderer> _restored = [];
    readonly List<ulong> _keys = [];
    readonly List<ulong> _spareKeys = [];
    int _pruneAt;
    long _nextAge;

    public void Enlist(Renderer renderer)
    {
        if (renderer.IsListed) return;

        // A world that is never drawn must still let go of its dead renderers.
        if (_renderers.Count >= _pruneAt) Prune();
        (renderer.IsListed, renderer.Age) = (true, _nextAge++);
        _renderers.Add(renderer);
    }

    /// <summary>Takes back a renderer that was let go while dormant: before the next picture it is in its old place.</summary>
    public void Restore(Renderer renderer)
    {
        (renderer.IsResting, renderer.IsListed) = (false, true);
        _restored.Add(renderer);
    }

    public void Paint(DrawList list, Camera camera)
    {
        // The list holds the others in the order of their ages.
        Places.TakeBack<Renderer, Ages>(_renderers, _restored);
        _keys.Clear();
        float farthest = camera.Placement.Position.Z + camera.FarClip;
        var renderers = CollectionsMarshal.AsSpan(_renderers);
        int kept = 0;
        foreach (var renderer in renderers)
        {
            // Pruning as we go saves a second visit to thousands of objects, and writing only to those let go a third.
            if (!renderer.IsRunning)
            {
                renderer.IsListed = false;
                continue;
            }
            if (renderer.IsDormant)
            {
                (renderer.IsListed, renderer.IsResting) = (false, true);
                continue;
            }
            int index = kept++;
            if (renderers[index] != renderer) renderers[index] = renderer;
            if (renderer.IsBlank) continue;

            var placement = renderer.Placement;
            float depth = placement.Position.Z;
            if (!placement.IsOnCanvas && depth <= farthest && camera.SeesLayer(renderer.Owner.Layer))
                _keys.Add(SortKey(renderer.Order, depth, index));
        }
        CollectionsMarshal.SetCount(_renderers, kept);

        list.View = camera.View;
        foreach (ulong key in SortedKeys()) renderers[(int)(key & (1 << IndexBits) - 1)].Draw(list, 1);
    }

    /// <summary>
    /// A radix sort on the digits above the index: the keys come by age, which it keeps among equals. A digit that all keys
    /// share, such as the order of a crowd that is all drawn alike, is passed over.
    /// </summary>
    Span<ulong> SortedKeys()
    {
        const int DigitBits = 11, Digits = 1 << DigitBits;

        CollectionsMarshal.SetCount(_spareKeys, _keys.Count);
        Span<ulong> from = CollectionsMarshal.AsSpan(_keys), to = CollectionsMarshal.AsSpan(_spareKeys);
        ulong all = ulong.MaxValue, any = 0;
        foreach (ulong key in from) (all, any) = (all & key, any | key);

        Span<int> places = stackalloc int[Digits];
        for (int shift = IndexBits; shift < 64; shift += DigitBits)
        {
            if (((all ^ any) >> shift & Digits - 1) == 0) continue;

            places.Clear();
            foreach (ulong key in from) places[(int)(key >> shift) & Digits - 1]++;
            for (int digit = 0, next = 0; digit < Digits; digit++) (places[digit], next) = (next, next + places[digit]);
            foreach (ulong key in from) to[places[(int)(key >> shift) & Digits - 1]++] = key;

            var sorted = to;
            to = from;
            from = sorted;
        }
        return from;
    }

    struct Ages : IPlaced<Renderer>
    {
        public static long PlaceOf(Renderer member) => member.Age;
    }

    void Prune()
    {
        _renderers.RemoveAll(static renderer => !(renderer.IsListed = renderer.IsRunning));
        _pruneAt = _renderers.Count * 2 + 64;
    }

    /// <summary>Order, nearness and age as the digits of one number, which sorts faster than the three apart.</summary>
    static ulong SortKey(int order, float depth, int index)
    {
        // A float's bits rise with its value once those of the negative ones are turned round and put first.
        uint bits = BitConverter.SingleToUInt32Bits(0 - depth), nearness = (int)bits < 0 ? ~bits : bits | 1u << 31;
        ulong layer = (ulong)(Math.Clamp(order, -Renderer.MostOrder, Renderer.MostOrder) + Renderer.MostOrder);
        return (layer << 32 | nearness) << IndexBits | (uint)index;
    }
}
