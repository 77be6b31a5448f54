/*
 * Loads the game's config tables from inline XML and checks the units that the managers build from
 * them. WithTables replaces the named tables, with null for a missing one, and the rest keep their
 * shipped content. Tests on a bare game call DoInit themselves, enemies before stages, since waves
 * name enemies; those that use Load find the managers already filled. The last tests cover the
 * start of the game, which a broken table ends with a ContentException, and the rows that the
 * shipped tables must hold.
 */
namespace Redoubt.Tests;

public class TableTests
{
    static Headless Load(params (string Name, string? Xml)[] tables) => Headless.Services(new Setup().WithTables(tables));

    [Fact]
    public void Guns_read_their_lists_and_only_plain_bullets_pierce()
    {
        using var game = Headless.Bare(new Setup().WithTables(("gun", """
            <gun id="2" name="gun_1_name" damage="1"/>
            <gun id="1" damage="10 , 2" through_odds="0.5,0.25" shotgun="0" dizzy="0.1,2,3"/>
            <gun id="3" boom_damage="50,1.5" through_odds="0.5"/>
            <gun id="2" damage="10,-2,3" shotgun="1,2" through_odds="0.5"/>
            """)));
        GunConfigMgr.DoInit();

        var guns = GunConfigMgr.GetAllGunConfigUnit();

        Assert.Equal([(2, "", 10, -2, 3), (1, "", 10, 2, 0), (3, "", 0, 0, 0)],
            guns.Select(gun => (gun.m_Id, gun.m_Name, gun.m_Damage, gun.m_DamageMinOffset, gun.m_DamageMaxOffset)));
        // A plain gun gets its odds with a closing 0. The shotgun and the exploding gun get just
        // that 0, whatever their row says.
        Assert.Equal([[0], [0.5f, 0.25f, 0], [0]], guns.Select(gun => gun.m_ThroughOdds));
        // Ranges are stored squared: 2 becomes 4 and 1.5 becomes 2.25.
        Assert.Equal((4, 3, 2.25f), (guns[0].m_ShotgunDamageSqrRadius, guns[1].m_DizzyTimeMax, guns[2].m_BoomDamageRangeSqr));
        Assert.Null(GunConfigMgr.GetGunConfigUnit(4));
        // Id 3 is taken, so no new unit is made for it.
        Assert.Null(GunConfigMgr.NewGunConfigUnit(3));
        Assert.Contains("Config/gun_config.xml:4: id 2 is already on line 1", game.TakeErrors());
    }

    [Fact]
    public void Enemies_and_bosses_read_their_boxes_projectiles_and_passengers()
    {
        using var game = Headless.Bare(new Setup().WithTables(
            ("enemy", """
                <e id="1" name="a" collision_offset="-0.5,0.25" explosion_range="2" missile_param="M,-1,2,-3,4,5,6,7,Curve"/>
                <e id="9" name="b" collision_offset="1,1" missile_param="M,0,0,0,0,0,1,0,throw"/>
                <e id="24" name="car" collision_offset="1,1" soldier_param="b,2,a,3,odd"/>
                """),
            ("boss", """
                <b id="100" speed="1" collision_center="-0.5,0.25" collision_offset="1,1" angry_speed="0.5" missile_param="M,0,0,0,0,0,1,0,curve"/>
                """)));
        EnemyConfigMgr.DoInit();

        var (a, b) = (EnemyConfigMgr.GetEnemyConfigUnit(1)!, EnemyConfigMgr.GetEnemyConfigUnit(9)!);
        var (car, boss) = (EnemyConfigMgr.GetEnemyConfigUnitByName("car")!, EnemyConfigMgr.GetBossConfigUnit(100)!);

        // A collision offset loses its sign, as -0.5 becomes 0.5, while positions and the boss's
        // collision centre keep theirs.
        Assert.Equal((new Vector2(0.5f, 0.25f), 4), (a.m_CollisionOffset, a.m_ExplosionRangeSqr));
        Assert.Equal((new Vector2(1, 2), new Vector2(-3, 4), 5, 6, 7),
            (a.m_MissileCollisionOffset, a.m_MissilePos, a.m_MissileZAngle, a.m_MissileSpeed, a.m_MissileHP));
        // The fly type matches by case: "Curve" is not known and falls back to Linear.
        Assert.Equal((EEnemyBulletFlyType.Linear, EEnemyBulletFlyType.Throw), (a.m_MissileFlyType, b.m_MissileFlyType));
        // Passengers are pairs of name and count, turned into ids: "b,2,a,3" gives 9 twice and 1
        // three times. The unpaired "odd" is dropped.
        Assert.Equal([(9, 2), (1, 3)], car.m_SoldierCarEnemyId.Zip(car.m_SoldierCarEnemyCnt));
        // Without a value the break limit is int.MaxValue, and an angry speed of 0.5, below the
        // speed of 1, comes out as 1.
        Assert.Equal((new Vector2(-0.5f, 0.25f), int.MaxValue, 1), (boss.m_CollisionCenter, boss.m_BreakHurt, boss.m_AngrySpeed));
    }

