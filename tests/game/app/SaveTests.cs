/*
 * Checks how the player's data is read from the save, held within its limits and written back.
 * StartWith puts raw values under their keys and restarts the services, so loading runs as it does
 * at a real start; the tests then look at PlayerMgr, call its save methods and compare the stored
 * text. Broken or unknown records should cost as little as possible, and the expected lists show
 * what each one falls back to. The last two tests turn to SimpleLSManager itself, with its
 * encodings and its text file.
 */
using static Redoubt.LocalStorgeConst;

namespace Redoubt.Tests;

public sealed class SaveTests : IDisposable
{
    readonly Headless _game = Headless.Bare(new Setup { Save = Saves.Fresh });

    public void Dispose() => _game.Dispose();

    static SimpleLSManager Store => SimpleLSManager.instance;

    /// <summary>
    /// The values are added to what the save already holds, so a call without arguments loads what
    /// was last saved. Use the returned player afterwards, not one fetched before the restart.
    /// </summary>
    PlayerMgr StartWith(params (string Key, object Value)[] stored)
    {
        foreach (var (key, value) in stored) _game.Host.Prefs.Set(key, value);
        _game.RestartServices();
        return PlayerMgr.instance;
    }

    [Fact]
    public void A_new_player_has_one_gun_one_stage_and_todays_tasks()
    {
        var player = StartWith();

        Assert.Equal([1], player.m_HaveGunList);
        Assert.Equal([1, 0, 0, 0], player.pEquippedGunIds);
        Assert.Equal([1], player.m_StageDataList.Where(stage => !stage.m_IsLock).Select(stage => stage.m_StageId));
        Assert.Equal((0u, 1, 20, 5f), (player.m_CoinNum, player.m_CurGunPos, player.m_AdGiftCnt, player.m_AdGiftCDSeconds));
        Assert.True(player is { isNewbiePlayer: true, m_IsOpenMusic: true, m_IsOpenSound: true, m_IsFirstCharge: true });
        // The first two tasks are fixed; the third is drawn from two and the fourth from three, so
        // the pattern allows for each draw.
        Assert.Matches(@"^2000,0,0\|2001,0,0\|200[23],0,0\|200[456],0,0$", GetTaskDataInfo());
        Assert.Equal("2026,3,10", GetLastLoginPoint());
        // Missing keys are normal for a new player and must not be reported as damage.
        Assert.Empty(_game.Host.Warnings);
    }

    [Fact]
    public void Records_are_read_and_written_in_the_save_format()
    {
        (string Key, object Value)[] save =
        [
            (EQUIP_GUN_DATA_INFO, "1|0|9|4"), (HAVE_GUN_DATA_INFO, "1|9|4"), (HAVE_GIFT_DATA_INFO, "3002|3001"),
            (SKILL_DATA_INFO, "1,10|2,0|3,4|4,0|5,1|6,2"), (TASK_DATA_INFO, "2000,1,0|2001,2,1|2003,77,0|2005,0,0"),
            (STAGE_DATA_INFO, "1,0,2|2,0,0|" + string.Join('|', Enumerable.Range(3, 34).Select(id => $"{id},1,0"))),
            (AD_GIFT_DATA, "2026|3|10|3|2"), (LAST_LOGIN_POINT, "2026,3,10"), (COIN_NUM, "4000000000"), (OPEN_SOUND, 0),
        ];
        var player = StartWith(save);
        // With the store empty, whatever is compared below must have been written by the calls
        // that follow. A key written in addition would fail the comparison too.
        Prefs.DeleteAll();

        player.SetEquipGunByLSMgr();
        player.SetHaveGunByLSMgr();
        player.SetHaveGiftByLSMgr();
        player.SaveSkillataByLSMgr();
        player.SaveStageDataByLSMgr();
        player.SaveTaskDataByLSMgr();
        player.SaveAdGiftData();
        player.RenewDailyTasks();
        // Adding nothing still writes the balance, but not the earned total, whose key is missing
        // from the expected values.
        player.AddCoin(0);
        player.pIsOpenSound = player.m_IsOpenSound;

        Assert.Equal(save.ToDictionary(), _game.Host.Prefs.Values);
        // The balance of 4000000000 is beyond an int but fits a uint. Since the save has no
        // COIN_ACC, the earned total starts from the balance.
        Assert.Equal((9, 4, 77, 4_000_000_000),
            (player.m_EpquipGunId_3, player.m_Skill_3_lv, player.m_TaskProgress[2], player.pCoinAcc));
        Assert.True(AudioSystem.instance.IsBlockType(ESoundType.Game));
    }

