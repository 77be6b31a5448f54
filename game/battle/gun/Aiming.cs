namespace Redoubt;

/// <summary>Turns things by their up axis, which is how guns, bullets and missiles are drawn.</summary>
public static class Aiming
{
    public static void PointUp(this Placement placement, Vector3 dir) => placement.Rotation = RotationOf(dir);

    public static void TurnUpTowards(this Placement placement, Vector3 dir, float maxDegrees) =>
        placement.Rotation += Math.Clamp(Maths.DeltaAngle(placement.Rotation, RotationOf(dir)), -maxDegrees, maxDegrees);

    static float RotationOf(Vector3 up) => float.RadiansToDegrees(MathF.Atan2(-up.X, up.Y));
}
