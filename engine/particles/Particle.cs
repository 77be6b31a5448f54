namespace Redoubt.Engine;

/// <summary>What a particle was born with. All that follows is worked out from its age, and only when it is drawn.</summary>
readonly record struct Particle(
    double Birth, float Life, Vector2 Origin, Vector2 Velocity, float Zoom, float Angle, float Spin, float Luck)
{
    public (Vector2 Position, Vector2 Velocity) Fly(float age, Vector2 gravity, float drag)
    {
        if (drag <= 0) return (Origin + (Velocity + gravity * age / 2) * age, Velocity + gravity * age);

        var terminal = gravity / drag;
        float left = MathF.Exp(-drag * age);
        return (Origin + terminal * age + (Velocity - terminal) * (1 - left) / drag, terminal + (Velocity - terminal) * left);
    }
}