    [Fact]
    public void Stages_are_found_up_to_each_gap_and_their_waves_are_sorted()
    {
        using var game = Headless.Bare(new Setup().WithTables(
            ("stage1", """
                <w wave="2" time="5" coin="1" enemy="zcb"/><w wave="1" time="9" coin="2" enemy="zcb"/>
                <w wave="2" time="1" coin="3" boss="boss1"/><w wave="1" time="9" coin="4" enemy="nobody"/>
                """),
            ("stage2", ""), ("stage3", null), ("stage4", ""), ("stage36", ""), ("stage37", ""),
            ("stage_map", """<s id="1" need_star="5" blockhouse_hp="1,2,3"/><s id="1" hope_gun="2"/><s id="3"/>""")));
        // Enemies go first: the stage loader looks up each wave's enemy or boss by name and would
        // report "zcb" as unknown too.
        EnemyConfigMgr.DoInit();
        StageConfigMgr.DoInit();

        var first = StageConfigMgr.GetStageConfigUnit(1)!;

        // Stage 4 has a table but lies behind the gap at 3, so it is not found; 36 and 37 are, so
        // a gap ends only its own run.
        Assert.Equal([1, 2, 36, 37], Enumerable.Range(1, 40).Where(id => StageConfigMgr.GetStageConfigUnit(id) != null));
        // Waves are ordered by number, then by time, and equal ones keep their file order: coins 2
        // and 4 both have wave 1 and time 9. The wave with the unknown enemy is reported but kept.
        Assert.Equal([2, 4, 3, 1], first.GetCopyWaveList().Select(wave => wave.m_Coin));
        // The second row for id 1 wins, so the 5 stars of the first are gone.
        Assert.Equal((2, 0, 2, 3), (first.m_TotalWave, first.m_UnlockNeedStarCnt, first.m_HopeGunId, first.m_BlockhouseHP[2]));
        Assert.Equal(Enumerable.Repeat(10, 50), first.m_WaveList[0].m_YunbingcheSoldierCoin);
        Assert.Equal(
            [
                "Config/stage1_config.xml:2: there is no enemy or boss \"nobody\"",
                "Config/stage_map_config.xml:1: id 1 is already on line 1",
            ],
            game.TakeErrors());
    }

    [Fact]
    public void Soldiers_take_the_path_that_goes_with_their_carriers()
    {
        using var game = Load(("stage1", """<w enemy="yunbingche" traces="A, B, C" soldier_traces="a, b"/>"""));
        var wave = StageConfigMgr.GetStageConfigUnit(1)!.m_WaveList[0];

        // The soldier path depends on the carrier path picked just before, so GetTracePath must be
        // called first; C# evaluates the left operand first.
        var picks = Enumerable.Range(0, 50).Select(_ => wave.GetTracePath() + wave.GetYunbingcheSoldierTracePath());

        // Paths pair by position, and C, which has no partner, takes the last soldier path.
        Assert.Equal(["Aa", "Bb", "Cb"], picks.Distinct().Order());
    }

    /// <summary>
    /// Level n reads the n-th entry, so 0 and 11 give 0 and the eleventh entry is never used.
    /// Damage is cut towards zero: 150.9 to 150 and -2.5 to -2.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0), InlineData(1, 1, 150), InlineData(10, 10, -2), InlineData(11, 0, 0)]
    public void A_skills_effect_follows_the_players_level(int level, float coolDown, int damage)
    {
        using var game = Load(("skill", """
            <s id="1" add_param_1="1,2,3,4,5,6,7,8,9,10,ignored" add_param_2="150.9,0,0,0,0,0,0,0,0, -2.5"/>
            """));

        PlayerMgr.instance.m_Skill_1_lv = level;

        Assert.Equal((coolDown, damage), (SkillConfigMgr.GetBoom_CD(), SkillConfigMgr.GetBoom_Damage()));
    }

