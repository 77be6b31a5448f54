namespace Redoubt.Engine;

/// <summary>A direction on the canvas; its number is the index into a vector.</summary>
public enum Axis { Horizontal, Vertical }

public static class AxisExtensions
{
    public static float Along(this Vector2 vector, Axis axis) => vector[(int)axis];

    public static Vector2 With(this Vector2 vector, Axis axis, float value) => vector.WithElement((int)axis, value);

    public static Axis Across(this Axis axis) => axis == Axis.Horizontal ? Axis.Vertical : Axis.Horizontal;
}
