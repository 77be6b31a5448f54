/*
 * Checks the stories told before a battle and the guide that teaches new players, from picking
 * text lines to the pages shown and the pausing of the battle. Most tests open a battle with one
 * soldier, start a story or guide part through its manager, step the game and then look at the
 * pages and Time.Scale, where 0 means held and 1 running. The later ones boot from saved
 * preferences instead, to see which guide part, stage or page the progress leads to.
 */
using static Redoubt.EHeadIconPosType;
using static Redoubt.ENewBiePartId;

namespace Redoubt.Tests;

public class StoryAndGuideTests
{
    static GuideNPCMgr Guide => GuideNPCMgr.instance;

    [Fact]
    public void A_story_is_the_stages_well_formed_lines_in_file_order()
    {
        // Only entries 0, 2 and 7 are lines of stage 3, and they stay in file order, not sorted by
        // their numbers. The rest fail one by one: stage_30 merely shares the prefix, X is no
        // side, L lacks its speaker, one side is empty, and stage_3 has no parts at all.
        string[] ids =
        [
            "stage_3.3.R.npc1", "stage_30.1.A", "stage_3.1.A", "stage_3.4.X",
            "stage_3.5.L", "stage_3.6.", "stage_3", "stage_3.2.L.npc2",
        ];
        // In a raw string \n is a backslash and an n, while the expected units hold a real line
        // break, so the reading must turn one into the other.
        string texts = string.Concat(ids.Select((id, i) => $"""<string string_id="{id}" string_value="line\n{i}"/>"""));
        using var game = Headless.Bare(new Setup().WithFile("Config/Language/strings_ENG", texts));
        TextSystem.instance.DoReload(ELangType.ENG);

        // Stage 30 is read first so that its line would turn up below if the list were not emptied
        // for each stage.
        PlotMgr.instance.GetCurStagePlotText(30);
        PlotMgr.instance.GetCurStagePlotText(3);

        Assert.Equal(
            [new PlotUnit(RIGHT, "npc1", "line\n0"), new(ASIDE, "", "line\n2"), new(LEFT, "npc2", "line\n7")],
            PlotMgr.instance.m_PlotUnitList);
    }