    /// <summary>
    /// Each table has one flaw that the message must name. "later" does exist, but below the row
    /// that refers to it, so passengers must be defined before their carrier. 99999999999 does not
    /// fit an int, and the cut-off achievement table yields no rows.
    /// </summary>
    [Theory]
    [InlineData("gun", """<gun id="1" critical="0.5"/>""", "critical")]
    [InlineData("gun", """<gun id="1" id="2"/>""", "id")]
    [InlineData("skill", """<s id="1" need_num="1,2,3"/>""", "need_num")]
    [InlineData("enemy", """<e id="1" collision_offset="1,1" soldier_param="later,1"/><e id="2" name="later" collision_offset="1,1"/>""",
        "later")]
    [InlineData("stage1", """<w enemy="zcb" soldier_coin="1,,2"/>""", "soldier_coin")]
    [InlineData("stage_map", """<s id="1" blockhouse_hp="1,99999999999,3"/>""", "blockhouse_hp")]
    [InlineData("gun", null, "missing"), InlineData("achievement", "<Achievements>\n  <achievement id=", "empty")]
    public void A_broken_table_ends_the_start_naming_the_file(string table, string? xml, string culprit)
    {
        using var game = Headless.Bare(new Setup().WithTables((table, xml)));

        var failure = Assert.Throws<ContentException>(game.Launch);

        Assert.Equal($"Config/{table}_config.xml", failure.File);
        Assert.Contains(culprit, failure.Message);
        Assert.Contains(failure.Message, game.TakeErrors());
        // The start must stop before it counts this launch, so that a failed one leaves no trace
        // in the saved values.
        Assert.False(Prefs.Has(LocalStorgeConst.ENTER_GAME_COUNT));
    }

    [Fact]
    public void The_game_starts_without_a_table_that_play_does_not_depend_on()
    {
        using var game = Headless.Boot(new Setup().WithTables(("online_award", null)));

        Assert.Equal(["!!Config/online_award_config is not a text resource"], game.TakeErrors());
    }

    [Fact]
    public void The_shipped_tables_hold_every_row_that_the_code_counts_on()
    {
        using var game = Load();
        var chains = AchievementConfigMgr.GetAllAchievementConfigUnit();

        Assert.Equal(Enumerable.Range(1, 9), GunConfigMgr.GetAllGunConfigUnit().Select(gun => gun.m_Id));
        Assert.Equal(Enumerable.Range(1, 6), SkillConfigMgr.GetAllSkillConfigUnit().Select(skill => skill.m_Id));
        Assert.Equal(Enumerable.Range(1, 7), CheckInConfigMgr.GetAllCheckInConfigUnit().Select(day => day.m_Days));
        Assert.Equal(3, CheckInConfigMgr.GetCheckInConfigUnit(3)!.m_AwardId);
        // The enemy's name must equal the enum member's name. A missing row gives null and fails
        // the comparison instead of throwing.
        Assert.All(Enumerable.Range(1, 24),
            id => Assert.Equal($"{(EEnemyType)id}", EnemyConfigMgr.GetEnemyConfigUnit(id)?.m_Name));
        Assert.All(Enum.GetValues<EBossType>(), id => Assert.NotNull(EnemyConfigMgr.GetBossConfigUnit((int)id)));
        // For a missing row the comparison of null with 0 is false, so this checks for the row as
        // well as its count.
        Assert.All(Enum.GetValues<ETaskId>(), id => Assert.True(TaskConfigMgr.GetTaskConfigUnit((int)id)?.m_ConditionCnt > 0));
        Assert.Equal(Enumerable.Range(1, 15), chains.Where(row => row.m_Step == 1).Select(row => row.m_Type));
        // The end flag and the lack of a next step must agree both ways, or a chain would break
        // off early or run past its end.
        Assert.All(chains, row => Assert.Equal(row.m_IsEnd, AchievementConfigMgr.GetNextAchiConf(row.m_Id) == null));
        Assert.Equal([3, 4], GiftConfigMgr.GetAllGiftConfigUnit().Select(gift => gift.m_ItemId.Count(id => id != 0)));
    }
}
