namespace Redoubt.Tests;

/// <summary>What the window shows of a frame, read back from its draw list.</summary>
static class Drawing
{
    /// <summary>The part of each quad of these sprites that the window shows, in pixels from the top left.</summary>
    public static List<Rect> Drawn(Headless game, params string[] sprites) =>
        [.. InOrder(game, sprites).Select(quad => quad.Shown)];

    /// <summary>Whether a quad of the first sprites is drawn after a quad of the second ones that it overlaps.</summary>
    public static bool Covers(Headless game, string[] over, string[] under)
    {
        var quads = InOrder(game, [.. over, .. under]);
        var wanted = over.Select(name => Resources.Sprite(name)!).ToList();
        for (int late = 0; late < quads.Count; late++)
        {
            if (!wanted.Contains(quads[late].Sprite))
                continue;
            for (int early = 0; early < late; early++)
            {
                if (!wanted.Contains(quads[early].Sprite) && quads[early].Shown.Overlaps(quads[late].Shown))
                    return true;
            }
        }
        return false;
    }

    /// <summary>The quads of these sprites in the order the window draws them.</summary>
    static List<(Rect Shown, Sprite Sprite)> InOrder(Headless game, string[] sprites)
    {
        var wanted = sprites.Select(name => Resources.Sprite(name)!).ToList();
        var picture = new DrawList();
        game.World.Draw(picture);
        var quads = new List<(Rect, Sprite)>();
        foreach (var batch in picture.Batches)
        {
            for (int first = batch.FirstIndex; first < batch.FirstIndex + batch.IndexCount; first += 6)
            {
                var corners = picture.Indices.Slice(first, 6).ToArray().Distinct().Select(index => picture.Vertices[index]).ToList();
                // A sliced sprite is drawn in pieces, each of which shows a part of it.
                var uvs = corners.Select(corner => corner.Uv).ToList();
                var uv = Rect.Between(uvs.Aggregate(Vector2.Min), uvs.Aggregate(Vector2.Max));
                var sprite = corners.Count == 4 ? wanted.Find(each => each.Texture == batch.Texture && Holds(each.Uv, uv)) : null;
                if (sprite == null)
                    continue;
                var positions = corners.Select(corner => corner.Position).ToList();
                var shown = Rect.Between(positions.Aggregate(Vector2.Min), positions.Aggregate(Vector2.Max)).Intersect(batch.Clip);
                if (shown.Width > 0 && shown.Height > 0)
                    quads.Add((shown, sprite));
            }
        }
        return quads;
    }

    static bool Holds(Rect outer, Rect inner) =>
        inner.Min.X >= outer.Min.X - 1e-5f && inner.Min.Y >= outer.Min.Y - 1e-5f
        && inner.Max.X <= outer.Max.X + 1e-5f && inner.Max.Y <= outer.Max.Y + 1e-5f;
}
