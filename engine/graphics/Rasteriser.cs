/*
 * Fills the target with the background, then draws the list's triangles batch by batch in list
 * order, since each blends over what is already there. Fill tests pixel centres with Inside, whose
 * three edge weights also mix the corners' colours and texture places. Sample filters between four
 * pixels, and the target is marked changed once, after the last triangle.
 */
namespace Redoubt.Engine;

/// <summary>Paints a draw list into a texture without the host; meant for small pictures.</summary>
static class Rasteriser
{
    public static void Paint(DrawList list, Texture target)
    {
        for (int i = 0; i < target.Width * target.Height; i++) Write(target, i, DrawList.Premultiply(list.Background));

        var vertices = list.Vertices;
        foreach (var batch in list.Batches)
        {
            var indices = list.Indices.Slice(batch.FirstIndex, batch.IndexCount);
            for (int i = 0; i < indices.Length; i += 3)
                Fill(target, batch, vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
        }
        target.MarkChanged();
    }

    static void Fill(Texture target, in DrawBatch batch, Vertex a, Vertex b, Vertex c)
    {
        // Twice the signed area, which the three weights add up to: corners (0,0), (4,0), (0,4)
        // give 16, and the centre (0.5,0.5) weighs 12, 2 and 2.
        float area = Vector2.Cross(b.Position - a.Position, c.Position - a.Position);
        if (area == 0) return;
        // A mirrored triangle winds the other way; swapping two corners keeps inside weights
        // positive.
        if (area < 0) (b, c, area) = (c, b, -area);

        var box = Rect.Between(a.Position, b.Position).Union(Rect.Between(b.Position, c.Position)).Intersect(batch.Clip);
        if (box.IsEmpty) return;
        for (int y = (int)box.Y; y < box.Max.Y; y++)
        {
            for (int x = (int)box.X; x < box.Max.X; x++)
            {
                var point = new Vector2(x + 0.5f, y + 0.5f);
                if (!Inside(b, c, point, out float wa) || !Inside(c, a, point, out float wb)) continue;
                if (!Inside(a, b, point, out float wc)) continue;

                var color = (a.Color * wa + b.Color * wb + c.Color * wc) / area;
                if (batch.Texture is { } texture) color *= Sample(texture, (a.Uv * wa + b.Uv * wb + c.Uv * wc) / area);
                int pixel = y * target.Width + x;
                // Colours are premultiplied, so one with W at 0 simply adds to the pixel.
                Write(target, pixel, color + Read(target, pixel) * (1 - color.W));
            }
        }
    }

    // A pixel exactly on an edge belongs to one of the two triangles that share it, or a quad would show its diagonal.
    static bool Inside(in Vertex from, in Vertex to, Vector2 point, out float weight)
    {
        var edge = to.Position - from.Position;
        weight = Vector2.Cross(from.Position - point, to.Position - point);
        // Neighbours of equal winding run along their shared edge in opposite directions, so just
        // one passes this tie.
        return weight > 0 || (weight == 0 && (edge.Y == 0 ? edge.X > 0 : edge.Y < 0));
    }

    static Vector4 Sample(Texture texture, Vector2 uv)
    {
        var last = new Vector2(texture.Width - 1, texture.Height - 1);
        // Pixel centres lie at whole numbers here: on a width of 4, 0.5 becomes 1.5, midway
        // between pixels 1 and 2.
        var at = Vector2.Clamp(uv * (last + Vector2.One) - new Vector2(0.5f), Vector2.Zero, last);
        // The steps are 0 at the last column and row, which keeps reads within the texture.
        int x = (int)at.X, y = (int)at.Y, right = at.X > x ? 1 : 0, below = at.Y > y ? texture.Width : 0;
        Vector4 Across(int pixel) => Vector4.Lerp(Read(texture, pixel), Read(texture, pixel + right), at.X - x);
        return Vector4.Lerp(Across(y * texture.Width + x), Across(y * texture.Width + x + below), at.Y - y);
    }

    static Vector4 Read(Texture texture, int pixel)
    {
        var bytes = texture.Pixels.AsSpan(pixel * Texture.BytesPerPixel);
        return new Vector4(bytes[0], bytes[1], bytes[2], bytes[3]) / 255;
    }

    static void Write(Texture texture, int pixel, Vector4 color)
    {
        var bytes = texture.Pixels.AsSpan(pixel * Texture.BytesPerPixel);
        // Clamping stops bright sums from wrapping round; the half rounds to nearest.
        for (int i = 0; i < Texture.BytesPerPixel; i++) bytes[i] = (byte)(Maths.Clamp01(color[i]) * 255 + 0.5f);
    }
}