    [Fact]
    public void A_player_at_every_limit_loads_back_from_the_disk_as_they_were()
    {
        using var game = Headless.Boot(new Setup { Save = Saves.Finished });
        var player = PlayerMgr.instance;
        // Three times the largest int is 6442450941, more than a uint holds. The third addition
        // must stop at the top and still report success.
        foreach (var add in new Func<int, bool>[] { player.AddCoin, player.AddDiamond, player.AddBig })
            Assert.True(add(int.MaxValue) && add(int.MaxValue) && add(int.MaxValue));
        player.pPlayCount = player.pWinCount = player.pReviveCount = player.pReviveAdCount = int.MaxValue;
        player.pDoubleRewardCount = player.pAdNetShowCount = player.pVidNetShowCount = int.MaxValue;
        player.pAuxNetAdShowCount = player.pGameOverShowAdCnt = int.MaxValue;
        // These two counts already stand at the largest int, so one more must leave them there and
        // not turn them negative.
        player.pPlayCount++;
        player.pReviveCount++;
        foreach (var record in player.m_AchievementDataList)
            (record.m_CurProgress, record.m_IsHaveGive) = (AchievementMgr.GoalOf(record), true);
        player.SaveAchiDataByLSMgr();
        for (int slot = 0; slot < PlayerMgr.TASK_SLOT_CNT; slot++)
        {
            player.m_TaskProgress[slot] = TaskConfigMgr.GetTaskConfigUnit(player.m_TaskId[slot])!.m_ConditionCnt;
            player.m_TaskHaveGive[slot] = 1;
        }
        player.SaveTaskDataByLSMgr();
        SavePlayerId(player.m_PlayerId = uint.MaxValue);
        (player.m_AdGiftCnt, player.m_AdGiftCDSeconds) = (0, 0);
        player.SaveAdGiftData();
        player.RateUnlike();

        Assert.Null(SaveWatch.Mismatch(game));
    }

    [Fact]
    public void A_malformed_record_or_value_costs_only_itself()
    {
        var player = StartWith(
            (STAGE_DATA_INFO, "1,0,3|2,0|3,x,1|4,0,9||99,0,1|5,0,2"), (SKILL_DATA_INFO, "1,99|2,-4|3|7,1|4,5"),
            (EQUIP_GUN_DATA_INFO, "5|?|3|2"), (HAVE_GUN_DATA_INFO, "one|3"), (ACHI_DATA_INFO, "501,7|502,8,0|503,99999,1"),
            (TASK_DATA_INFO, "oops|2001,1,0||2006,99,0|2000,0,0"), (LAST_LOGIN_POINT, "2026,3,10"),
            (COIN_NUM, "-5"), (DIAMOND_NUM, 12), (BIG_NUM, "2"), (CHECK_IN_DAYS, "80"), (LAST_CHECK_IN_POINT, "2026,3"));

        // Stage 2 has a field too few and stage 3 a letter, so both read as 0 stars, while the 9
        // of stage 4 is cut to 3. Stage 5 is read in full despite the empty and the unknown record
        // before it.
        Assert.Equal([3, 0, 0, 3, 2], player.m_StageDataList.Take(5).Select(stage => stage.m_StarCnt));
        // Level 99 is cut to 10 and -4 raised to 0. The lone 3 has no level and gives 0, and skill
        // 4 keeps its 5.
        Assert.Equal([10, 0, 0, 5], Enumerable.Range(1, 4).Select(player.GetSkillLevel));
        Assert.Equal([1, 0, 3, 2], player.pEquippedGunIds);
        // Gun 1 is there although "one" can't be read, and 3 is read as it stands. Gun 2 comes
        // from its slot, because the owned list wasn't readable as a whole.
        Assert.Equal([1, 3, 2], player.m_HaveGunList);
        // The record of 501 lacks a field and starts at 0, 502 is kept, and 99999 stops at the
        // goal of 1500.
        Assert.Equal([0, 8, 1500], new[] { 501, 502, 503 }.Select(id => AchievementMgr.instance.GetAchiById(id)!.m_CurProgress));
        // Tasks find their slots by id, not by their place in the text: 2000 stands last but fills
        // slot 0. The 99 of 2006 stops at its goal of 4, and the slot without a readable record
        // gets a newly drawn task.
        Assert.Equal([0, 1, 0, 4], player.m_TaskProgress);
        Assert.Matches(@"^2000,0,0\|2001,1,0\|200[23],0,0\|2006,4,0$", GetTaskDataInfo());
        // A negative balance becomes 0, a plain integer is read like its digits, and 80 days are
        // cut to 7.
        Assert.Equal((0u, 12u, 2u, 7u), (player.m_CoinNum, player.m_DiamondNum, player.m_BigNum, player.m_CheckInTotalDays));
        Assert.True(player.IfCheckInNewDay());
        Assert.All([STAGE_DATA_INFO, SKILL_DATA_INFO, TASK_DATA_INFO, COIN_NUM, LAST_CHECK_IN_POINT],
            key => Assert.Contains(_game.Host.Warnings, line => line.Contains(key)));
    }

