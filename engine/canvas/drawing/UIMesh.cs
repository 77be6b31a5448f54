/*
 * Gathers coloured triangles and hands them to a draw list in batches of one texture and blend
 * mode. Use picks the sprite and, where texture or mode differs, opens a run that takes the
 * vertices and triangles added after it. Draw converts positions and tints colours on the way out,
 * so the stored mesh stays unchanged until Transform or Clear.
 */
using System.Runtime.InteropServices;

namespace Redoubt.Engine;

/// <summary>A graphic's triangles in its widget's local space; they are solid until a sprite or texture is put to use.</summary>
public sealed class UIMesh
{
    /// <summary>All of the sprite or texture in use: places on it are fractions from its bottom left.</summary>
    public static readonly Rect WholeSprite = new(0, 0, 1, 1);

    readonly List<Corner> _corners = [];
    readonly List<int> _indices = [];
    /// <summary>
    /// In the order of their first corners; each run ends where the next begins, the last at the
    /// ends of the lists.
    /// </summary>
    readonly List<Run> _runs = [];
    Rect _source = WholeSprite;
    Rect? _bounds;

    public readonly record struct Corner(Vector2 Position, Color Color, Vector2 Uv);

    /// <summary>The triangles from here on show this texture.</summary>
    readonly record struct Run(Texture? Texture, bool Additive, int FirstCorner, int FirstIndex);

    /// <summary>
    /// A view into the list itself, good only until the next vertex is added.
    /// </summary>
    public ReadOnlySpan<Corner> Corners => CollectionsMarshal.AsSpan(_corners);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);
    /// <summary>
    /// Worked out at the first read and kept until Clear, so read it once the corners are in their
    /// final places.
    /// </summary>
    public Rect Bounds => _bounds ??= Enclose();

    public void Use(Sprite? sprite, bool additive = false) => Use(sprite?.Texture, sprite?.Uv ?? WholeSprite, additive);

    public void Use(Texture texture) => Use(texture, WholeSprite, additive: false);

    /// <summary>Returns the vertex's number; a triangle may not join vertices of different textures.</summary>
    public int AddVertex(Vector2 position, Color color, Vector2 onSprite = default)
    {
        // Draw reaches corners only through runs, so vertices added before any Use need a
        // textureless one.
        if (_runs.Count == 0) _runs.Add(default);
        // Y is flipped before it is mapped into the source: 0.25 from the bottom becomes 0.75.
        _corners.Add(new Corner(position, color, _source.At(onSprite with { Y = 1 - onSprite.Y })));
        return _corners.Count - 1;
    }

    public void AddTriangle(int a, int b, int c) => _indices.AddRange(a, b, c);

    public void AddQuad(Rect area, Rect onSprite, Color color)
    {
        if (area.IsEmpty) return;
        int first = _corners.Count;
        foreach (var corner in (ReadOnlySpan<Vector2>)[Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY])
            AddVertex(area.At(corner), color, onSprite.At(corner));
        // Both triangles share the diagonal from first to third corner; after 4 earlier corners
        // they are 4, 5, 6 and 4, 6, 7.
        _indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
    }

    public void Transform(in Matrix3x2 matrix)
    {
        foreach (ref var corner in CollectionsMarshal.AsSpan(_corners))
            corner = corner with { Position = Vector2.Transform(corner.Position, matrix) };
    }

    internal void Clear()
    {
        _corners.Clear();
        _indices.Clear();
        _runs.Clear();
        (_source, _bounds) = (WholeSprite, null);
    }

    internal void Draw(DrawList list, in Matrix3x2 toPixels, Color tint)
    {
        for (int i = 0; i < _runs.Count; i++)
        {
            var run = _runs[i];
            var next = i + 1 < _runs.Count ? _runs[i + 1] : new Run(null, false, _corners.Count, _indices.Count);
            var corners = Corners[run.FirstCorner..next.FirstCorner];
            if (corners.IsEmpty) continue;

            var vertices = list.Reserve(run.Texture, corners.Length, Indices[run.FirstIndex..next.FirstIndex], run.FirstCorner);
            for (int j = 0; j < corners.Length; j++)
            {
                var (position, color, uv) = corners[j];
                var paint = DrawList.Premultiply(color * tint, run.Additive);
                vertices[j] = new Vertex(Vector2.Transform(position, toPixels), paint, uv);
            }
        }
    }

    void Use(Texture? texture, Rect source, bool additive)
    {
        _source = source;
        // Sprites on one texture share a run, since their different sources are already worked
        // into each corner's Uv.
        if (_runs is not [.., var last] || last.Texture != texture || last.Additive != additive)
            _runs.Add(new Run(texture, additive, _corners.Count, _indices.Count));
    }

    Rect Enclose()
    {
        if (Corners.IsEmpty) return default;
        Vector2 min = Corners[0].Position, max = min;
        foreach (var corner in Corners) (min, max) = (Vector2.Min(min, corner.Position), Vector2.Max(max, corner.Position));
        return Rect.Between(min, max);
    }
}
