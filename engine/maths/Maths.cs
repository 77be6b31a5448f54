namespace Redoubt.Engine;

/// <summary>Interpolation and plane geometry. Angles are degrees, anticlockwise from the x axis.</summary>
public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * Clamp01(t);

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * Clamp01(t);

    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float MoveTowards(float from, float to, float step) =>
        Math.Abs(to - from) <= step ? to : from + MathF.CopySign(step, to - from);

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step) =>
        Vector3.Distance(from, to) <= step ? to : from + (to - from).Normalized() * step;

    /// <summary>Wraps into 0 to <paramref name="length"/>, negative values too.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>The shorter turn from one angle to another, within half a circle either way.</summary>
    public static float DeltaAngle(float from, float to) => 180 - Repeat(180 - (to - from), 360);

    public static float Heading(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));

    public static float Heading(Vector3 direction) => Heading(direction.XY());

    public static Vector2 Direction(float degrees)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180);
        return new Vector2(cos, sin);
    }

    /// <summary>Scales, then turns, then moves.</summary>
    public static Matrix3x2 Pose(Vector2 position, float degrees, Vector2 scale) =>
        Pose(position, degrees == 0 ? Vector2.UnitX : Direction(degrees), scale);

    /// <summary>The same, turned so that the x axis points along the unit vector <paramref name="right"/>.</summary>
    public static Matrix3x2 Pose(Vector2 position, Vector2 right, Vector2 scale) =>
        Matrix3x2.Create(right * scale.X, new Vector2(-right.Y, right.X) * scale.Y, position);
}
