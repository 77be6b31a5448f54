/*
 * Makes changed copies of vectors, which are passed by value, so the caller's own stays as it was.
 */
namespace Redoubt.Engine;

/// <summary>Small edits of vectors that read well in a line.</summary>
public static class VectorExtensions
{
    /// <summary>
    /// A length must exceed this to count as a direction; (0.000005, 0) normalizes to zero, which
    /// also avoids dividing by zero.
    /// </summary>
    const float Negligible = 1e-5f;

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector2 WithX(this Vector2 v, float x) => new(x, v.Y);

    public static Vector2 WithY(this Vector2 v, float y) => new(v.X, y);

    public static Vector3 WithZ(this Vector2 v, float z) => new(v, z);

    public static Vector3 WithX(this Vector3 v, float x) => new(x, v.Y, v.Z);

    public static Vector3 WithY(this Vector3 v, float y) => new(v.X, y, v.Z);

    public static Vector3 WithZ(this Vector3 v, float z) => new(v.X, v.Y, z);

    /// <summary>Of length 1, or zero when there is no direction.</summary>
    public static Vector2 Normalized(this Vector2 v) => v.Length() is > Negligible and var length ? v / length : Vector2.Zero;

    /// <inheritdoc cref="Normalized(Vector2)"/>
    public static Vector3 Normalized(this Vector3 v) => v.Length() is > Negligible and var length ? v / length : Vector3.Zero;

    /// <summary>
    /// Positive degrees turn anticlockwise: (1, 0) by 90 gives (0, 1).
    /// </summary>
    public static Vector2 Rotated(this Vector2 v, float degrees)
    {
        // Where the x axis lands; the y axis lands on (-x.Y, x.X), and the result sums both,
        // weighted by v.
        var x = Maths.Direction(degrees);
        return new Vector2(v.X * x.X - v.Y * x.Y, v.X * x.Y + v.Y * x.X);
    }

    /// <summary>
    /// Turns about the z axis, so z passes through unchanged.
    /// </summary>
    public static Vector3 Rotated(this Vector3 v, float degrees) => new(v.XY().Rotated(degrees), v.Z);
}
