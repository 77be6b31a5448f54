using System.Runtime.CompilerServices;

namespace Redoubt.Engine;

/// <summary>What a particle was born with. All that follows is worked out from its age, and only when it is drawn.</summary>
readonly record struct Particle(
    double Birth, float Life, Vector2 Origin, Vector2 Velocity, float Zoom, float Angle, float Spin, float Luck)
{
    /// <summary>Where its x axis points: its own turn, on top of a unit <paramref name="heading"/> if there is one.</summary>
    public Vector2 Facing(float age, Vector2 heading)
    {
        if (heading == Vector2.Zero) heading = Vector2.UnitX;
        if (Angle == 0 && Spin == 0) return heading;

        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Angle + Spin * age));
        return heading * cos + new Vector2(-heading.Y, heading.X) * sin;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public (Vector2 Position, Vector2 Velocity) Fly(float age, Vector2 gravity, float drag)
    {
        if (drag <= 0) return (Origin + (Velocity + gravity * age / 2) * age, Velocity + gravity * age);

        var terminal = gravity / drag;
        float left = MathF.Exp(-drag * age);
        return (Origin + terminal * age + (Velocity - terminal) * (1 - left) / drag, terminal + (Velocity - terminal) * left);
    }
}
