/*
 * Builds small battles for the tests and drives them. With lays a list of Spawn entries over a
 * fixed set of tables, and the other With methods each change one row or path, returning a Setup
 * to chain on. Play then starts the battle, after which Shoot, OnScreen and Wounds work on the
 * running game. These reach it through GameMgr.instance and Camera.Main, so they need a battle
 * that has started.
 */
namespace Redoubt.Tests;

/// <summary>One entry of a test's wave list, with the points of its path written in place.</summary>
sealed record Spawn(string Kind, string Path, string More = "", int Wave = 1, float Time = 0);

/// <summary>Stage 1 on small tables of round numbers, which no tuning of the campaign can change.</summary>
static class Arena
{
    public const string Dummy = "zcb", Tough = "lujun", Dog = "dog", Bomber = "BoomSoldier", Drum = "Youtong";
    public const string Sniper = "sniper", Marine = "haijun", Tank = "tanke01", Carrier = "yunbingche";
    /// <summary>
    /// At the 100 damage of the gun below this takes a thousand plain hits, so a tough enemy
    /// outlives a test and its wounds can be read off.
    /// </summary>
    public const int ToughHP = 100_000;

    /// <summary>Stands out of everyone's way, so that the battle isn't won too soon.</summary>
    public static readonly Spawn Bystander = new(Tough, "-7,4 -7,4");

    /// <summary>
    /// Shared by the enemy rows, so that kinds differ in their numbers but not in picture or
    /// collision offset.
    /// </summary>
    const string Body = """ res="Enemy/Test" collision_offset="0.3,0.45" """;

    /// <summary>
    /// The waves are cleared first; With then writes those of stage 1. The table rows are found
    /// again by id or name in WithGun, WithKind and WithStage, so changing those keys here breaks
    /// them.
    /// </summary>
    static readonly Setup Tables = new Setup().WithoutWaves()
        .WithFile("Config/enemy_config", $"""
            <Enemies>
              <enemy id="1" name="zcb" hp="100" {Body}/>
              <enemy id="8" name="lujun" hp="{ToughHP}" {Body}/>
              <enemy id="4" name="dog" hp="100" speed="3" damage="5" attack_feq="1" {Body}/>
              <enemy id="3" name="BoomSoldier" hp="100" speed="3" explosion_damage="250" explosion_range="1.5" {Body}/>
              <enemy id="2" name="Youtong" hp="100" material="1" explosion_damage="900" explosion_range="2" {Body}/>
              <enemy id="7" name="sniper" hp="100" speed="3" damage="7" attack_feq="5" missile_param="EnemyBullet/Tracer,0.3,0.3,0,0,0,4,50,linear" {Body}/>
              <enemy id="15" name="haijun" hp="100" speed="3" damage="9" attack_feq="5" no_flip="1" missile_param="EnemyBullet/Rocket,0.3,0.3,1,0,40,4,0,curve" {Body}/>
              <enemy id="6" name="tanke01" hp="100" material="1" no_flip="1" explosion_damage="300" explosion_range="2" {Body}/>
              <enemy id="24" name="yunbingche" hp="100" speed="3" attack_feq="1" material="1" no_flip="1" soldier_param="zcb,2,lujun,1" soldier_out_pos="-1,-0.5" {Body}/>
            </Enemies>
            """)
        .WithFile("Config/gun_config", """
            <Guns>
              <gun id="1" power="100" damage="100" speed="15" fire_rate="0.19" sound="gun_rifle" bullet="Bullet/Gun1" icon="Gun1_use" icon_use="Gun1_use"/>
            </Guns>
            """)
        .WithFile("Config/stage_map_config", """
            <Stages>
              <stage id="1" hope_power="100" first_reward="500" map="Stage/Test"/>
              <stage id="2" need_star="2" map="Stage/Test"/>
            </Stages>
            """)
        .WithWaves(stage: 2, """<spawn wave="1" enemy="zcb" traces="P0"/>""")
        .WithFile("Stage/Test", """<Include prefab="Stage/Base" field="emplacement_1"/>""") // Any 5:3 picture will do.
        .WithFile("Enemy/Test", """
            <Include prefab="Effect/Flipbook" frames="dizzy_{1..4}" order="0"><EnemyFire/></Include>
            """);