    [Fact]
    public void A_whole_number_is_read_whether_it_is_stored_as_an_integer_its_digits_or_a_float_but_a_fraction_is_not()
    {
        var player = StartWith((COIN_NUM, 12480f), (COIN_ACC, 3e9f), (ONLINE_GIFT_STEP, "1"), (FIRST_CHARGE, 0f),
            (WIN_COUNT, "7"), (NEWBIE_PART_ID, 8), (DIAMOND_NUM, 2.5f), (PLAY_COUNT, "9.0"));

        Assert.Equal((12480u, 3_000_000_000u, 1, false, 7, 8u), (player.m_CoinNum, player.m_CoinAcc, player.mOnlineGiftStep,
            player.m_IsFirstCharge, player.m_WinCount, player.m_NewBieFinishPartId));
        // A fraction isn't rounded but falls back to 0 with a warning, and so does the text "9.0",
        // as it isn't made of digits alone.
        Assert.Equal((0u, 0), (player.m_DiamondNum, player.m_PlayCount));
        Assert.All([DIAMOND_NUM, PLAY_COUNT], key => Assert.Contains(_game.Host.Warnings, line => line.Contains(key)));
    }

    [Fact]
    public void A_save_that_names_what_the_game_lacks_still_opens_its_pages_and_fights()
    {
        // Gun position 9 is beyond the four slots, and guns 99 and -3, gift step 999 and part 77
        // name things the game lacks. The weapon page and a fight would stumble over them if
        // loading let them through.
        using var game = Headless.Boot(new Setup()
            .WithPref(CUR_GUN_POS, 9).WithPref(EQUIP_GUN_DATA_INFO, "1|99|-3|2").WithPref(HAVE_GUN_DATA_INFO, "1|99|2|2")
            .WithPref(ONLINE_GIFT_STEP, 999).WithPref(NEWBIE_PART_ID, "77").WithPref(HAVE_GIFT_DATA_INFO, "5"));

        Pages.Open<UIPWeapon>();
        game.RunSeconds(1);
        game.Page<UIPWeapon>().Hide();
        game.EnterStage(1);
        game.RunSeconds(1);

        // The gun in hand falls back to gun 1.
        Assert.Equal(1, GameMgr.instance.m_CurrGunConfig?.m_Id);
    }

