/*
 * Turns the game's lists of enemies, missiles, bosses and turrets into sightings, and releases
 * them late to imitate a person's reaction. Each call of Look records the present frame, works out
 * velocities against the frame before, and queues the result; View then shows the frame from
 * ReactionFrames calls ago. A skipped or doubled call would therefore upset both the delay and the
 * velocities.
 */
using static Redoubt.Tools.Sighting.Kinds;

namespace Redoubt.Tools;

/// <summary>What the bot knows of the field: only what is on the screen, and that a quarter of a second late.</summary>
sealed class Eyes
{
    public const int ReactionFrames = World.StepsPerSecond / 4;
    public const float ReactionSeconds = ReactionFrames * World.StepSeconds;

    readonly Queue<Sighting[]> _unnoticed = [];
    Sighting[] _lastFrame = [];

    public Sighting[] View { get; private set; } = [];

    static GameMgr Battle => GameMgr.instance;

    /// <summary>To be called once a frame.</summary>
    public void Look()
    {
        // The array is complete before it is assigned, so WithVelocity still compares with the
        // previous frame. Outside a battle, empty frames go through the queue too, and old targets
        // leave the view after the usual delay.
        _lastFrame = Battle.m_Gaming
            ? [.. Targets().Where(seen => Battle.IsInStage(new(seen.Position, 0))).Select(WithVelocity)]
            : [];
        _unnoticed.Enqueue(_lastFrame);
        // With a delay of 15 frames, View stays empty for 15 calls, and the 16th shows what the
        // first one saw.
        if (_unnoticed.Count > ReactionFrames) View = _unnoticed.Dequeue();
    }

    static IEnumerable<Sighting> Targets()
    {
        foreach (var enemy in Battle.m_EnemyList.Where(enemy => enemy.pIsExposed))
            yield return new(enemy.m_Id, KindOf(enemy), enemy.pPosition.XY(), enemy.m_HP);
        foreach (var missile in Battle.m_EnemyBullets.Where(missile => missile.pIsExposed))
            yield return new(missile.m_Id, Missile, missile.pPosition.XY(), missile.m_HP);
        foreach (var boss in Battle.m_BossList.Where(boss => boss.pIsExposed))
            yield return new(boss.m_Id, KindOf(boss), boss.pBodyCenter.XY(), boss.m_HP);

        // Turrets come last because the iterator ends here when there is no blockhouse.
        if (Battle.m_Blockhouse is not { } fort) yield break;
        foreach (var turret in new[] { fort.pLeft, fort.pMid, fort.pRight }.Where(turret => turret.pStanding))
            yield return new(turret.m_EnemyId, Sighting.Kinds.Turret, turret.m_Pos.XY(), turret.m_HP);
    }

    static Sighting.Kinds KindOf(Boss boss) => boss.m_UIXuli is null ? Sighting.Kinds.Boss : ChargingBoss;

    /// <summary>
    /// The first match wins, so a drum is a drum whatever its other traits. An enemy on foot with
    /// missiles is a Shooter if they have hit points, and a Sniper if they have 0.
    /// </summary>
    static Sighting.Kinds KindOf(Enemy enemy) => enemy switch
    {
        { pIsDrum: true } => Drum,
        { pIsBody: false } => Vehicle,
        { m_Config.m_Missile: false } => Walker,
        { m_Config.m_MissileHP: > 0 } => Shooter,
        _ => Sniper,
    };

    Sighting WithVelocity(Sighting now)
    {
        foreach (var before in _lastFrame)
        {
            // One frame's movement becomes units per second: at 60 steps a second, 0.05 units a
            // frame is 3.
            if (before.Id == now.Id) return now with { Velocity = (now.Position - before.Position) * World.StepsPerSecond };
        }
        return now;
    }
}
