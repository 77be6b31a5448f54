using System.Collections.Immutable;
using System.Text.RegularExpressions;
using static Redoubt.LocalStorgeConst;

namespace Redoubt.Tools;

/// <summary>The game that a seed plays: nine seeds in a row meet each kind of save in each language.</summary>
static class MonkeySetup
{
    public const int KindsOfSave = 3;

    public static Setup Of(int seed, Random dice)
    {
        var setup = new Setup
        {
            Seed = seed,
            Save = SaveOf((uint)seed % KindsOfSave, dice),
            Language = ELangType.CHS + (int)((uint)seed / KindsOfSave % 3),
        };
        return seed % 4 != 0 ? setup : Enumerable.Range(1, GameMgr.STAGE_COUNT)
            .Aggregate(setup, (shortened, stage) => shortened.WithWaves(stage, ShortWaves(stage, dice)));
    }

    /// <summary>The variants lie just before the skill lessons, the bosses and the ending.</summary>
    static ImmutableDictionary<string, object> SaveOf(uint kind, Random dice)
    {
        if (kind == 1) return Saves.Fresh;

        var (save, won) = kind == 2
            ? (Saves.MidGame, dice.Pick([1, 3, 5, 8, 14, 17, 22, 26, 31]))
            : (Saves.Finished, GameMgr.STAGE_COUNT - dice.Next(2));
        return save.SetItem(STAGE_DATA_INFO, Saves.Stages(won, stars: _ => 3))
            .SetItem(COIN_ACC, save[COIN_NUM])
            .SetItem(DIAMOND_ACC, save[DIAMOND_NUM]);
    }

    /// <summary>A stage's boss and a few of its enemies at once, so that a run holds many more beginnings and ends.</summary>
    static string[] ShortWaves(int stage, Random dice) =>
    [
        .. Headless.Content.ReadText($"Config/stage{stage}_config.xml")!.Split('\n')
            .Where(row => row.Contains("<spawn ") && !row.Contains(" loop="))
            .OrderBy(row => row.Contains(" boss=") ? -1 : dice.Next())
            .Take(dice.Next(1, 12))
            .Select((row, place) => Regex.Replace(row, "wave=\"[^\"]*\" time=\"[^\"]*\"", $"wave=\"1\" time=\"{place}\"")),
    ];
}
