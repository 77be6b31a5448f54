namespace Pane;

/// <summary>Tweens its object's local turn as angles about x, y and z, in degrees; it never overshoots.</summary>
public abstract class EulerTweener() : UITweener<Vector3>(Vector3.Zero, Vector3.Zero, Maths.Lerp)
{
    /// <summary>Read as angles from 0 to 360.</summary>
    public override Vector3 value
    {
        get => WithinOneTurn(new Vector3(Placement.LocalTilt, Placement.LocalRotation));
        set => (Placement.LocalTilt, Placement.LocalRotation) = (value.XY(), value.Z);
    }

    protected static Vector3 WithinOneTurn(Vector3 angles) =>
        new(Maths.Repeat(angles.X, 360), Maths.Repeat(angles.Y, 360), Maths.Repeat(angles.Z, 360));
}
