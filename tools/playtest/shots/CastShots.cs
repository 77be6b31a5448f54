/*
 * Pictures enemies in two ways. Parade and Frames stand prefabs on a plain ground without a
 * battle, placed by hand in centred rows. Drop, Volley and Melee instead write a wave and a path
 * for each enemy, start a real battle through Battle, and run it until the wanted moment. The
 * kinds in Ranks feed both the parades and the shots of single kinds.
 */
namespace Redoubt.Tools;

/// <summary>Every kind of enemy on the ground of each chapter, every frame of each kind, and the families in battle.</summary>
sealed class CastShots : IShotList
{
    /// <summary>
    /// One parade is shot for each, numbered from 1; the first also serves as the ground for the
    /// shots of single kinds.
    /// </summary>
    static readonly string[] Grounds = ["#b5a450", "#ccd8e4", "#6c9668", "#9b96a4"];

    /// <summary>
    /// The last row must stay the vehicles: Parade spaces it wider, and the shots of single kinds
    /// leave it out.
    /// </summary>
    static readonly string[][] Ranks =
    [
        ["zcb", "green_zcb", "red_zcb", "lujun", "green_lujun", "red_lujun", "haijun"],
        ["rebelsoldier01", "green_rebelsoldier01", "red_rebelsoldier01", "sniper", "green_sniper", "red_sniper"],
        ["BoomSoldier", "green_BoomSoldier", "red_BoomSoldier", "stBoomSoldier", "dog", "green_dog", "red_dog", "stdog"],
        ["tanke01", "Youtong", "yunbingche"],
    ];

    public IEnumerable<Shot> Shots =>
    [
        .. Grounds.Select((ground, index) => new Shot($"cast-{index + 1}", setup => Parade(ground, setup))),
        .. from kind in Ranks[..^1].SelectMany(rank => rank) select new Shot($"cast-{kind}", setup => Frames(kind, setup)),
        new("cast-drop", Drop),
        new("cast-volley", Volley),
        new("cast-melee", Melee),
    ];

    static Headless Parade(string ground, Setup setup)
    {
        var game = Studio(ground, setup);
        for (int row = 0; row < Ranks.Length; row++)
        {
            bool vehicles = row == Ranks.Length - 1;
            foreach (var (column, kind) in Ranks[row].Index())
            {
                // Centres the row on zero: seven soldiers stand from -3 * 1.3 = -3.9 to 3.9, and
                // three vehicles at -2.8, 0 and 2.8.
                float x = (column - (Ranks[row].Length - 1) / 2f) * (vehicles ? 2.8f : 1.3f);
                // The soldiers' rows are at 2.4, 0.95 and -0.5, and the vehicles below them at
                // -2.3.
                Stand(kind, x, vehicles ? -2.3f : 2.4f - row * 1.45f);
            }
        }
        game.Step();
        return game;
    }

    /// <summary>A row for each clip.</summary>
    static Headless Frames(string kind, Setup setup)
    {
        var game = Studio(Grounds[0], setup);
        var clips = Resources.Prefab($"Enemy/{kind}")!.Require<SpritesFrameAnimation>().m_Animation;
        foreach (var (row, clip) in clips.Index())
        {
            // A sprite that a clip repeats is shown once.
            foreach (var (column, sprite) in clip.m_Sprites.Distinct().Index())
            {
                // Eight columns would be centred, from -4.55 to 4.55; a shorter clip leaves its
                // right side empty.
                var still = Stand(kind, (column - 3.5f) * 1.3f, 2.3f - row * 1.55f);
                // Paused, so that the animation does not put its own sprite in place of the one
                // set next.
                still.Require<SpritesFrameAnimation>().Pause(true);
                still.Require<SpriteRenderer>().Sprite = sprite;
            }
        }
        return game;
    }

