/*
 * Checks how wins, kills, stars and stored records turn into task progress, achievements, open
 * stages, learned skills, gun states and diamond prices. The services run without pages on the
 * small tables below, so the expected numbers can be worked out from those rows. Tests change
 * state through the managers' instances or write records straight into the save, and
 * RestartServices then starts the managers again on that save, so what is asserted after it was
 * really stored.
 */
namespace Redoubt.Tests;

public sealed class ProgressTests : IDisposable
{
    readonly Headless _game = Headless.Services(new Setup().WithTables(
        ("task", """
            <t id="2000" cond1="3"/><t id="2001" cond1="2"/><t id="2002" cond1="50"/><t id="2003" cond1="500"/>
            <t id="2004" cond1="50"/><t id="2005" cond1="50"/><t id="2006" cond1="2"/>
            """),
        ("achievement", """
            <a id="1" type="5" step="1" cond="30"/><a id="2" type="5" step="2" cond="100" end="1"/>
            <a id="3" type="1" step="1" cond="2" end="1"/><a id="4" type="3" cond="4"/><a id="5" type="4" cond="99"/>
            <a id="6" type="2" cond="6"/><a id="7" type="12" cond="10"/><a id="8" type="7" cond="7"/>
            """),
        ("skill", """
            <s id="1" unlock_mission="2"/><s id="2" unlock_mission="2"/><s id="3"/><s id="4" unlock_mission="3"/>
            """),
        ("shopping", """
            <p id="1" currencyId="1001" num="9000"/><p id="2" currencyId="1002" num="60"/>
            <p id="3" currencyId="1002" num="980"/><p id="4" currencyId="1002" num="300"/>
            """),
        ("stage2", ""), ("stage3", ""), ("stage4", ""),
        ("stage_map", """<s id="2" need_star="0"/><s id="3" need_star="4"/><s id="4" need_star="4"/>""")));

    public void Dispose() => _game.Dispose();

    static PlayerMgr Player => PlayerMgr.instance;
    static TaskMgr Tasks => TaskMgr.instance;
    static AchievementMgr Achievements => AchievementMgr.instance;
    static IEnumerable<int> AchievementProgress => Player.m_AchievementDataList.Select(record => record.m_CurProgress);

    static StageDataUnit Stage(int id) => GameMgr.instance.GetStageUnitById(id)!;

    /// <summary>
    /// Goals come from cond1. Kills give 10 + 12 = 22 of 50, skills 2 + 4 = 6, combos 7 + 9 = 16,
    /// and coins 450 + 120 = 570, which stops at the goal of 500. Slot 1 gains 1 because one of the
    /// two wins had three stars. Slot 0 counts the other tasks that are finished: none, one and two
    /// in the three cases.
    /// </summary>
    [Theory]
    [InlineData(2002, 2004, new[] { 0, 1, 22, 6 }, false)]
    [InlineData(2003, 2005, new[] { 1, 1, 500, 16 }, true)]
    [InlineData(2003, 2006, new[] { 2, 1, 500, 2 }, true)]
    public void Victories_add_up_to_each_tasks_goal(int third, int fourth, int[] progress, bool rewardWaits)
    {
        (Player.m_TaskId[2], Player.m_TaskId[3]) = (third, fourth);

        Tasks.CheckTaskInEndGame(starCnt: 3, killCnt: 10, getCoin: 450, skillCnt: 2, maxComboCnt: 7);
        Tasks.CheckTaskInEndGame(starCnt: 2, killCnt: 12, getCoin: 120, skillCnt: 4, maxComboCnt: 9);

        Assert.Equal(rewardWaits, Tasks.m_HaveNewAward);
        _game.RestartServices();
        Assert.Equal(progress, Player.m_TaskProgress);
    }

    [Fact]
    public void A_reward_is_announced_after_every_victory_until_it_is_taken()
    {
        // The goal of task 2001 is 2, so it is finished beforehand and this one-star win adds
        // nothing to it; the flag must rise all the same.
        Player.m_TaskProgress[1] = 2;
        Tasks.CheckTaskInEndGame(1, 0, 0, 0, 0);
        Assert.True(Tasks.m_HaveNewAward);

        (Tasks.m_HaveNewAward, Player.m_TaskHaveGive[1], Player.m_TaskProgress[3]) = (false, 1, 0);
        // Slot 3 was set back to 0 because its task is drawn, and 2006 is finished by two wins;
        // without that, the second win could raise the flag for another reward.
        Tasks.CheckTaskInEndGame(1, 0, 0, 0, 0);
        Assert.False(Tasks.m_HaveNewAward);
    }