    [Fact]
    public void Any_random_save_loads_and_plays_on()
    {
        // The names of the public fields serve as the keys, which relies on a constant holding its
        // own name. A newly added key then takes part without a change here.
        string[] keys = [.. typeof(LocalStorgeConst).GetFields().Select(field => field.Name)];
        // Separators are listed several times so that many texts look like records. The rest are
        // edge values: the largest int, a number beyond a uint, a null character and half of a
        // surrogate pair.
        string[] pieces =
            [",", ",", ",", "|", "|", "0", "1", "3", "-1", "2001", "2147483647", "99999999999", "x", " ", "\0", "\ud800"];
        // The fixed seed gives the same thousand saves on every run, so a failure can be repeated.
        var random = new Random(1);
        string Noise() => string.Concat(random.GetItems(pieces, random.Next(30)));
        var player = StartWith();
        for (int run = 0; run < 1000; run++)
        {
            // About one value in nine is a small integer from -9 to 8 in place of text, because
            // the store can hold both kinds.
            foreach (string key in keys)
                _game.Host.Prefs.Set(key, random.Next(9) == 0 ? random.Next(-9, 9) : Noise());

            player.InitPlayerData();
            player.IfCheckInNewDay();
            TaskMgr.instance.CheckTaskInEndGame(3, 1, 1, 1, 1);

            // Whatever was loaded, a slot must hold a task that exists, since its goal is looked
            // up without a further check, and stars must lie within 0 to 3.
            Assert.All(player.m_TaskId, id => Assert.NotNull(TaskConfigMgr.GetTaskConfigUnit(id)));
            Assert.All(player.m_StageDataList, stage => Assert.InRange(stage.m_StarCnt, 0, 3));
        }
    }

    [Fact]
    public void Foreign_and_repeated_records_count_towards_nothing_but_foreign_ones_stay_in_the_file()
    {
        var player = StartWith((HAVE_GUN_DATA_INFO, "1|99|2|2"), (EQUIP_GUN_DATA_INFO, "1|99|2|2"),
            (SKILL_DATA_INFO, "1,2|1,9|7,4"), (STAGE_DATA_INFO, "1,0,3|1,0,3|99,0,3|2,0,1"),
            (ACHI_DATA_INFO, "501,3,0|501,9,1|9999,4,1"), (LAST_LOGIN_POINT, "2026,3,10"),
            (TASK_DATA_INFO, "2000,0,0|2000,3,0|2002,5,0|2002,1,0"));

        // The repeated 2 and the unknown 99 are left out of the list.
        Assert.Equal([1, 2], player.m_HaveGunList);
        // Gun 99 leaves its slot empty for play, and the second 2 is dropped, as a gun can fill
        // one slot.
        Assert.Equal([1, 0, 2, 0], player.pEquippedGunIds);
        // The second record of stage 1 adds nothing, so the stars are 3 + 1 = 4, and the first
        // record of skill 1 wins with level 2.
        Assert.Equal((4, 2), (GameMgr.instance.GetAllStageStar(), player.GetSkillLevel(1)));
        Assert.True(AchievementMgr.instance.GetAchiById(501) is { m_CurProgress: 3, m_IsHaveGive: false });
        // The repeated 2000 and 2002 don't fill other slots; 2001 and one of the last three tasks
        // are drawn for them with no progress.
        Assert.Equal([2000, 2001, 2002], player.m_TaskId[..3]);
        Assert.InRange(player.m_TaskId[3], 2004, 2006);
        Assert.Equal([0, 0, 5, 0], player.m_TaskProgress);

        player.SetHaveGunByLSMgr();
        player.SetEquipGunByLSMgr();
        player.SaveSkillataByLSMgr();
        player.SaveStageDataByLSMgr();
        player.SaveAchiDataByLSMgr();
        // In the owned list the unknown gun moves to the end, while among the slots 99 stays in
        // its place, where it was 0 for play.
        Assert.Equal(("1|2|99", "1|99|2|0"), (GetHaveGunDataInfo(), GetEquipGunDataInfo()));
        Assert.Contains("|501,3,0|502,", GetAchiDataInfo());
        Assert.EndsWith("|9999,4,1", GetAchiDataInfo());
        Assert.EndsWith("|6,0|7,4", GetSkillDataInfo());
        Assert.StartsWith("1,0,3|2,0,1|3,1,0|", GetStageDataInfo());
        Assert.EndsWith("|36,1,0|99,0,3", GetStageDataInfo());
    }

