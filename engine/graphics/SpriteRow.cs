namespace Redoubt.Engine;

/// <summary>
/// Sprites side by side, each at its own offset and opacity, drawn as one renderer: a number of many digits costs the painter
/// no more than one sprite. They come out exactly as sprite renderers on children at those offsets would, in the same order.
/// </summary>
public sealed class SpriteRow : Renderer
{
    Sprite[] _sprites = [];
    Vector2[] _offsets = [];
    float[] _alphas = [];

    public int Count { get; private set; }

    /// <summary>The colour of them all, whose alpha each sprite's own replaces.</summary>
    public Color Color { get; set; } = Color.White;

    public ReadOnlySpan<Sprite> Sprites => _sprites.AsSpan(0, Count);
    public ReadOnlySpan<Vector2> Offsets => _offsets.AsSpan(0, Count);

    /// <summary>By sprite, in the order they were added.</summary>
    public Span<float> Alphas => _alphas.AsSpan(0, Count);

    internal override bool IsBlank => Count == 0 || Placement.Matrix.GetDeterminant() == 0;

    /// <summary>Puts a sprite after the others, at a local offset.</summary>
    public void Add(Sprite sprite, Vector2 offset)
    {
        if (Count == _sprites.Length)
        {
            int room = Math.Max(4, 2 * Count);
            Array.Resize(ref _sprites, room);
            Array.Resize(ref _offsets, room);
            Array.Resize(ref _alphas, room);
        }
        (_sprites[Count], _offsets[Count], _alphas[Count]) = (sprite, offset, Color.A);
        Count++;
    }

    public override void Draw(DrawList list, float opacity)
    {
        var toWorld = Placement.Matrix;
        for (int i = 0; i < Count; i++)
        {
            // The pose of a child at that offset, worked out in the same steps.
            var pose = Maths.Pose(_offsets[i], 0, Vector2.One) * toWorld;
            list.AddSprite(_sprites[i], pose, Color.WithAlpha(_alphas[i]).Faded(opacity));
        }
    }
}
