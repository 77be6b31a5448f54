using System.Runtime.InteropServices;

namespace Redoubt.Engine;

/// <summary>Draws the renderers that are not on a canvas: by order, then far to near, then oldest first.</summary>
sealed class WorldPainter
{
    readonly List<Renderer> _renderers = [];
    readonly List<SortKey> _sorted = [];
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
        for (int i = 0; i < _renderers.Count; i++)
        {
            var placement = _renderers[i].Placement;
            if (!placement.IsOnCanvas && camera.Sees(placement))
                _sorted.Add(new SortKey(_renderers[i].Order, placement.Position.Z, i));
        }
        CollectionsMarshal.AsSpan(_sorted).Sort();

        list.View = camera.View;
        foreach (var key in _sorted) _renderers[key.Index].Draw(list, 1);
    }

    void Prune()
    {
        _renderers.RemoveAll(static renderer => !(renderer.IsListed = renderer.IsRunning));
        _pruneAt = _renderers.Count * 2 + 64;
    }

    readonly record struct SortKey(int Order, float Depth, int Index) : IComparable<SortKey>
    {
        public int CompareTo(SortKey other) =>
            Order != other.Order ? Order.CompareTo(other.Order)
            : Depth != other.Depth ? other.Depth.CompareTo(Depth)
            : Index - other.Index;
    }
}