    /// <summary>
    /// The list "1|4" is readable as a whole, so gun 2 is not owned and leaves its slot. In "1|x|4"
    /// the x may have been any gun, so the slot is believed and 2 becomes owned. An empty list is
    /// treated the same way.
    /// </summary>
    [Theory]
    [InlineData("1|4", "1|4", "1|0|4|0"), InlineData("1|x|4", "1|4|2", "1|2|4|0"), InlineData("", "1|2|4", "1|2|4|0")]
    public void A_gun_in_a_slot_is_owned_where_the_owned_guns_cant_be_read_whole(string stored, string owned, string slots)
    {
        var player = StartWith((HAVE_GUN_DATA_INFO, stored), (EQUIP_GUN_DATA_INFO, "1|2|4|0"));

        player.SetHaveGunByLSMgr();
        player.SetEquipGunByLSMgr();
        Assert.Equal((owned, slots), (GetHaveGunDataInfo(), GetEquipGunDataInfo()));
    }

    /// <summary>
    /// An unreadable step must not hand out gifts twice. Without a next time it counts as past the
    /// last of the 9 gifts; with a time still set, one gift is taken as claimed. A missing step is
    /// no damage and starts at 0.
    /// </summary>
    [Theory]
    [InlineData("x", "0", 9), InlineData(1.5f, "0", 9), InlineData("x", "1773140000", 1), InlineData("3", "0", 3)]
    [InlineData(null, "0", 0)]
    public void An_online_gift_step_that_cant_be_read_is_past_the_gifts_that_the_time_shows_were_taken(
        object? step, string next, int read)
    {
        var player = StartWith([(ONLINE_GIFT_NEXT_TIME, next), .. step is null ? [] : new[] { (ONLINE_GIFT_STEP, step) }]);

        Assert.Equal((9, read), (player.m_OnlineAwardList.Count, player.mOnlineGiftStep));
    }

    /// <summary>
    /// A readable last date proves at least one claimed day, so both an unreadable count and a 0
    /// become 1. Without a whole date nothing is proven and the count is 0, while a readable 4
    /// stands.
    /// </summary>
    [Theory]
    [InlineData("x", "2026,3,9", 1), InlineData("0", "2026,3,10", 1), InlineData("x", "", 0), InlineData("x", "2026,x", 0)]
    [InlineData("4", "2026,3,9", 4)]
    public void A_check_in_date_means_that_a_day_was_claimed_however_the_count_reads(string days, string date, uint read)
    {
        var player = StartWith((CHECK_IN_DAYS, days), (LAST_CHECK_IN_POINT, date));

        Assert.Equal(read, player.m_CheckInTotalDays);
    }

    [Fact]
    public void The_first_stage_stays_open_whatever_its_record_says()
    {
        var player = StartWith((STAGE_DATA_INFO, "1,1,0|2,1,0"));

        Assert.False(player.m_StageDataList[0].m_IsLock);
        // The lock of stage 1 is also removed from the save, not merely overlooked in play.
        player.SaveStageDataByLSMgr();
        Assert.StartsWith("1,0,0|2,1,0|", GetStageDataInfo());
    }

    [Fact]
    public void A_count_stops_at_its_largest_and_goes_neither_below_zero_nor_above_its_daily_number()
    {
        var player = StartWith((ENTER_GAME_COUNT, int.MaxValue), (REVIVE_COUNT, int.MaxValue), (PLAY_COUNT, -5),
            (AD_GIFT_DATA, "2026|3|10|999|600"), (ONLINE_GIFT_STEP, 999));

        player.pReviveCount++;
        player.pPlayCount++;

        // The stored -5 is read as 0, so one more play gives 1 and not -4.
        Assert.Equal((int.MaxValue, int.MaxValue, 1), (player.pEnterGameCount, player.pReviveCount, player.pPlayCount));
        // The 999 ads and the wait of 600 seconds come down to the daily 20 and the usual 5.
        Assert.Equal((20, 5f), (player.m_AdGiftCnt, player.m_AdGiftCDSeconds));
        Assert.Equal(player.m_OnlineAwardList.Count, player.mOnlineGiftStep);
        Assert.Equal((int.MaxValue, int.MaxValue), (GetEnterGameCount(), Prefs.GetInt(REVIVE_COUNT)));
    }

