namespace Pane;

/// <summary>Interpolation, wrapping, springs and distances for the UI; springs step in whole milliseconds.</summary>
public static class Math
{
    /// <summary>The factor is not clamped.</summary>
    public static float Lerp(float from, float to, float factor) => to * factor + (1 - factor) * from;

    public static int ClampIndex(int val, int max) => val < 0 ? 0 : val < max ? val : max - 1;

    public static int RepeatIndex(int val, int max) => max <= 0 ? 0 : (int)(((long)val % max + max) % max);

    /// <summary>Into -180 to 180, both of which stay.</summary>
    public static float WrapAngle(float angle)
    {
        angle %= 360;
        return angle > 180 ? angle - 360 : angle < -180 ? angle + 360 : angle;
    }

    public static float Wrap01(float val) => val - MathF.Floor(val);

    /// <summary>Slows the velocity down and returns the distance covered meanwhile.</summary>
    public static Vector3 SpringDampen(ref Vector3 velocity, float strength, float deltaTime)
    {
        var perStep = 1 - strength * 0.001f;
        var steps = Milliseconds(deltaTime);
        var kept = MathF.Pow(perStep, steps);
        // Without damping the quotient is 0 / 0, and its limit is the number of steps.
        var distance = velocity * (perStep == 1 ? steps : (kept - 1) / MathF.Log(perStep)) * 0.06f;
        velocity *= kept;
        return distance;
    }

    public static Vector2 SpringDampen(ref Vector2 velocity, float strength, float deltaTime)
    {
        var spatial = new Vector3(velocity, 0);
        var distance = SpringDampen(ref spatial, strength, deltaTime);
        velocity = spatial.XY();
        return distance.XY();
    }

    /// <summary>The share of the remaining way that a spring covers in the time.</summary>
    public static float SpringLerp(float strength, float deltaTime) => SpringLerp(0, 1, strength, deltaTime);

    public static float SpringLerp(float from, float to, float strength, float deltaTime)
    {
        var perStep = Maths.Clamp01(strength * 0.001f);
        for (var step = Milliseconds(deltaTime); step > 0; step--)
            from += perStep * (to - from);
        return from;
    }

    public static Vector2 SpringLerp(Vector2 from, Vector2 to, float strength, float deltaTime) =>
        Vector2.Lerp(from, to, SpringLerp(strength, deltaTime));

    public static Vector3 SpringLerp(Vector3 from, Vector3 to, float strength, float deltaTime) =>
        Vector3.Lerp(from, to, SpringLerp(strength, deltaTime));

    public static Quaternion SpringLerp(Quaternion from, Quaternion to, float strength, float deltaTime) =>
        Quaternion.Slerp(from, to, SpringLerp(strength, deltaTime));

    public static float DistancePointToLineSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var along = b - a;
        var share = along == Vector2.Zero ? 0 : Maths.Clamp01(Vector2.Dot(point - a, along) / along.LengthSquared());
        return Vector2.Distance(point, a + along * share);
    }

    /// <summary>From pixels counted downwards to texture coordinates counted upwards.</summary>
    public static Rect ConvertToTexCoords(Rect rect, int width, int height) => width == 0 || height == 0
        ? rect
        : new Rect(rect.Min.X / width, 1 - rect.Max.Y / height, rect.Size.X / width, rect.Size.Y / height);

    /// <summary>0 inside the shape of the four corners, else the distance to its nearest edge.</summary>
    public static float DistanceToRectangle(Vector2[] screenPoints, Vector2 mousePos)
    {
        var inside = false;
        var nearest = float.MaxValue;
        for (var i = 0; i < 4; i++)
        {
            var (a, b) = (screenPoints[i], screenPoints[(i + 1) % 4]);
            if (a.Y > mousePos.Y != b.Y > mousePos.Y && mousePos.X < a.X + (b.X - a.X) * (mousePos.Y - a.Y) / (b.Y - a.Y))
                inside = !inside;
            nearest = MathF.Min(nearest, DistancePointToLineSegment(mousePos, a, b));
        }
        return inside ? 0 : nearest;
    }

    static int Milliseconds(float deltaTime) => (int)MathF.Round(MathF.Min(deltaTime, 1) * 1000);
}
