namespace Redoubt.Tools;

// Stage 1 with a boss or the fortification in it. Bosses go by their numbers, 1 to 4.
public static partial class Fixture
{
    public const int TurretHP = 500;

    /// <summary>A boss alone on its chapter's last battlefield; unless held, it enters after a second.</summary>
    public static Setup Boss(int number, Setup? setup = null, bool isHeld = false) => (setup ?? new Setup())
        .WithWaves(stage: 1, isHeld
            ? $"""<spawn wave="1" time="0" boss="boss{number}" hold_on="1" coin="100"/>"""
            : $"""<spawn wave="1" time="1" boss="boss{number}" coin="100"/>""")
        .WithMapRow(("map", $"Stage/Field{number}_3"), ("enemy_damage_mul", 1));

    public static Setup WithBoss(this Setup setup, int number, params (string Name, object Value)[] changes) =>
        setup.WithRow("Config/boss_config", ("id", (int)EBossType.BOSS1 + number - 1), changes);

    /// <summary>A fortification with all its turrets, which holds boss 4 back until it has risen.</summary>
    public static Setup HeldBoss(Setup? setup = null) => Boss(4, setup, isHeld: true)
        .WithMapRow(
            ("blockhouse", "Blockhouse/Blockhouse4"), ("blockhouse_dead_gone", 1), ("need_send_boss_out", 1),
            ("blockhouse_visible_gun", "1,1,1"), ("blockhouse_hp", $"{TurretHP},{TurretHP},{TurretHP}"),
            ("blockhouse_coin", "10,20,40"), ("blockhouse_bullet_hp", "50,60,70"), ("blockhouse_bullet_damage", "1,2,3"),
            ("blockhouse_bullet_speed", "3,3,3"));

    public static Setup WithMapRow(this Setup setup, params (string Name, object Value)[] changes) =>
        setup.WithRow("Config/stage_map_config", ("id", 1), changes);
}
