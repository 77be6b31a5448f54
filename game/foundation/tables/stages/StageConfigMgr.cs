namespace Redoubt;

/// <summary>The stages: one for each wave file, completed from the stage map. Needs the enemy tables loaded.</summary>
public static class StageConfigMgr
{
    /// <summary>The campaign's stages are 1 to this.</summary>
    public const int STAGE_COUNT = 36;

    public const int TUTORIAL_STAGE_ID = 1000;

    public const string MAP_CONFIG_PATH = "Config/stage_map_config";

    /// <summary>A spawn's <c>loop</c> that lasts until the stage's last boss falls.</summary>
    public const int LOOP_FOR_EVER = -1;

    /// <summary>Wave files are looked for from each of these ids up to the first gap.</summary>
    static readonly int[] FIRST_IDS = [1, 102, TUTORIAL_STAGE_ID, 36];

    static readonly ConfigTable<StageConfigUnit> m_StageConfigMap = new(MAP_CONFIG_PATH, "id", id => new(id));

    public static void DoInit() => LoadConfig();

    public static void LoadConfig()
    {
        foreach (int firstId in FIRST_IDS)
        {
            for (int id = firstId; ReadWaves(id) is { } waves; id++)
                (m_StageConfigMap.Get(id) ?? m_StageConfigMap.New(id))!.SetWaves(waves);
        }

        ConfigFile.ReadKeyed(MAP_CONFIG_PATH, "id", (id, node) => GetStageConfigUnit(id)?.Read(node));
    }

    /// <summary>The file of a stage's waves, which an entry names enemies by their names in the enemy table.</summary>
    public static string WavePath(int stageId) => $"Config/stage{stageId}_config";

    public static StageConfigUnit? GetStageConfigUnit(int stageId) => m_StageConfigMap.Get(stageId);

    public static List<StageConfigUnit> GetAllStageConfigUnit() => m_StageConfigMap.GetAll();

    /// <summary>Sorts by wave, then by time; equal entries keep their order.</summary>
    public static void SortWaveList(List<WaveConfigUnit> waveList)
    {
        var sorted = waveList.OrderBy(wave => (wave.m_WaveId, wave.m_Time)).ToArray();
        waveList.Clear();
        waveList.AddRange(sorted);
    }

    static List<WaveConfigUnit>? ReadWaves(int stageId)
    {
        List<WaveConfigUnit> waves = [];
        List<int> loopLines = [];
        bool isRead = ConfigFile.Read(WavePath(stageId), node =>
        {
            var wave = new WaveConfigUnit(node);
            waves.Add(wave);
            if (wave.m_Loop == LOOP_FOR_EVER)
                loopLines.Add(node.pLine);
        }, showError: false);

        // Such a loop ends only when the last boss falls, so without a boss the battle could never be won.
        if (isRead && ConfigFile.pChecksReferences && waves.All(wave => wave.m_BossId == 0))
        {
            foreach (int line in loopLines)
                ConfigFile.Note(new ContentException(ConfigFile.FileOf(WavePath(stageId)), line,
                    "it loops for ever, and there is no boss to end the stage"));
        }
        return isRead ? waves : null;
    }
}