    /// <summary>
    /// Spending more than the balance is refused and changes nothing, even for the smallest int,
    /// which has no positive counterpart. Spending leaves the earned total at 100. At the top the
    /// balance gains just 1 of the 5 coins, but the earned total gains them in full.
    /// </summary>
    [Theory]
    [InlineData(30, -31, false, 30, 100), InlineData(30, -30, true, 0, 100), InlineData(30, int.MinValue, false, 30, 100)]
    [InlineData(30, 5, true, 35, 105), InlineData(uint.MaxValue - 1, 5, true, uint.MaxValue, 105)]
    public void A_balance_neither_goes_below_zero_nor_wraps(uint before, int change, bool done, uint after, uint earned)
    {
        var player = StartWith((COIN_NUM, $"{before}"), (COIN_ACC, "100"));

        Assert.Equal(done, player.AddCoin(change));

        // The second start reads the amounts back from the save, so a change held merely in memory
        // would fail here.
        player = StartWith();
        Assert.Equal((after, earned), (player.m_CoinNum, player.m_CoinAcc));
    }

    [Fact]
    public void The_starting_grant_replaces_what_the_tutorial_left()
    {
        StartWith((COIN_NUM, "200"), (BIG_NUM, "9")).InitNewBieCoinAndDiamond();

        var player = StartWith();
        // The 200 coins give way to the grant of 1000, but the earned total keeps them: 200 + 1000
        // = 1200. The 9 left from before likewise becomes 3.
        Assert.Equal([1000u, 1200u, 5u, 3u], [player.m_CoinNum, player.m_CoinAcc, player.m_DiamondNum, player.m_BigNum]);
    }

    [Fact]
    public void Other_types_have_their_encodings()
    {
        Dictionary<int, string>? names = new() { [1] = "", [2] = "stale" };
        Store.SetByteArray("bytes", [10, 255]);
        // Storing null leaves the earlier bytes in place, as the read below shows.
        Store.SetByteArray("bytes", null);
        Store.SetULong("long", ulong.MaxValue);
        Store.SetInt("two", 2);
        Store.SetInt("big", 256);
        Store.SetDictionary("name", new Dictionary<int, float> { [1] = 1.5f });
        Store.GetDictionary("name", ref names);

        Assert.Equal(["0A-FF", "18446744073709551615"], [Prefs.GetString("bytes"), Prefs.GetString("long")]);
        Assert.Equal([10, 255], Store.GetByteArray("bytes")!);
        // A missing boolean reads as true and a 2 as false. The number 256 doesn't fit a byte, so
        // the given default of 7 is returned.
        Assert.Equal((true, false, (byte)7), (Store.GetBoolean("missing"), Store.GetBoolean("two"), Store.GetByte("big", 7)));
        // Key 1 is filled from the store. Key 2 has no stored value and loses its "stale" text
        // instead of keeping it.
        Assert.Equal(["1.5", ""], names!.Values);
    }

    [Fact]
    public void The_text_file_store_keeps_the_first_value_of_a_key_and_the_order_of_its_lines()
    {
        string file = Path.Combine(Device.DataFolder, SimpleLSManager.STNDALONE_WIN_SAVE_FILE);
        // The first line has spaces and a second equals sign, the next two have no separator or no
        // key, and the key a comes twice.
        File.WriteAllText(file, " a = b=c\nnoise\n=x\na=later\nn=1\ngone=1\n");

        Store.SetFloatStandaloneWin("f", 0.5f);
        Store.SetIntStandaloneWin("n", 2);
        Store.DeleteKeyStandaloneWin("gone");

        // Rewriting drops the unusable lines and the later a, and cuts the first value at its
        // second equals sign. The changed n keeps its place, and the new f goes to the end.
        Assert.Equal(["a=b", "n=2", "f=0.5"], File.ReadAllLines(file));
        // The default is for a missing key; a stored text that is no number, like b, reads as 0.
        Assert.Equal((0, 7), (Store.GetIntStandaloneWin("a", 7), Store.GetIntStandaloneWin("gone", 7)));
    }
}
