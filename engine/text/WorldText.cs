namespace Redoubt.Engine;

/// <summary>A text in the world, with colour tags; its alignment says which of its corners or edges lies on its origin.</summary>
public sealed class WorldText : Renderer, ITinted
{
    readonly TextLayout _layout = new();
    readonly UIMesh _mesh = new();
    (string Text, Color Color, Lettering Lettering, int AtlasGeneration) _builtFor;
    SteadyZoom _zoom;

    public string Text { get; set; } = "";

    /// <summary>The font size, in world units.</summary>
    public float Size { get; set; } = 0.4f;

    public Color Color { get; set; } = Color.White;
    public Alignment Align { get; set; } = Alignment.Center;
    public float LineSpacing { get; set; } = 1;

    public override void Draw(DrawList list, float opacity)
    {
        float pixelsPerUnit = MathF.Abs(list.View.M11) * _zoom.Follow(MathF.Sqrt(MathF.Abs(Placement.Matrix.GetDeterminant())));
        var lettering = new Lettering(default, Size, Align, LineSpacing, pixelsPerUnit);
        var wanted = (Text, Color, lettering, GlyphAtlas.Current.Generation);
        if (wanted != _builtFor)
        {
            _builtFor = wanted;
            _layout.SetText(Text);
            _layout.Fit(new Vector2(float.PositiveInfinity), wrap: false, LineSpacing);
            _mesh.Clear();
            lettering.AddLetters(_mesh, _layout, Color);
        }
        _mesh.Draw(list, Placement.Matrix * list.View, Color.White.WithAlpha(opacity));
    }
}
