namespace Redoubt.Tools;

/// <summary>The longest frame that a player meets, with every first use of a sound, glyph, prefab or method in it.</summary>
static class FrameTrials
{
    public static IEnumerable<Figure> WholeCampaign()
    {
        using var meter = new FrameMeter();
        var campaign = new Campaign(meter.On(new Setup()), Campaign.Styles.Normal);
        yield return Longest("a new player's whole campaign", meter);
        yield return new($"full collections in its {campaign.Battles.Count} battles", meter.FullCollectionsInBattle, 0);
    }

    /// <summary>No tutorial has run the battle's code, and no earlier stage has shown its enemies.</summary>
    public static IEnumerable<Figure> StraightToLastBoss()
    {
        using var meter = new FrameMeter();
        using var game = Headless.Boot(meter.On(new Setup { Save = Saves.Finished, Language = ELangType.ZHT }));
        var bot = new Bot(game);
        bot.Enter(GameMgr.STAGE_COUNT);
        bot.ReturnToCamp();
        yield return Longest("straight to the last boss, ZHT", meter);
    }

    /// <summary>
    /// Each shot is a fresh game that opens one page for the first time, many of them over the first seconds of a battle.
    /// Half a frame is allowed, so that a busy machine still keeps up.
    /// </summary>
    public static IEnumerable<Figure> EveryPage(ELangType language)
    {
        using var meter = new FrameMeter { CountsDriver = true };
        IShotList[] lists = [new PageShots(), new ArmouryShots(), new PopupShots(), new GuideShots()];
        foreach (var shot in lists.SelectMany(list => list.Shots))
            shot.Stage(meter.On(new Setup { Language = language })).Dispose();
        yield return Longest($"page openings and battle starts, {language}", meter, bound: 8);
    }

    static Figure Longest(string during, FrameMeter meter, double bound = 16) =>
        new($"longest frame, {during}", meter.Longest.Milliseconds, bound, "ms")
        {
            Remark = $"of {meter.Frames}; {meter.Longest.Where}",
        };
}
