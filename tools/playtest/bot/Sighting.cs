namespace Redoubt.Tools;

/// <summary>Something in view that can be shot, in world units and game seconds.</summary>
readonly record struct Sighting(int Id, Sighting.Kinds Kind, Vector2 Position, int HP)
{
    public enum Kinds { Walker, Shooter, Sniper, Vehicle, Drum, Missile, Turret, Boss, ChargingBoss }

    public Vector2 Velocity { get; init; }

    public bool IsOnFoot => Kind is Kinds.Walker or Kinds.Shooter or Kinds.Sniper;
    public bool IsHeavy => Kind is Kinds.Vehicle or Kinds.Turret or Kinds.Boss or Kinds.ChargingBoss;

    public Vector2 PositionIn(float seconds) => Position + Velocity * seconds;
}