    /// <summary>One of each family under a parachute.</summary>
    static Headless Drop(Setup setup)
    {
        string[] kinds = ["zcb", "red_lujun", "rebelsoldier01", "green_sniper", "haijun", "BoomSoldier", "dog", "Youtong"];
        // The eight columns are two units apart, from -7 to 7, and each path falls from 5.6 to -1.
        var game = Battle(setup, [.. kinds.Select((kind, i) => (kind, $"{i * 2 - 7},5.6 {i * 2 - 7},-1", "parachute='1'"))]);
        game.RunSeconds(1.7f);
        return game;
    }

    /// <summary>The moment of a shot from all that shoots, facing either way, while a carrier unloads.</summary>
    static Headless Volley(Setup setup)
    {
        (string Kind, string Path, string More)[] line =
        [
            ("tanke01", "-5.5,2.4 -5.4,2.4", ""), ("tanke01", "5.5,2.4 5.4,2.4", ""),
            ("yunbingche", "-0.1,2.6 0,2.6", "soldier_traces='Centre'"),
            ("haijun", "-6.1,0 -6,0", ""), ("sniper", "-4.1,0 -4,0", ""), ("rebelsoldier01", "-2.1,0 -2,0", ""),
            ("haijun", "6.1,0 6,0", ""), ("red_sniper", "4.1,0 4,0", ""), ("green_rebelsoldier01", "2.1,0 2,0", ""),
        ];
        var game = Battle(setup, line);
        var enemies = GameMgr.instance.m_EnemyList;
        // All is true of an empty list, so the count must be checked as well.
        game.RunUntil(() => enemies.Count == line.Length && enemies.All(enemy => enemy.m_Attacking));
        foreach (var enemy in enemies)
        {
            // The enemies began to attack at different times; one common value brings their shots
            // together, just within the 0.4 run below.
            enemy.m_TimeToAttack = enemy.m_Config.m_SoldierCar ? 0 : 0.35f;
            enemy.ShowHPProgressEffect();
        }
        game.RunSeconds(0.4f);
        return game;
    }

    /// <summary>Walkers at the sandbags, some of them stunned.</summary>
    static Headless Melee(Setup setup)
    {
        string[] kinds = ["zcb", "lujun", "dog", "red_lujun", "green_zcb", "stdog"];
        var game = Battle(setup, [.. kinds.Select((kind, i) => (kind, $"{i - 2.5f},0 {i - 2.5f},-0.5", ""))]);
        var enemies = GameMgr.instance.m_EnemyList;
        game.RunUntil(() => enemies.Count == kinds.Length);
        game.RunSeconds(0.2f);
        foreach (var enemy in enemies.TakeLast(2))
            enemy.Dizzy(true, duration: 10);
        // A stunned enemy may not get to attack, so being stunned also ends the wait for it.
        game.RunUntil(() => enemies.All(enemy => enemy.m_Attacking || enemy.m_Dizzying));
        return game;
    }

    /// <summary>
    /// Gives each spawn a path file of its own, Cast0, Cast1 and so on, which its row in wave 1
    /// names. The files must be in the setup before the battle starts. Rows are written with single
    /// quotes, which become double ones at the end, so More may use them too.
    /// </summary>
    static Headless Battle(Setup setup, (string Kind, string Path, string More)[] spawns)
    {
        foreach (var (i, spawn) in spawns.Index())
            setup = setup.WithFile($"EnemyPath/Cast{i}", $"<Path points='{spawn.Path}'/>");
        var rows = spawns.Select((spawn, i) => $"<spawn wave='1' enemy='{spawn.Kind}' traces='Cast{i}' {spawn.More}/>");
        return Headless.InBattle(setup.WithWaves(stage: 1, [.. rows.Select(row => row.Replace('\'', '"'))]));
    }

    static Headless Studio(string ground, Setup setup)
    {
        var game = Headless.Services(setup);
        Camera.Main!.Size = 3.3f;
        Camera.Main.Background = Color.Parse(ground);
        return game;
    }

    static SceneObject Stand(string kind, float x, float y)
    {
        var enemy = Resources.Spawn($"Enemy/{kind}")!;
        // The height is also the depth, so figures in different rows do not share one z.
        enemy.Placement.Position = new Vector3(x, y, y);
        return enemy;
    }
}
