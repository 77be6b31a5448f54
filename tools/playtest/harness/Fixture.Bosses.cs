namespace Redoubt.Tools;

// Stage 1 with a boss or the fortification in it. Bosses go by their numbers, 1 to 4.
public static partial class Fixture
{
    public const int TurretHP = 500;

    public static Setup Boss(int number, Setup? setup = null) =>
        (setup ?? new Setup()).WithWaves(stage: 1, $"""<spawn wave="1" time="0" boss="boss{number}" coin="100"/>""");

    public static Setup WithBoss(this Setup setup, int number, params (string Name, object Value)[] changes) =>
        setup.WithRow("Config/boss_config", ("id", (int)EBossType.BOSS1 + number - 1), changes);

    /// <summary>A fortification with all its turrets, which holds boss 4 back until it has risen.</summary>
    public static Setup HeldBoss(Setup? setup = null) => (setup ?? new Setup())
        .WithWaves(stage: 1, """<spawn wave="1" time="0" boss="boss4" hold_on="1" coin="100"/>""")
        .WithFortification(
            ("blockhouse", "Blockhouse/Blockhouse1"), ("blockhouse_dead_gone", 1), ("need_send_boss_out", 1),
            ("blockhouse_visible_gun", "1,1,1"), ("blockhouse_hp", $"{TurretHP},{TurretHP},{TurretHP}"),
            ("blockhouse_coin", "10,20,40"), ("blockhouse_bullet_hp", "50,60,70"), ("blockhouse_bullet_damage", "1,2,3"),
            ("blockhouse_bullet_speed", "3,3,3"));

    public static Setup WithFortification(this Setup setup, params (string Name, object Value)[] changes) =>
        setup.WithRow("Config/stage_map_config", ("id", 1), changes);
}
