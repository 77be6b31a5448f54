namespace Redoubt.Tools;

/// <summary>The longest frame that a player meets, with every first use of a sound, glyph, prefab or method in it.</summary>
static class FrameTrials
{
    /// <summary>A stage of mixed enemies, each of which falls to any gun.</summary>
    const int ArsenalStage = 20;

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

    /// <summary>
    /// The first shot of each of the nine guns and the first use of each skill on the bar, which a campaign meets apart and
    /// late. Each holds its fire a while, for the hits, kills and coins that follow.
    /// </summary>
    public static IEnumerable<Figure> EveryGunAndSkill()
    {
        using var meter = new FrameMeter();
        using var game = Headless.Boot(meter.On(new Setup { Save = Saves.Finished }));
        var bot = new Bot(game);
        int[][] loadouts = [[1, 2, 3, 4], [5, 6, 7, 8], [9]];
        foreach (int[] guns in loadouts)
        {
            for (int slot = 1; slot <= PlayerMgr.GUN_SLOT_CNT; slot++)
                PlayerMgr.instance.SetEquipGunId(slot, slot <= guns.Length ? guns[slot - 1] : 0);
            game.EnterStage(ArsenalStage);
            game.SkipStory();
            var hud = game.Page<UIPGame>();
            for (int slot = 1; slot <= guns.Length; slot++)
            {
                game.Click(hud.m_ImgGuns[slot - 1]);
                game.Step(2);
                if (GameMgr.instance.m_CurrGunConfig?.m_Id != guns[slot - 1])
                    throw game.Fault($"Gun {guns[slot - 1]} isn't taken up.");
                HoldFire(game, seconds: 1.5f);
            }
            if (guns == loadouts[0]) UseEverySkill(game, hud);
            game.Click(hud.pBtnPause);
            game.Click<UIPBattlePause>("MBG/Btn1");
            bot.ReturnToCamp();
        }
        yield return Longest("first shots of every gun and first uses of every skill", meter, bound: 8);
    }

    static Vector2 MidField => Camera.Main!.WorldToScreen(new Vector3(0, 2, 0));

    static void HoldFire(Headless game, float seconds)
    {
        game.Press(MidField);
        game.RunSeconds(seconds);
        game.Release(MidField);
    }

    static void UseEverySkill(Headless game, UIPGame hud)
    {
        var grenade = Headless.CentreOf(hud.m_ImgSkillBoom.Owner);
        (string Name, Action Use)[] skills =
        [
            ("double fire", () => game.Click(hud.m_ImgSkillDouble)),
            ("stun", () => game.Click(hud.m_ImgSkillDizzy)),
            ("mega bomb", () => game.Click(hud.m_ImgSkillBig)),
            ("grenade", () => game.Drag(grenade, MidField)),
        ];
        foreach (var (name, use) in skills)
        {
            int used = GameMgr.instance.m_SkillCnt;
            use();
            if (GameMgr.instance.m_SkillCnt == used) throw game.Fault($"The {name} isn't used.");
            HoldFire(game, seconds: 1);
        }
    }

    static Figure Longest(string during, FrameMeter meter, double bound = 16) =>
        new($"longest frame, {during}", meter.Longest.Milliseconds, bound, "ms")
        {
            Remark = $"of {meter.Frames}; {meter.Longest.Where}",
        };
}
