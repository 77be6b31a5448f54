using System.Diagnostics.CodeAnalysis;

namespace Redoubt.Engine;

/// <summary>A text in a widget's rectangle, with colour tags; it shrinks rather than overflow.</summary>
public sealed class Label : Graphic, ILayoutElement
{
    readonly TextLayout _layout = new();
    (string Text, Vector2 Box, bool Wrap, float LineSpacing) _fittedFor;
    float _fitScale;
    Look _look = new() { PixelsPerUnit = 1 };
    SteadyZoom _zoom;

    /// <summary>What shapes the mesh besides the label's own settings.</summary>
    readonly record struct Look(float PixelsPerUnit, int Generation, (Color, float Width)? Outline, (Color, Vector2)? Shadow);

    [AllowNull]
    public string Text { get; set => Reflow(Change(ref field, value ?? "")); } = "";

    public float FontSize { get; set => Reflow(Change(ref field, value)); } = 24;
    public Alignment Align { get; set => Change(ref field, value); } = Alignment.Center;
    public bool Wrap { get; set => Reflow(Change(ref field, value)); }
    public float LineSpacing { get; set => Reflow(Change(ref field, value)); } = 1;

    /// <summary>The width of the longest line at full size, with no wrapping.</summary>
    public float PreferredWidth => Shaped.Measure().Width * FontSize;

    /// <summary>The height at full size, wrapped at the present width if the label wraps.</summary>
    public float PreferredHeight => TextLayout.Height(Shaped.Measure(WrapWidth).Lines, LineSpacing) * FontSize;

    /// <summary>The share of its font size at which the text is shown: below 1 when it had to shrink.</summary>
    public float FitScale
    {
        get
        {
            var wanted = (Text, Box, Wrap, LineSpacing);
            if (wanted != _fittedFor) (_fittedFor, _fitScale) = (wanted, Shaped.Fit(Box, Wrap, LineSpacing));
            return _fitScale;
        }
    }

    /// <summary>The lines as they are shown, without their tags.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            _ = FitScale;
            return _layout.LineTexts();
        }
    }

    TextLayout Shaped
    {
        get
        {
            _layout.SetText(Text);
            return _layout;
        }
    }

    // In ems; a side of no length sets no limit.
    Vector2 Box => new(Limit(UI.Size.X), Limit(UI.Size.Y));

    float WrapWidth => Wrap ? Box.X : float.PositiveInfinity;

    /// <summary>How far a character moves the pen at this label's font size.</summary>
    public float Advance(char character) => Fonts.Current.GlyphOf(character).Advance * FontSize;

    public LayoutSize Measure(Axis axis) => new(0, axis == Axis.Horizontal ? PreferredWidth : PreferredHeight);

    /// <summary>Where a caret stands before a character of a single line without tags.</summary>
    internal Vector2 PointBefore(int index)
    {
        float size = FontSize * FitScale;
        var spare = UI.Size - new Vector2(_layout.Measure().Width, TextLayout.LineHeight) * size;
        float x = UI.Rect.X + spare.X * Align.Lead().X + _layout.WidthBefore(index) * size;
        return new Vector2(x, UI.Rect.Center.Y + spare.Y * (0.5f - Align.Lead().Y));
    }

    protected override void OnEnable() => Reflow(true);

    protected override void OnDisable() => Reflow(true);

    protected override void BuildMesh(UIMesh mesh)
    {
        Lettering lettering = new(UI.Rect, FontSize * FitScale, Align, LineSpacing, _look.PixelsPerUnit);
        float stroke = (_look.Outline?.Width ?? 0) * MathF.Sqrt(FitScale);
        if (_look.Shadow is var (shade, distance))
            lettering.AddBacking(mesh, _layout, shade.Faded(Color.A), stroke, distance);
        if (_look.Outline is var (ink, _))
            lettering.AddBacking(mesh, _layout, ink.Faded(Color.A), stroke, Vector2.Zero);
        lettering.AddLetters(mesh, _layout, Color);
    }

    internal override void Draw(CanvasPainter painter, in Matrix3x2 toPixels, float alpha)
    {
        float pixels = MathF.Sqrt(MathF.Abs(toPixels.GetDeterminant()));
        Look look = new(
            painter.Scale * _zoom.Follow(pixels / painter.Scale),
            GlyphAtlas.Current.Generation,
            Owner.Enabled<Outline>() is { } outline ? (outline.Color, outline.Width) : null,
            Owner.Enabled<Shadow>() is { } shadow ? (shadow.Color, shadow.Distance) : null);
        Change(ref _look, look);

        // The glyphs sit on whole pixels from the label's origin, so they are sharp when the origin does.
        var placed = toPixels;
        if (MathF.Abs(placed.M11 - look.PixelsPerUnit) < 1e-4f) placed.Translation = Vector2.Round(placed.Translation);
        painter.DrawText(this, placed, Color.White.WithAlpha(alpha), FontSize * FitScale * pixels);
    }

    float Limit(float length) => length > 0 ? length / FontSize : float.PositiveInfinity;

    void Reflow(bool changed)
    {
        if (changed) Layout.MarkDirty(Placement);
    }
}
