using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Redoubt.Engine;

/// <summary>
/// One frame's triangles, in order. All of it blends as premultiplied alpha, under which a vertex alpha of 0 adds its
/// colour, so glows share their batch with everything else.
/// </summary>
public sealed class DrawList
{
    readonly List<DrawBatch> _batches = [];
    // Not a stack of them: the framework's collections of a struct are compiled when first used, in a page's first frame.
    Rect[] _outerClips = new Rect[8];
    int _clipDepth;
    Vertex[] _vertices = new Vertex[4096];
    int[] _indices = new int[6144];
    int _vertexCount;
    int _indexCount;

    // The last batch, which quads join without a visit to the list; its count is brought up to date when it is read.
    Texture? _openTexture;
    Vector2 _clipCenter;
    Vector2 _clipSize;
    bool _mayClipDiffer = true;

    public Vector2 Size { get; private set; }
    public Color Background { get; private set; }

    /// <summary>From the world points of what is being drawn to pixels from the top left.</summary>
    public Matrix3x2 View { get; set; }

    /// <summary>In pixels from the top left.</summary>
    public Rect Clip
    {
        get;
        private set => (field, _clipCenter, _clipSize, _mayClipDiffer) = (value, value.Center, value.Size, true);
    }

    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, _vertexCount);
    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, _indexCount);
    public ReadOnlySpan<DrawBatch> Batches
    {
        get
        {
            var batches = CollectionsMarshal.AsSpan(_batches);
            if (batches.Length > 0) batches[^1].IndexCount = _indexCount - batches[^1].FirstIndex;
            return batches;
        }
    }

    /// <summary>When set, each label that is drawn notes itself here, for the tools that read what the screen says.</summary>
    public List<DrawnText>? Texts { get; set; }

    public void Begin(Vector2 size, Color background)
    {
        (Size, Background, View, Clip) = (size, background, Matrix3x2.Identity, new Rect(Vector2.Zero, size));
        _vertexCount = _indexCount = 0;
        _batches.Clear();
        _clipDepth = 0;
        Texts?.Clear();
    }

    /// <summary>Narrows drawing to a local rectangle until <see cref="PopClip"/>.</summary>
    public void PushClip(Rect rect, in Matrix3x2 toWorld)
    {
        if (_clipDepth == _outerClips.Length) Array.Resize(ref _outerClips, 2 * _clipDepth);
        _outerClips[_clipDepth++] = Clip;
        Clip = Clip.Intersect(rect.Transformed(toWorld * View));
    }

    public void PopClip() => Clip = _outerClips[--_clipDepth];

    /// <summary>Draws a sprite around the local origin at its size in world units.</summary>
    public void AddSprite(Sprite sprite, in Matrix3x2 toWorld, Color color, bool additive = false) =>
        AddQuad(sprite.Texture, sprite.Bounds, sprite.Uv, toWorld, color, additive);

    /// <summary>Draws a local rectangle (y up) showing the part <paramref name="uv"/> (y down) of a texture.</summary>
    public void AddQuad(Texture? texture, Rect rect, Rect uv, in Matrix3x2 toWorld, Color color, bool additive = false) =>
        AddQuadInPixels(texture, rect, uv, toWorld * View, color, additive);

    /// <summary>The same for a caller with many quads, which has folded <see cref="View"/> into its matrix.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void AddQuadInPixels(Texture? texture, Rect rect, Rect uv, in Matrix3x2 toPixels, Color color, bool additive)
    {
        if (color.A <= 0) return;

        var corner = Vector2.Transform(rect.Min, toPixels);
        Vector2 across = toPixels.X * rect.Width, up = toPixels.Y * rect.Height;
        var gap = Vector2.Abs(2 * (corner - _clipCenter) + across + up) - Vector2.Abs(across) - Vector2.Abs(up) - _clipSize;
        if (gap.X >= 0 || gap.Y >= 0 || across == Vector2.Zero || up == Vector2.Zero) return;

        var paint = Premultiply(color, additive);
        Vector2 uvMin = uv.Min, uvMax = uv.Max;
        ref var first = ref ReserveQuad(texture);
        Unsafe.Add(ref first, 0) = new Vertex(corner + up, paint, uvMin);
        Unsafe.Add(ref first, 1) = new Vertex(corner + up + across, paint, new Vector2(uvMax.X, uvMin.Y));
        Unsafe.Add(ref first, 2) = new Vertex(corner + across, paint, uvMax);
        Unsafe.Add(ref first, 3) = new Vertex(corner, paint, new Vector2(uvMin.X, uvMax.Y));
    }

    /// <summary>What <see cref="Reserve"/> does for the two triangles of a quad, which crowds bring by the thousand.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    ref Vertex ReserveQuad(Texture? texture)
    {
        if (_vertexCount + 4 > _vertices.Length || _indexCount + 6 > _indices.Length)
            return ref MemoryMarshal.GetReference(Reserve(texture, 4, [0, 1, 2, 0, 2, 3]));

        if (_mayClipDiffer || _openTexture != texture) OpenBatch(texture);

        int first = _vertexCount;
        ref int index = ref _indices[_indexCount];
        (index, Unsafe.Add(ref index, 1), Unsafe.Add(ref index, 2)) = (first, first + 1, first + 2);
        (Unsafe.Add(ref index, 3), Unsafe.Add(ref index, 4), Unsafe.Add(ref index, 5)) = (first, first + 2, first + 3);
        (_indexCount, _vertexCount) = (_indexCount + 6, first + 4);
        return ref _vertices[first];
    }

    /// <summary>Adds triangles over fresh vertices, which the caller must fill in at once.</summary>
    /// <param name="firstNumber">The number by which <paramref name="indices"/> know the first of the vertices.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Span<Vertex> Reserve(Texture? texture, int vertexCount, scoped ReadOnlySpan<int> indices, int firstNumber = 0)
    {
        if (_vertexCount + vertexCount > _vertices.Length) Array.Resize(ref _vertices, (_vertexCount + vertexCount) * 2);
        if (_indexCount + indices.Length > _indices.Length) Array.Resize(ref _indices, (_indexCount + indices.Length) * 2);

        if (_mayClipDiffer || _openTexture != texture) OpenBatch(texture);

        var numbers = _indices.AsSpan(_indexCount, indices.Length);
        for (int i = 0, shift = _vertexCount - firstNumber; i < numbers.Length; i++) numbers[i] = indices[i] + shift;
        _indexCount += indices.Length;
        _vertexCount += vertexCount;
        return _vertices.AsSpan(_vertexCount - vertexCount, vertexCount);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector4 Premultiply(Color color, bool additive = false)
    {
        var straight = Vector4.Clamp(color.ToVector(), Vector4.Zero, Vector4.One);
        return (straight * straight.W) with { W = additive ? 0 : straight.W };
    }

    void OpenBatch(Texture? texture)
    {
        _mayClipDiffer = false;
        if (Batches is not [.., var last] || last.Texture != texture || last.Clip != Clip)
            _batches.Add(new DrawBatch(texture, Clip, _indexCount, 0));
        _openTexture = texture;
    }
}
