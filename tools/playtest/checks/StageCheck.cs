/*
 * Judges the game's loaded stage, enemy and gun configs, and reads the same tables again as rows
 * so that a problem can be reported at its line. Run opens the game first, because the config
 * managers that the checks draw on are static. It then walks the loaded stages with their spawns,
 * the stage map and the guns. The methods that end in Faults only yield problems as text; Note
 * reports these with their row.
 */
namespace Redoubt.Tools;

/// <summary>Every stage can be played to its end: whatever appears can be reached, hit and outlasted.</summary>
public sealed class StageCheck : ICheck
{
    const int Turrets = 3, StarsPerStage = 3;

    /// <summary>A bullet starts at the muzzle, so it never meets what stands nearer to the gunner than that.</summary>
    const float MuzzleReach = 2.1f;

    /// <summary>How far a carrier's soldiers may have to walk before they are on their path.</summary>
    const float UnloadingReach = 3;

    /// <summary>
    /// The field is centred on the origin, so it spans -8 to 8 across and -4.8 to 4.8 upwards. Foot
    /// is added to a stop before that is tested against the field.
    /// </summary>
    static readonly Vector2 HalfField = new(8, 4.8f), Gunner = new(0, -4.3f), Foot = new(0, -0.3f);

    static readonly string[] TurretLists =
    [
        "blockhouse_visible_gun", "blockhouse_hp", "blockhouse_coin",
        "blockhouse_bullet_hp", "blockhouse_bullet_damage", "blockhouse_bullet_speed",
    ];

    public void Run(Inspection inspection)
    {
        using var game = Headless.Services(inspection.Setup);

        // What the loader logs about a wave file is said below, with its line.
        game.TakeErrors();
        // That the stages of the campaign have their waves and rows, the start says itself.
        var map = Rows(inspection, "stage_map");
        foreach (var stage in StageConfigMgr.GetAllStageConfigUnit())
        {
            var spawns = Rows(inspection, $"stage{stage.m_Id}");
            foreach (var spawn in spawns) Note(spawn, SpawnFaults(spawn, stage));
            if (map.Find(row => row["id"] == $"{stage.m_Id}") is { } row) Note(row, StageFaults(row, stage));
            else if (!IsInCampaign(stage.m_Id)) inspection.Fault(WavesOf(stage.m_Id), 1, "the stage map has no row for it");
        }

        var lost = map.Select(row => (Row: row, Id: int.Parse(row["id"])))
            .Where(stage => !IsInCampaign(stage.Id) && StageConfigMgr.GetStageConfigUnit(stage.Id) == null);
        foreach (var (row, _) in lost.Take(1))
            inspection.Fault(row, "this stage has no wave file, and so those after it aren't found");
        foreach (var gun in Rows(inspection, "gun")) Note(gun, GunFaults(GunConfigMgr.GetGunConfigUnit(int.Parse(gun["id"]))!));

        void Note(TableRow row, IEnumerable<string> problems)
        {
            // The Faults methods are lazy iterators, so their tests run in this loop, while the
            // game is still open.
            foreach (string problem in problems) inspection.Fault(row, problem);
        }
    }

    static string WavesOf(int stageId) => ConfigFile.FileOf(StageConfigMgr.WavePath(stageId));

    static bool IsInCampaign(int stageId) => stageId is >= 1 and <= GameMgr.STAGE_COUNT;

    static List<TableRow> Rows(Inspection inspection, string table) =>
        [.. TableRow.Read(inspection.Content, $"Config/{table}_config.xml")];

    /// <summary>
    /// Blank entries are dropped and don't count: "1, ,1" gives two names, and an empty text none.
    /// </summary>
    static string[] Names(string list) => list.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Null for a path that doesn't exist, which <see cref="TableCheck"/> reports.</summary>
    static List<Vector2>? PointsOf(string path) =>
        Resources.Load<NPCPathAsset>("EnemyPath/" + path)?.points.ConvertAll(point => point.pos.XY());

    static bool IsInField(Vector2 point) => MathF.Abs(point.X) < HalfField.X && MathF.Abs(point.Y) < HalfField.Y;

    static IEnumerable<string> SpawnFaults(TableRow spawn, StageConfigUnit stage)
    {
        if (spawn["hold_on"] == "1" && !(stage.m_BlockhouseRes != "" && stage.m_BlockhouseNeedSendBossOut))
            yield return "the boss is held, and there is no fortification to send it out";

        // A spawn of no known enemy or boss, the start says itself.
        if (EnemyConfigMgr.GetEnemyConfigUnitByName(spawn["enemy"]) is { } enemy)
        {
            foreach (string problem in RouteFaults(spawn, enemy).Concat(CarrierFaults(spawn, enemy))) yield return problem;
        }
    }

