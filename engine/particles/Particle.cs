using System.Runtime.CompilerServices;

namespace Redoubt.Engine;

/// <summary>What a particle was born with. All that follows is worked out from its age, and only when it is drawn.</summary>
/// <param name="Turn">The cosine and sine of a turn that never changes, worked out at birth.</param>
readonly record struct Particle(
    double Birth, float Life, Vector2 Origin, Vector2 Velocity, float Zoom, float Angle, float Spin, float Luck, Vector2 Turn)
{
    public Particle(double birth, float life, Vector2 origin, Vector2 velocity, float zoom, float angle, float spin, float luck)
        : this(birth, life, origin, velocity, zoom, angle, spin, luck, TurnOf(angle, spin)) { }

    /// <summary>Where its x axis points: its own turn, on top of a unit <paramref name="heading"/> if there is one.</summary>
    public Vector2 Facing(float age, Vector2 heading)
    {
        if (heading == Vector2.Zero) heading = Vector2.UnitX;
        if (Angle == 0 && Spin == 0) return heading;

        var (sin, cos) = Spin == 0 ? (Turn.Y, Turn.X) : MathF.SinCos(float.DegreesToRadians(Angle + Spin * age));
        return heading * cos + new Vector2(-heading.Y, heading.X) * sin;
    }

    /// <summary>What speed has left of itself at that age, for a <paramref name="drag"/> above 0.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Remains(float age, float drag) => MathF.Exp(-drag * age);

    /// <param name="remains">Under drag, <see cref="Remains"/> at that age.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public (Vector2 Position, Vector2 Velocity) Fly(float age, Vector2 gravity, float drag, float remains)
    {
        if (drag <= 0) return (Origin + (Velocity + gravity * age / 2) * age, Velocity + gravity * age);

        var terminal = gravity / drag;
        return (Origin + terminal * age + (Velocity - terminal) * (1 - remains) / drag, terminal + (Velocity - terminal) * remains);
    }

    /// <summary>The turn of a particle that doesn't spin, which is the same on every frame.</summary>
    static Vector2 TurnOf(float angle, float spin)
    {
        if (spin != 0 || angle == 0) return default;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
        return new Vector2(cos, sin);
    }
}
