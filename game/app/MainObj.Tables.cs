namespace Redoubt;

public sealed partial class MainObj
{
    /// <summary>Without one of these no battle can be fought, or the save would lose what it holds of that table.</summary>
    static readonly string[] VITAL_TABLES =
    [
        GunConfigMgr.GUN_CONFIG_PATH, SkillConfigMgr.GUN_CONFIG_PATH, EnemyConfigMgr.CONFIG_PATH, EnemyConfigMgr.BOSS_CONFIG_PATH,
        StageConfigMgr.MAP_CONFIG_PATH, AchievementConfigMgr.GUN_CONFIG_PATH, CheckInConfigMgr.GUN_CONFIG_PATH,
    ];

    /// <summary>Reads all content but the tables on spare threads, which names each broken file once at the start: the paths
    /// too, which no battle may name, the heads of the sprites' pages and those of the clips.</summary>
    public static Task ReadContentAhead(World world) => Task.WhenAll(
        world.ReadPrefabsAhead(exceptFolder: "Config",
            new Dictionary<string, Action<string>> { ["Path"] = path => world.Content.Load<NPCPathAsset>(path) }),
        Task.Run(() => Atlas.Of(world.Content)?.ReadAhead()),
        Task.Run(() => ReadClipsAhead(world.Content)));

    /// <summary>A clip that can't be heard is named now, and by the same fault, not again, when a sound first asks for it.</summary>
    static void ReadClipsAhead(ContentLibrary content)
    {
        foreach (string path in content.List("Audio", ".wav"))
        {
            try
            {
                content.Load<AudioClip>(path);
            }
            catch (ContentException fault)
            {
                fault.Report();
            }
        }
    }

    /// <summary>After the texts, which rows take their names from; enemies before stages, whose waves name them.</summary>
    /// <exception cref="ContentException">The first fault of a vital table; all faults are in the log.</exception>
    public static void LoadTables()
    {
        Array.ForEach(VITAL_TABLES, ConfigFile.Require);
        GunConfigMgr.DoInit();
        CheckInConfigMgr.DoInit();
        TaskConfigMgr.DoInit();
        AchievementConfigMgr.DoInit();
        ShoppingConfigMgr.DoInit();
        SkillConfigMgr.DoInit();
        EnemyConfigMgr.DoInit();
        StageConfigMgr.DoInit();
        OnlineAwardConfigMgr.DoInit();
        GiftConfigMgr.DoInit();
        if (ConfigFile.pChecksReferences)
            ExpectRows();

        if (ConfigFile.pFaults.FirstOrDefault(IsVital) is { } first)
            throw first;
    }

    /// <summary>The rows that pages and battles look up by number.</summary>
    static void ExpectRows()
    {
        var guns = Enumerable.Range(ItemId.FIRST_GUN, ItemId.LAST_GUN - ItemId.FIRST_GUN + 1);
        ConfigFile.Expect(GunConfigMgr.GUN_CONFIG_PATH, "gun", guns, id => GunConfigMgr.GetGunConfigUnit(id) != null);
        ConfigFile.Expect(SkillConfigMgr.GUN_CONFIG_PATH, "skill", Enum.GetValues<ESkillId>().Select(id => (int)id),
            id => SkillConfigMgr.GetSkillConfigUnit(id) != null);
        ConfigFile.Expect(CheckInConfigMgr.GUN_CONFIG_PATH, "day", Enumerable.Range(1, PlayerMgr.CHECK_IN_DAY_CNT),
            day => CheckInConfigMgr.GetCheckInConfigUnit(day) != null);
        ConfigFile.Expect(TaskConfigMgr.GUN_CONFIG_PATH, "task", Enum.GetValues<ETaskId>().Select(id => (int)id),
            id => TaskConfigMgr.GetTaskConfigUnit(id) != null);
        ConfigFile.Expect(EnemyConfigMgr.CONFIG_PATH, "enemy", Enumerable.Range(1, (int)EEnemyType.yunbingche),
            id => EnemyConfigMgr.GetEnemyConfigUnit(id) != null);
        ConfigFile.Expect(EnemyConfigMgr.BOSS_CONFIG_PATH, "boss", Enum.GetValues<EBossType>().Select(id => (int)id),
            id => EnemyConfigMgr.GetBossConfigUnit(id) != null);

        var stages = Enumerable.Range(1, GameMgr.STAGE_COUNT).ToList();
        // Stages are looked for up to the first gap, so the gap is all there is to say.
        var missing = stages.Select(id => ConfigFile.FileOf(StageConfigMgr.WavePath(id))).Where(file => !Resources.Exists(file));
        foreach (string file in missing)
            ConfigFile.Note(new ContentException(file, "the stage's waves are missing, and no stage after it is found"));
        var empty = stages.Select(id => ConfigFile.FileOf(StageConfigMgr.WavePath(id)))
            .Where((file, at) => Resources.Exists(file) && StageConfigMgr.GetStageConfigUnit(stages[at]) is { m_WaveList.Count: 0 });
        foreach (string file in empty)
            ConfigFile.Note(new ContentException(file, "the stage has no waves"));
        ConfigFile.Expect(StageConfigMgr.MAP_CONFIG_PATH, "stage", stages,
            id => StageConfigMgr.GetStageConfigUnit(id) is not { m_IsOnMap: false });
    }

    static bool IsVital(ContentException fault) =>
        ConfigFile.IsVital(fault) || (IsVital(fault.File) && !ConfigFile.IsStray(fault));

    /// <summary>A vital table, or a stage's waves: a broken one would be played as a broken battle.</summary>
    static bool IsVital(string file) =>
        VITAL_TABLES.Any(path => file == ConfigFile.FileOf(path))
        || (file.StartsWith("Config/stage", StringComparison.Ordinal) && file.EndsWith("_config.xml", StringComparison.Ordinal));
}
