/*
 * Builds the mask's mesh in its own local space, in one of three shapes. Without a living target
 * two triangles cover the whole widget; with one, the target's rectangle is converted to local
 * space and left open as a rectangle or as a circle inside it. Vertices are addressed by the order
 * in which they were added, counting from 0, so the mesh must be empty on entry and the order of
 * the Add calls must match the indices.
 */
namespace Redoubt;

// The dark part: a plain cover, a frame around a rectangle, or a ring around a circle.
public partial class UIGuideMask
{
    const int CIRCLE_POINTS_CNT = 25;

    readonly Vector2[] m_BigCirclePoints = new Vector2[CIRCLE_POINTS_CNT];
    readonly Vector2[] m_SmallCirclePoints = new Vector2[CIRCLE_POINTS_CNT];
    Vector2 m_CircleCenter;
    float m_CircleRadius;

    // Corners 0 to 3 are the mask's and 4 to 7 the hole's, each anticlockwise from the bottom left.
    static ReadOnlySpan<byte> FrameTriangles => [0, 4, 1, 4, 5, 1, 5, 2, 1, 5, 6, 2, 3, 2, 6, 3, 6, 7, 3, 7, 0, 0, 4, 7];

    protected override void BuildMesh(UIMesh mesh) => OnPopulateMesh(mesh);

    void OnPopulateMesh(UIMesh vh)
    {
        if (!m_Target.IsAlive())
        {
            AddCorners(vh, UI.Rect);
            AddTriangles(vh, [0, 1, 2, 0, 2, 3]);
            return;
        }

        var size = m_Target.Size * m_Target.LocalScale.XY();
        // The target's position is that of its pivot, so the pivot's share of the size is taken
        // off to reach the lower left corner. A 100 by 40 target at (200, 100) with a pivot of 0.5
        // gives a corner at (150, 80).
        var hole = new Rect(UI.ToLocal(m_Target.Position).XY() - size * m_Target.Pivot, size);
        if (m_IsCircle)
        {
            AddRing(vh, hole);
            return;
        }
        AddCorners(vh, UI.Rect);
        AddCorners(vh, hole);
        AddTriangles(vh, FrameTriangles);
    }

    void AddRing(UIMesh vh, Rect hole)
    {
        // Half the shorter side keeps the circle inside the rectangle: a 100 by 40 hole gets a
        // radius of 20.
        m_CircleRadius = MathF.Min(hole.Size.X, hole.Size.Y) / 2;
        m_CircleCenter = hole.Min + hole.Size / 2;
        // The mask's diagonal reaches past its corners wherever the hole is.
        var reach = UI.Size.Length();
        for (var k = 0; k < CIRCLE_POINTS_CNT; k++)
        {
            var outwards = Maths.Direction(k * 360f / CIRCLE_POINTS_CNT);
            vh.AddVertex(m_SmallCirclePoints[k] = m_CircleCenter + outwards * m_CircleRadius, Color);
            vh.AddVertex(m_BigCirclePoints[k] = m_CircleCenter + outwards * reach, Color);
        }
        // Inner points have even numbers and their outer partners the odd ones after them. The
        // remainder closes the ring: the last pair, 48 and 49, joins up with 0 and 1.
        for (var inner = 0; inner < 2 * CIRCLE_POINTS_CNT; inner += 2)
        {
            var next = (inner + 2) % (2 * CIRCLE_POINTS_CNT);
            vh.AddTriangle(inner, inner + 1, next);
            vh.AddTriangle(inner + 1, next, next + 1);
        }
    }

    void AddCorners(UIMesh vh, Rect rect)
    {
        vh.AddVertex(rect.Min, Color);
        vh.AddVertex(new Vector2(rect.Max.X, rect.Min.Y), Color);
        vh.AddVertex(rect.Max, Color);
        vh.AddVertex(new Vector2(rect.Min.X, rect.Max.Y), Color);
    }

    static void AddTriangles(UIMesh vh, ReadOnlySpan<byte> corners)
    {
        for (var i = 0; i < corners.Length; i += 3)
            vh.AddTriangle(corners[i], corners[i + 1], corners[i + 2]);
    }
}