    [Fact]
    public void The_tutorial_counts_for_nothing()
    {
        var before = _game.Host.Prefs.Values.ToDictionary();
        GameMgr.instance.m_StageConfig = StageConfigMgr.GetStageConfigUnit(StageConfigMgr.TUTORIAL_STAGE_ID);
        // Another gun makes the player differ from the snapshot, so CheckAllAchievement has
        // something it could record if the tutorial stage didn't hold it back.
        Player.m_HaveGunList.Add(4);

        Tasks.CheckTaskInEndGame(3, 99, 99, 99, 99);
        Achievements.CheckAllAchievement(false);
        Achievements.CheckOneAchievement(EAchievementType.Kills, 99);

        Assert.Equal(before, _game.Host.Prefs.Values);
    }

    /// <summary>
    /// The day is the local calendar date, not the time that has passed: 06:00 at +09:00 on the
    /// 11th is an earlier instant than 23:59:30 at +01:00 on the 10th, yet it is a new day. The
    /// last case has the same day and month in another year. The time left runs to local midnight.
    /// </summary>
    [Theory]
    [InlineData("2026-03-10T23:59:30+01:00", true, "00:00:30")]
    [InlineData("2026-03-11T00:00:01+01:00", false, "23:59:59")]
    [InlineData("2026-03-11T06:00:00+09:00", false, "18:00:00")]
    [InlineData("2025-03-10T12:00:00+01:00", false, "12:00:00")]
    public void Tasks_ads_and_the_check_in_start_afresh_on_another_local_day(string restartAt, bool sameDay, string timeLeft)
    {
        Tasks.CheckTaskInEndGame(3, 0, 0, 0, 0);
        (Player.m_AdGiftCnt, Player.m_AdGiftCDSeconds) = (3, 2.5f);
        Player.SaveAdGiftData();
        LocalStorgeConst.SaveLastCheckInPoint(PlayerMgr.Today());
        _game.Host.Now = DateTimeOffset.Parse(restartAt);

        _game.RestartServices();

        // The wait of 2.5 seconds comes back as 2 on the same day, since it is stored in whole
        // seconds.
        Assert.Equal(sameDay ? (1, 3, 2f, false) : (0, 20, 5f, true),
            (Player.m_TaskProgress[1], Player.m_AdGiftCnt, Player.m_AdGiftCDSeconds, Player.IfCheckInNewDay()));
        Assert.Equal((PlayerMgr.Today(), timeLeft), (LocalStorgeConst.GetLastLoginPoint(), Tasks.CheckLastTime()));
    }

    [Fact]
    public void Every_step_of_a_chain_counts_and_the_page_shows_the_first_that_is_open()
    {
        // Assert.Single also fails if two steps of the chain are shown, or none.
        int ShownStep() => Assert.Single(AchievementMgr.GetDoingAchievementConfigUnit(), row => row.m_Type == 5).m_Step;

        // Both steps take the 40 kills: the first stops at its goal of 30, the second stands at 40
        // of 100. Step 1 stays on the page until its reward is taken.
        Achievements.CheckOneAchievement(EAchievementType.Kills, 40);
        Assert.Equal([30, 40], AchievementProgress.Take(2));
        Assert.Equal((true, 1), (Achievements.m_IsFinishNew, ShownStep()));

        Achievements.GetAchiById(1)!.m_IsHaveGive = true;
        // Adding the largest int to 40 must end at the goal of 100 and not wrap to a negative
        // number.
        Achievements.CheckOneAchievement(EAchievementType.Kills, int.MaxValue);
        Assert.Equal((100, 2), (AchievementProgress.ElementAt(1), ShownStep()));

        Achievements.GetAchiById(2)!.m_IsHaveGive = true;
        Player.SaveAchiDataByLSMgr();
        _game.RestartServices();
        // With both rewards taken there is no open step left, and the page keeps the last one.
        Assert.Equal((2, 2), (ShownStep(), Achievements.GetTotalFinishAchievementCnt()));
    }