    [Fact]
    public void A_story_holds_the_battle_until_it_is_told()
    {
        using var game = Headless.InBattle(Fixture.OneSoldier);
        // The line goes straight into the loaded dictionary, so it must be added after the battle
        // has started and before the story is asked for.
        TextSystem.instance.pGameText.GetTextDict()["stage_77.1.A"] = "Once upon a time";

        PlotMgr.instance.BeginPlotSpeak(77);
        game.RunSeconds(3);
        Assert.Equal(0, Time.Scale);
        Assert.Contains(game.Page<UIPPlot>().Owner.GetAllInChildren<Label>(), label => label.Text == "Once upon a time");

        game.SkipStory();
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void A_player_who_taps_from_the_moment_a_story_opens_reads_every_line_of_it()
    {
        using var game = Headless.InBattle(Fixture.OneSoldier);
        string[] lines = ["Hold the line!", "Which one?", "All of them."];
        var texts = TextSystem.instance.pGameText.GetTextDict();
        (texts["stage_77.1.A"], texts["stage_77.2.L.hero"], texts["stage_77.3.R.npc1"]) = (lines[0], lines[1], lines[2]);

        PlotMgr.instance.BeginPlotSpeak(77);
        var page = game.Page<UIPPlot>();
        var read = new HashSet<string>();
        // Texts are gathered before each tap, so a line that a tap skips before it was drawn is
        // missing from the set.
        while (page.IsAlive())
        {
            read.UnionWith(game.DrawnTexts().Select(text => text.Label.Text));
            game.Click(Screen.Size / 2);
        }

        // The first argument is the superset: each line must have been read, while other texts
        // drawn on the screen do no harm.
        Assert.Subset(read, lines.ToHashSet());
        Assert.Equal(1, Time.Scale);
    }

    [Theory]
    [InlineData(NewBie_1_2, false), InlineData(NewBie_1_6, false), InlineData(NewBie_1_10_1, true)]
    public void A_lesson_points_at_the_hud_and_holds_a_battle_that_is_not_over(ENewBiePartId part, bool battleOver)
    {
        using var game = Headless.InBattle(Fixture.OneSoldier);
        GameMgr.instance.m_BattleFinish = battleOver;

        Guide.GetCurPartGuideText(part);

        Assert.True(Assert.Single(Guide.m_GuideUnitList).m_ArrowBtn!.IsWithin(game.Page<UIPGame>().Placement));
        // A lesson pauses a running battle only; once the battle is finished, time goes on.
        Assert.Equal(battleOver ? 1 : 0, Time.Scale);
    }

    [Theory]
    [InlineData(NewBie_1_0), InlineData(NewBie_1_4), InlineData(NewBie_1_8_1)]
    public void A_part_without_lines_leaves_nothing_open_blocked_or_paused(ENewBiePartId part)
    {
        using var game = Headless.InBattle(Fixture.OneSoldier);
        GameMgr.instance.PauseBattle(true);
        // The assignment inside the argument sets the current part before the call begins. This
        // opens a real lesson over a paused battle, so that the part without lines has a page, a
        // block and a pause to clear away.
        Guide.BeginGuideSpeak(Guide.m_CurGuidePartId = NewBie_1_1, useRealTimeToDelay: false);
        game.RunSeconds(2);
        Assert.True(game.IsShown<UIPGuideNPC>());

        Guide.BeginGuideSpeak(Guide.m_CurGuidePartId = part, useRealTimeToDelay: true);
        game.Step();

        Assert.Equal((false, false, 1), (game.IsShown<UIPGuideNPC>(), UISystem.pUIBlockOP.pIsBlocking, Time.Scale));
        // Nothing is asserted after this second: it lets delayed work of the closed guide come
        // due, and an exception there fails the test.
        game.RunSeconds(1);
    }

    [Theory]
    [InlineData("0", true), InlineData("8", false)]
    public void Only_a_player_without_guide_progress_starts_in_the_tutorial_with_three_bombs(string progress, bool tutorial)
    {
        using var game = Headless.Boot(new Setup().WithPref(LocalStorgeConst.NEWBIE_PART_ID, progress));

        Assert.Equal(tutorial ? (1000, 3u, false) : (null, 0u, true),
            (GameMgr.instance.m_StageConfig?.m_Id, PlayerMgr.instance.m_BigNum, game.IsShown<UIPMain>()));
    }

    /// <summary>
    /// With a stage won, unreadable progress and the early values 0 and 2 read as NewBie_1_5, past
    /// the tutorial. With none won, "x" and "3" start the tutorial again, while "6" and "9" are far
    /// enough to count by themselves.
    /// </summary>
    [Theory]
    [InlineData("x", 3, NewBie_1_5), InlineData(-1, 1, NewBie_1_5), InlineData(4.5f, 1, NewBie_1_5), InlineData("0", 2, NewBie_1_5)]
    [InlineData("2", 2, NewBie_1_5), InlineData("6", 0, NewBie_1_5), InlineData("9", 0, NewBie_1_9_1)]
    [InlineData("x", 0, NewBie_1_1), InlineData("3", 0, NewBie_1_1)]
    public void Guide_progress_reads_as_the_saved_part_it_must_have_been_and_a_won_stage_is_past_the_tutorial(
        object progress, int won, ENewBiePartId part)
    {
        var save = Saves.MidGame.SetItem(LocalStorgeConst.STAGE_DATA_INFO, Saves.Stages(won, _ => 3));
        using var game = Headless.Boot(new Setup { Save = save }.WithPref(LocalStorgeConst.NEWBIE_PART_ID, progress));

        bool tutorial = part == NewBie_1_1;
        Assert.Equal((tutorial ? 1000 : null, !tutorial, part),
            (GameMgr.instance.m_StageConfig?.m_Id, game.IsShown<UIPMain>(), (ENewBiePartId)PlayerMgr.instance.m_NewBieFinishPartId));
        // The coins show that odd guide progress does not cost the player the rest of the save.
        if (!tutorial)
            Assert.Equal(12480u, PlayerMgr.instance.m_CoinNum);
    }

    /// <summary>
    /// Each row after the first changes one of its values, and each change alone keeps the page
    /// shut: guide progress of 7, seven days already taken, or a later last check-in.
    /// </summary>
    [Theory]
    [InlineData("8", "6", "2026,3,9", true), InlineData("7", "6", "2026,3,9", false)]
    [InlineData("8", "7", "2026,3,9", false), InlineData("8", "6", "2026,3,10", false)]
    public void The_check_in_opens_once_a_day_after_the_guide(string guide, string days, string last, bool opens)
    {
        using var game = Headless.Services(new Setup()
            .WithPref(LocalStorgeConst.NEWBIE_PART_ID, guide)
            .WithPref(LocalStorgeConst.CHECK_IN_DAYS, days)
            .WithPref(LocalStorgeConst.LAST_CHECK_IN_POINT, last));

        PlayerMgr.instance.IfCheckInAndShowDialog();

        Assert.Equal(opens, game.IsShown<UIPCheckIn>());
    }
}
