using static Redoubt.Tools.Sighting.Kinds;

namespace Redoubt.Tools;

// Choosing a target and keeping the gun on it.
public sealed partial class Bot
{
    /// <summary>The standard deviation of the aim: across the field, more than half a soldier's width.</summary>
    const float AimErrorDegrees = 2.8f;

    const float TremorSeconds = 0.3f, WriteOffSeconds = 0.8f, Overkill = 1.3f, DrumPatience = 2.5f;

    // In world units from the gunner. At this reach the pointer is clear of the HUD's buttons.
    const float MuzzleReach = 2.1f, SandbagReach = 2.6f, PointerReach = 4.5f;

    /// <summary>Targets that have had enough bullets sent after them, and the time at which to look again.</summary>
    readonly Dictionary<int, double> _writtenOff = [];

    /// <summary>The damage still to be sent after the target, with some to spare.</summary>
    float _damageOwed;

    int _targetId;
    float _aimError, _leadShare, _drumsAloneFor;
    double _nextTremor, _nextChoice;

    static Vector2 Post => Battle.m_Player.Position.XY();

    static GunConfigUnit Gun => Battle.m_CurrGunConfig!;

    static Vector2 OnScreen(Vector2 world) => Camera.Main!.WorldToScreen(new Vector3(world, 0));

    static float Bearing(Vector2 world) => float.RadiansToDegrees(MathF.Atan2(world.X - Post.X, world.Y - Post.Y));

    static bool Reaches(GunConfigUnit gun, Sighting seen) => !gun.m_IsShotgun
        || (seen.Kind != Sighting.Kinds.Turret
            && Vector2.Distance(seen.Position, Post) < MuzzleReach + gun.m_ShotgunDamageRadius);

    float Heading => Bearing(Camera.Main!.ScreenToWorld(_hand.Position).XY());

    /// <summary>One frame of shooting.</summary>
    void Shoot()
    {
        if (ChooseTarget() is not { } target)
        {
            if (_hand.IsDown) _hand.Hold(false);
            else _hand.Rest();
            return;
        }

        if (target.Id != _targetId) (_targetId, _damageOwed) = (target.Id, target.HP * Overkill);
        Tremble();
        float flight = Gun.m_IsShotgun ? 0 : MathF.Max(0, Vector2.Distance(target.Position, Post) - MuzzleReach) / Gun.m_Speed;
        float bearing = Bearing(target.PositionIn((Eyes.ReactionSeconds + flight) * _leadShare)) + _aimError;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(bearing));
        var aim = OnScreen(Post + new Vector2(sin, cos) * PointerReach);

        // A pause lets go of the trigger, so the button may be down with the gun silent.
        float reload = Battle.m_TimeToBullet;
        if (_hand.IsDown && !Battle.m_Firing) _hand.Hold(false);
        else if (!_hand.IsDown && Vector2.Distance(_hand.Position, aim) < Screen.Height / 10f) _hand.Hold(true);
        else _hand.MoveTowards(aim);

        if (Battle.m_TimeToBullet > reload && MathF.Abs(Heading - bearing) < AimErrorDegrees) CountShot(target);
    }

    void Tremble()
    {
        if (Time.RealNow < _nextTremor) return;
        _nextTremor = Time.RealNow + TremorSeconds;

        // Three even draws add up to something near a bell curve.
        _aimError = AimErrorDegrees * (2 * (_chance.NextSingle() + _chance.NextSingle() + _chance.NextSingle()) - 3);
        _leadShare = float.Lerp(0.6f, 1.2f, _chance.NextSingle());
    }

    // A player soon learns how many shots a soldier takes, and doesn't wait to see him fall.
    void CountShot(Sighting target)
    {
        _damageOwed -= Gun.m_Damage + Gun.m_BoomDamage;
        if (_damageOwed > 0) return;
        _writtenOff[target.Id] = Time.RealNow + WriteOffSeconds;
        _targetId = 0;
    }

    Sighting? ChooseTarget()
    {
        // A drum is saved for a crowd, unless none seems to be coming.
        bool onlyDrums = _eyes.View.All(seen => seen.Kind == Drum);
        _drumsAloneFor = onlyDrums && _eyes.View.Length > 0 ? _drumsAloneFor + World.StepSeconds : 0;
        if (onlyDrums && _drumsAloneFor < DrumPatience) return null;

        // It makes up its mind no more often than it can react.
        if (Time.RealNow < _nextChoice && Array.FindIndex(_eyes.View, seen => seen.Id == _targetId) is >= 0 and var kept)
            return _eyes.View[kept];
        _nextChoice = Time.RealNow + Eyes.ReactionSeconds;

        float heading = Heading;
        return _eyes.View.MinBy(seen => Patience(seen)
            + MathF.Abs(Bearing(seen.Position) - heading) / 50
            + (Reaches(Gun, seen) ? 0 : 10)
            + (seen.Id == _targetId ? -0.8f : 0)
            + (_writtenOff.GetValueOrDefault(seen.Id) > Time.RealNow ? 6 : 0));
    }

    /// <summary>The seconds for which a thing can be left alone.</summary>
    float Patience(Sighting seen) => seen.Kind switch
    {
        Walker => TimeToSandbags(seen),
        Missile => TimeToSandbags(seen) + 1,
        ChargingBoss => -0.5f,
        Sniper => 2,
        Shooter => 2.6f,
        Drum => CrowdAround(seen.Position) >= 3 ? 0.5f : 20,
        _ => 3.4f,
    };

    static float TimeToSandbags(Sighting seen) =>
        MathF.Max(0, Vector2.Distance(seen.Position, Post) - SandbagReach) / MathF.Max(seen.Velocity.Length(), 0.7f);

    int CrowdAround(Vector2 point) => _eyes.View.Count(seen => seen.IsOnFoot && Vector2.Distance(seen.Position, point) < 2);
}
