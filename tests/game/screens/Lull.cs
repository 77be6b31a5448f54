namespace Redoubt.Tests;

/// <summary>Battles in which no enemy shows up for as long as a test looks at the pages over them.</summary>
static class Lull
{
    const string LateSoldier = """<spawn wave="1" time="600" enemy="zcb" coin="10" traces="Centre"/>""";

    public static Headless In(int stage, Setup? setup = null)
    {
        var game = Headless.InBattle(stage, (setup ?? new Setup()).WithWaves(stage, LateSoldier));
        game.RunUntil(() => Pages.Find<UIPPlot>() is null);
        return game;
    }

    /// <summary>With three guns equipped, every button's skill learned and three mega bombs; the ads from one network if given.</summary>
    public static Headless MidGame(string key = "BIG_NUM", string value = "3", AdsMgr.EADType? onlyAds = null)
    {
        var setup = new Setup { Save = Saves.MidGame }.WithPref(key, value);
        return In(stage: 1, onlyAds is { } network ? setup.WithOnlyAds(network) : setup);
    }
}
