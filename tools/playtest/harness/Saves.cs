using System.Collections.Immutable;

namespace Redoubt.Tools;

/// <summary>Players at different points of the game, as stored. Each has checked in on the headless host's first day.</summary>
public static class Saves
{
    public static ImmutableDictionary<string, object> Fresh { get; } = [];

    /// <summary>The guide has nothing more to say; no stage is won and nothing is bought.</summary>
    public static ImmutableDictionary<string, object> PastTutorial { get; } = Fresh.SetItems(new Dictionary<string, object>
    {
        ["NEWBIE_PART_ID"] = "8",
        ["CHECK_IN_DAYS"] = "1",
        ["LAST_CHECK_IN_POINT"] = $"{new HeadlessHost().Now:yyyy,M,d}",
    });

    public static ImmutableDictionary<string, object> MidGame { get; } = PastTutorial.SetItems(new Dictionary<string, object>
    {
        ["COIN_NUM"] = "12480",
        ["DIAMOND_NUM"] = "85",
        ["BIG_NUM"] = "3",
        ["CHECK_IN_DAYS"] = "3",
        ["STAGE_DATA_INFO"] = Stages(won: 14, stars: stage => stage % 4 == 0 ? 2 : 3),
        ["HAVE_GUN_DATA_INFO"] = "1|2|3|4",
        ["EQUIP_GUN_DATA_INFO"] = "1|2|4|0",
        ["SKILL_DATA_INFO"] = "1,4|2,3|3,2|4,2|5,1|6,0",
    });

    /// <summary>Balances as large as a save holds them: coins at the most a count can be, diamonds in the millions, and mega
    /// bombs at the most that a counter shows in full.</summary>
    public static ImmutableDictionary<string, object> Rich { get; } = MidGame.SetItems(new Dictionary<string, object>
    {
        ["COIN_NUM"] = $"{uint.MaxValue}",
        ["DIAMOND_NUM"] = "12345678",
        ["BIG_NUM"] = "999999",
    });

    public static ImmutableDictionary<string, object> Finished { get; } = PastTutorial.SetItems(new Dictionary<string, object>
    {
        ["COIN_NUM"] = "986500",
        ["DIAMOND_NUM"] = "2400",
        ["BIG_NUM"] = "12",
        ["CHECK_IN_DAYS"] = "7",
        ["STAGE_DATA_INFO"] = Stages(won: GameMgr.STAGE_COUNT, stars: _ => 3),
        ["HAVE_GUN_DATA_INFO"] = "1|2|3|4|5|6|7|8|9",
        ["EQUIP_GUN_DATA_INFO"] = "1|6|7|9",
        ["SKILL_DATA_INFO"] = "1,10|2,10|3,10|4,10|5,10|6,10",
    });

    /// <summary>A player who has just won a stage with a gun, with skills about as trained as play makes them by then.</summary>
    public static ImmutableDictionary<string, object> At(int stage, int gun)
    {
        // Until all are unlocked, the game is left to teach the ones that are due.
        int level = stage < 12 ? 0 : Math.Min(stage / 4, SkillConfigUnit.MAX_LEVEL);
        return PastTutorial.SetItems(new Dictionary<string, object>
        {
            ["STAGE_DATA_INFO"] = Stages(won: stage, stars: _ => 3),
            ["HAVE_GUN_DATA_INFO"] = gun == 1 ? "1" : $"1|{gun}",
            ["EQUIP_GUN_DATA_INFO"] = $"1|{(gun == 1 ? 0 : gun)}|0|0",
            ["SKILL_DATA_INFO"] = string.Join('|', Enumerable.Range(1, PlayerMgr.SKILL_CNT).Select(id => $"{id},{level}")),
        });
    }

    /// <summary>The stage record of a player who has won so many stages, with the next one open.</summary>
    public static string Stages(int won, Func<int, int> stars) => string.Join('|', Enumerable.Range(1, GameMgr.STAGE_COUNT)
        .Select(stage => $"{stage},{(stage > won + 1 ? 1 : 0)},{(stage > won ? 0 : stars(stage))}"));
}