    [Fact]
    public void Progress_is_derived_from_what_the_player_has_and_the_start_announces_none_of_it()
    {
        LocalStorgeConst.SaveHaveGunDataInfo("1|3|4");
        LocalStorgeConst.SaveStageDataInfo("8,0,3|27,0,1");
        LocalStorgeConst.SaveSkillDataInfo("1,1|3,7");
        LocalStorgeConst.SaveCheckInDays(5);

        _game.RestartServices();

        // The two kill steps stay 0, as no stored record here holds kills. Among the others, 4 is
        // the stars 3 + 1, 7 the higher skill level and 5 the days checked in.
        Assert.Equal([0, 0, 2, 1, 4, 2, 7, 5], AchievementProgress);
        Assert.False(Achievements.m_IsFinishNew);
        Achievements.CheckAllAchievement(false);
        Assert.True(Achievements.m_IsFinishNew);
    }

    /// <summary>
    /// Stage 3 needs 4 stars and a win on stage 2. The first case has 6 stars, but stage 2 keeps
    /// its stored lock and so has no win; the second has 3 stars, one too few; the third has
    /// exactly 4. Stage 4 has stars enough there too, but stage 3 isn't won.
    /// </summary>
    [Theory]
    [InlineData("1,0,3|2,1,0|9,0,3", new int[0]), InlineData("1,0,2|2,0,1", new[] { 2 })]
    [InlineData("1,0,3|2,0,1", new[] { 2, 3 })]
    public void A_stage_opens_on_enough_stars_and_a_win_before_it(string stages, int[] open)
    {
        LocalStorgeConst.SaveStageDataInfo(stages);

        _game.RestartServices();

        Assert.Equal(open, Enumerable.Range(2, 4).Where(id => !Stage(id).m_IsLock));
        // A stage opened at the start is also written to the save, as unlocked with no stars.
        Assert.Equal(open.Contains(3), LocalStorgeConst.GetStageDataInfo().Contains("|3,0,0|"));
    }

    [Fact]
    public void A_skill_is_learned_once_its_stage_is_open()
    {
        Player.m_Skill_2_lv = 6;
        SkillMgr.instance.CheckSkillUnlockByStage();
        Assert.Equal("", LocalStorgeConst.GetSkillDataInfo());

        Stage(2).m_IsLock = false;
        SkillMgr.instance.CheckSkillUnlockByStage();
        // Skill 1 rises from 0 to 1, while skill 2 keeps its level 6. Skill 3 names no stage and
        // skill 4 waits for stage 3, so both stay at 0.
        Assert.Equal(("1,1|2,6|3,0|4,0|5,0|6,0", 1), (LocalStorgeConst.GetSkillDataInfo(), GameMgr.instance.m_UnLockNewSkill));
    }

    [Fact]
    public void A_gun_counts_as_equipped_only_when_it_is_owned()
    {
        Player.m_HaveGunList.Add(2);
        // Gun 3 sits in a slot without being in the owned list, so it must still count as not
        // owned.
        Player.m_EpquipGunId_4 = 3;

        Assert.Equal([GunMgr.EQUIPPED, GunMgr.OWNED, GunMgr.NOT_OWNED],
            Enumerable.Range(1, 3).Select(GunMgr.instance.GetCurGunState));
    }

    [Fact]
    public void Shortages_are_priced_by_tier_and_met_by_the_first_pack_that_is_enough()
    {
        var prompts = ReChargePromptMgr.instance;
        // The values stand on both sides of the tier borders. Up to 60000 a diamond covers 1000
        // coins, rounded down but never below 1 for a real shortage. At 420001 the price drops
        // from 334 to 322, so a tier's rate isn't just added on top of the lower tiers.
        uint[] coins = [0, 1, 1999, 2000, 60000, 60001, 100000, 420000, 420001, 1000000];

        Assert.Equal([0u, 1, 1, 2, 60, 60, 97, 334, 322, 769], coins.Select(prompts.CalculateDiamondToCoin));
        // Packs are tried in table order, so 61 takes 980 although the later 300 would do. For
        // 5000 no diamond pack is enough and 980, the largest, is given; the 9000 of the other
        // currency doesn't count.
        Assert.Equal([60, 980, 980], new[] { 60, 61, 5000 }.Select(need => prompts.GetShopConfByCurNeedDiamond(need)!.m_Num));
    }
}
