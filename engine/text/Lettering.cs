namespace Redoubt.Engine;

/// <summary>How a laid-out text is set in a box; lengths are in the units of the mesh that it builds.</summary>
readonly record struct Lettering(Rect Box, float Size, Alignment Align, float LineSpacing, float PixelsPerUnit)
{
    // Half the height of capitals and of Chinese characters: both then look centred in their line.
    const float BaselineBelowMiddle = 0.365f;

    // Larger letters are magnified, so that one title can't fill a page of the atlas.
    const float LargestPixelSize = 256;
    const float EvenSpacingUpTo = 32;

    /// <summary>Adds the letters in their tagged colours, or else in the given one.</summary>
    public void AddLetters(UIMesh mesh, TextLayout text, Color color) => Add(mesh, text, color, 0, Vector2.Zero, tagged: true);

    /// <summary>Adds the letters' shapes in one colour, grown by the stroke: an outline or a shadow.</summary>
    public void AddBacking(UIMesh mesh, TextLayout text, Color color, float stroke, Vector2 shift) =>
        Add(mesh, text, color, stroke, shift, tagged: false);

    void Add(UIMesh mesh, TextLayout text, Color color, float stroke, Vector2 shift, bool tagged)
    {
        if (Size <= 0) return;
        float density = MathF.Min(PixelsPerUnit, LargestPixelSize / Size);
        float em = Size * density;
        float stampSize = MathF.Round(em * 2) / 2;
        float stampStroke = MathF.Round(MathF.Min(stroke * density, LargestPixelSize / 2) * 4) / 4;
        shift = Vector2.Round(shift * density);

        var lead = Align.Lead();
        float top = (Box.Max.Y - (Box.Height - TextLayout.Height(text.Lines.Length, LineSpacing) * Size) * lead.Y) * density;
        float baseline = top - (TextLayout.LineHeight / 2 + BaselineBelowMiddle) * em;
        var atlas = GlyphAtlas.Current;

        foreach (var line in text.Lines)
        {
            float pen = (Box.Min.X + (Box.Width - line.Width * Size) * lead.X) * density;
            for (int i = line.Start; i < line.End; i++)
            {
                ref readonly Letter letter = ref text.Letters[i];
                pen += i > line.Start ? letter.Kerning * em : 0;
                (float x, int phase) = Snap(pen, even: em <= EvenSpacingUpTo && letter.Glyph.Advance != 1);
                pen += letter.Glyph.Advance * em;

                var stamp = atlas.StampOf(new GlyphAtlas.Key(letter.Glyph, stampSize, stampStroke, phase));
                if (stamp.Page is null) continue;
                var corner = new Vector2(x, MathF.Round(baseline)) + shift + stamp.Area.Min;
                var ink = tagged && letter.Tint is { } tint ? tint.Faded(color.A) : color;
                mesh.Use(stamp.Page);
                mesh.AddQuad(new Rect(corner / density, stamp.Area.Size / density), stamp.Source, ink);
            }
            baseline -= TextLayout.LineHeight * LineSpacing * em;
        }
    }

    static (float Pixel, int Phase) Snap(float x, bool even)
    {
        if (!even) return (MathF.Round(x), 0);
        float steps = MathF.Round(x * GlyphAtlas.Phases);
        float pixel = MathF.Floor(steps / GlyphAtlas.Phases);
        return (pixel, (int)(steps - pixel * GlyphAtlas.Phases));
    }
}
