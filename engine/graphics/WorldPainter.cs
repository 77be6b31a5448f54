using System.Runtime.InteropServices;

namespace Redoubt.Engine;

/// <summary>Draws the renderers that are not on a canvas: by order, then far to near, then oldest first.</summary>
sealed class WorldPainter
{
    const int IndexBits = 20;

    readonly List<Renderer> _renderers = [];
    readonly List<ulong> _sorted = [];
    int _pruneAt;

    public void Enlist(Renderer renderer)
    {
        if (renderer.IsListed) return;

        // A world that is never drawn must still let go of its dead renderers.
        if (_renderers.Count >= _pruneAt) Prune();
        renderer.IsListed = true;
        _renderers.Add(renderer);
    }

    public void Paint(DrawList list, Camera camera)
    {
        Prune();
        _sorted.Clear();
        float farthest = camera.Placement.Position.Z + camera.FarClip;
        for (int i = 0; i < _renderers.Count; i++)
        {
            var renderer = _renderers[i];
            if (renderer.IsBlank) continue;
            var placement = renderer.Placement;
            float depth = placement.Position.Z;
            if (!placement.IsOnCanvas && depth <= farthest && camera.SeesLayer(renderer.Owner.Layer))
                _sorted.Add(SortKey(renderer.Order, depth, i));
        }
        CollectionsMarshal.AsSpan(_sorted).Sort();

        list.View = camera.View;
        foreach (ulong key in _sorted) _renderers[(int)(key & (1 << IndexBits) - 1)].Draw(list, 1);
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