    static IEnumerable<string> RouteFaults(TableRow spawn, EnemyConfigUnit enemy)
    {
        if (Names(spawn["traces"]) is []) yield return "it has no path";
        bool isFixed = enemy.m_MoveSpeed <= 0;
        if (!isFixed && !enemy.m_Missile) yield break;

        foreach (string path in Names(spawn["traces"]))
        {
            if (PointsOf(path) is not { } points) continue;
            // An enemy that moves is judged at the last point of its path. A fixed one is judged
            // at the first, or with a parachute at the second, so such a path must have two
            // points.
            var stop = points[!isFixed ? ^1 : spawn["parachute"] == "1" ? 1 : 0];
            // With the gunner at (0, -4.3), a stop at (0, -2.5) is only 1.8 away and fails, while
            // (0, -2) is 2.3 away and passes. A stop at height 5 still counts as inside, because
            // its foot is at 4.7.
            if (!IsInField(stop + Foot) || stop.Y < Gunner.Y || Vector2.Distance(stop, Gunner) < MuzzleReach)
                yield return $"on \"{path}\" it stops where bullets can't hit it";
        }
    }

    static IEnumerable<string> CarrierFaults(TableRow spawn, EnemyConfigUnit enemy)
    {
        if (!enemy.m_SoldierCar) yield break;
        var (routes, exits) = (Names(spawn["traces"]), Names(spawn["soldier_traces"]));
        if (routes.Length != exits.Length) yield return "a carrier needs one soldier path for each of its own";
        // Paths pair up by position. When the counts differ, Zip stops at the shorter list, so the
        // pairs that exist are still compared.
        foreach (var (route, exit) in routes.Zip(exits))
        {
            if (PointsOf(route) is [.., var stop] && PointsOf(exit) is [var start, ..]
                && Vector2.Distance(stop, start) > UnloadingReach)
            {
                yield return $"the soldier path \"{exit}\" doesn't begin where \"{route}\" ends";
            }
        }
    }

    static IEnumerable<string> StageFaults(TableRow row, StageConfigUnit stage)
    {
        // Stage 4 may ask for at most 3 * (4 - 1) = 9 stars. Stages past the campaign are held to
        // the limit of its last stage.
        if (stage.m_UnlockNeedStarCnt > StarsPerStage * (Math.Min(stage.m_Id, GameMgr.STAGE_COUNT) - 1))
            yield return "it needs more stars than the stages before it give";
        if (stage.m_BlockhouseRes == "") yield break;

        foreach (string list in TurretLists.Where(list => Names(row[list]).Length != Turrets))
            yield return $"\"{list}\" needs three entries";
        // The comparison with 0 binds first, so this asks whether being visible and having hit
        // points disagree: visible with 0 fails, and so does hidden with 500.
        if (stage.m_BlockhouseVisibleGun.Zip(stage.m_BlockhouseHP).Any(turret => turret.First != turret.Second > 0))
            yield return "a turret needs hit points, and a hidden one none, or bombs would show numbers over it";
    }

    static IEnumerable<string> GunFaults(GunConfigUnit gun)
    {
        // The enum values serve as config ids, and OfType drops the kinds that have no config.
        var fighters = Enum.GetValues<EEnemyType>()
            .Select(kind => (FighterConfigUnit?)EnemyConfigMgr.GetEnemyConfigUnit((int)kind))
            .Concat(Enum.GetValues<EBossType>().Select(kind => EnemyConfigMgr.GetBossConfigUnit((int)kind)))
            .OfType<FighterConfigUnit>();
        var (name, halfHeight) = fighters.SelectMany(HitBoxes).MinBy(box => box.HalfHeight);
        // A bullet that covers the whole height of a box in one step can be below it at one step
        // and above it at the next. A half height of 0.25 allows less than 0.5 per step. The
        // flattest box sets the strictest limit, so the others need no test.
        if (!gun.m_IsShotgun && gun.m_Speed * World.StepSeconds >= 2 * halfHeight)
            yield return $"its bullet is fast enough to skip the hit box of {name}";
    }

    static IEnumerable<(string Name, float HalfHeight)> HitBoxes(FighterConfigUnit fighter)
    {
        yield return (fighter.m_Name, fighter.m_CollisionOffset.Y);
        if (fighter.m_MissileHP > 0) yield return (fighter.m_MissileRes, fighter.m_MissileCollisionOffset.Y);
    }
}