    static GameMgr Battle => GameMgr.instance;

    /// <summary>
    /// The position in the list names the path: With(a, Bystander) writes P0 for a and P1 for the
    /// bystander. An entry can use the path of another by that name, as a carrier does for its
    /// soldiers. Stage 2 also spawns on P0, and so shares the path of the first entry.
    /// </summary>
    public static Setup With(params Spawn[] spawns) =>
        spawns.Index().Aggregate(
            Tables.WithWaves(stage: 1, [.. spawns.Select(Row)]),
            (setup, entry) => setup.WithPath($"P{entry.Index}", entry.Item.Path));

    /// <summary>An enemy that starts where it stays.</summary>
    public static Spawn At(string kind, float x, float y, string more = "") => new(kind, $"{x},{y} {x},{y}", more);

    /// <summary>
    /// A boss is named in the extra attributes, and its enemy kind is left empty.
    /// </summary>
    public static Spawn Boss(string name) => new("", "0,0 0,0", $"boss=\"{name}\" coin=\"300\"");

    /// <summary>
    /// Points are pairs of x,y parted by spaces, as in "-7,4 -3,3". A path written later under the
    /// same name is meant to replace the earlier one.
    /// </summary>
    public static Setup WithPath(this Setup setup, string name, string points) =>
        setup.WithFile("EnemyPath/" + name, $"<Path points=\"{points}\"/>");

    public static Setup WithGun(this Setup setup, params (string, object)[] changes) =>
        setup.WithRow("Config/gun_config", ("id", 1), changes);

    /// <summary>
    /// Finds the row by the enemy's name, not its id, so the constants above can be passed as they
    /// are.
    /// </summary>
    public static Setup WithKind(this Setup setup, string kind, params (string, object)[] changes) =>
        setup.WithRow("Config/enemy_config", ("name", kind), changes);

    public static Setup WithStage(this Setup setup, params (string, object)[] changes) =>
        setup.WithRow("Config/stage_map_config", ("id", 1), changes);

    /// <summary>Starts the battle and runs it until the entries of time 0 are on the field.</summary>
    public static Headless Play(this Setup setup)
    {
        var game = Headless.InBattle(setup);
        game.RunUntil(() => Battle.m_GameTime > 0);
        return game;
    }

    /// <summary>
    /// Goes through the camera as it stands now, so a point taken during a shake lands elsewhere
    /// once the shake is over.
    /// </summary>
    public static Vector2 OnScreen(float x, float y) => Camera.Main!.WorldToScreen(new Vector3(x, y, 0));

    /// <summary>Fires one shot at a point and waits until it is spent.</summary>
    public static void Shoot(this Headless game, float x = 0, float y = 1)
    {
        // Waits until the gun is ready and the camera is still; a click made earlier might not
        // fire, or would be aimed through a shifted camera.
        game.RunUntil(() => Battle.m_TimeToBullet < 0 && !Battle.m_ShakingCamera);
        game.Click(OnScreen(x, y));
        // Waits for an empty field of bullets, so shots that were already flying have landed too
        // when this returns.
        game.RunUntil(() => Battle.m_Bullets.Count == 0);
    }

    /// <summary>What each of the enemies has lost.</summary>
    public static int[] Wounds(this IEnumerable<Enemy> enemies) => [.. enemies.Select(enemy => enemy.m_MaxHP - enemy.m_HP)];

    /// <summary>
    /// The extra attributes are pasted in as written. A plain dog at index 0 gives wave 1, time 0,
    /// enemy dog and traces P0, followed by nothing more.
    /// </summary>
    static string Row(Spawn spawn, int index) =>
        $"""<spawn wave="{spawn.Wave}" time="{spawn.Time}" enemy="{spawn.Kind}" traces="P{index}" {spawn.More}/>""";
}
