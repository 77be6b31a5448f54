namespace Redoubt.Engine;

/// <summary>Draws a sprite at any size with its corners whole and its edges stretched or repeated.</summary>
static class NineSlice
{
    const int MostRepeats = 64;

    /// <summary>Draws into the shown part of the whole area, with borders as thick as the whole would have.</summary>
    public static void Add(UIMesh mesh, Sprite sprite, Rect whole, Rect shown, float scale, Color color)
    {
        var cuts = Insets.From(sprite.Slice);
        var native = sprite.Box.Size;
        Vector2 low = new(cuts.Left, cuts.Bottom), high = new(cuts.Right, cuts.Top);

        // Borders that don't fit shrink along both axes, so that round corners stay round; a nearly empty bar is only squeezed.
        var room = whole.Size / Vector2.Max(cuts.Total, Vector2.One);
        scale = MathF.Min(scale, MathF.Min(room.X, room.Y));
        var thickness = Vector2.Min(new Vector2(scale), shown.Size / Vector2.Max(cuts.Total, Vector2.One));

        ReadOnlySpan<Vector2> at = [shown.Min, shown.Min + low * thickness, shown.Max - high * thickness, shown.Max];
        ReadOnlySpan<Vector2> from = [Vector2.Zero, low / native, Vector2.One - high / native, Vector2.One];
        var tile = Vector2.Max((native - cuts.Total) * scale, Vector2.One);
        var repeats = sprite.RepeatsEdges ? (at[2] - at[1]) / tile : Vector2.One;

        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
            {
                var along = x == 1 ? Axis.Horizontal : Axis.Vertical;
                int count = (x == 1) != (y == 1) ? Math.Clamp((int)MathF.Round(repeats.Along(along)), 1, MostRepeats) : 1;
                AddRepeated(mesh, Piece(at, x, y), Piece(from, x, y), along, count, color);
            }
        }
    }

    static Rect Piece(ReadOnlySpan<Vector2> lines, int x, int y) =>
        new(lines[x].X, lines[y].Y, lines[x + 1].X - lines[x].X, lines[y + 1].Y - lines[y].Y);

    static void AddRepeated(UIMesh mesh, Rect piece, Rect source, Axis along, int count, Color color)
    {
        var size = piece.Size.With(along, piece.Size.Along(along) / count);
        for (int i = 0; i < count; i++)
            mesh.AddQuad(new Rect(piece.Min + Vector2.Zero.With(along, i) * size, size), source, color);
    }
}
