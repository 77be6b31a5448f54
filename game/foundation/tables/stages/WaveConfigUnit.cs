namespace Redoubt;

/// <summary>One timed spawn of a stage. A value: the battle changes its own copies freely.</summary>
public struct WaveConfigUnit
{
    const int DEFAULT_SOLDIER_KINDS = 50, DEFAULT_SOLDIER_COIN = 10;

    public int m_WaveId;

    /// <summary>Seconds after its wave begins.</summary>
    public float m_Time;

    /// <summary>How many more times it spawns; -1 is for ever.</summary>
    public int m_Loop;

    public bool m_IsParachute;
    public int m_EnemyId;
    public int m_BossId;
    public bool m_HoldOn;
    public int m_Coin;

    /// <summary>The paths to choose from.</summary>
    public string[] m_Traces;

    /// <summary>For each of a carrier's paths, the path of the soldiers that it unloads.</summary>
    public string[] m_YunbingcheSoldierTraces;

    /// <summary>Coins for each kind of soldier in a carrier.</summary>
    public int[] m_YunbingcheSoldierCoin;

    public int m_TraceIdx;

    internal WaveConfigUnit(ConfigNode node)
    {
        m_WaveId = node.Int("wave");
        m_Time = node.Float("time");
        m_Loop = node.Int("loop");
        m_IsParachute = node.Flag("parachute");
        string enemy = node.String("enemy"), boss = node.String("boss");
        m_EnemyId = EnemyConfigMgr.GetEnemyConfigUnitByName(enemy)?.m_Id ?? 0;
        m_BossId = EnemyConfigMgr.GetBossConfigUnitByName(boss)?.m_Id ?? 0;
        if (ConfigFile.pChecksReferences)
            node.CountLookedFor("the spawn", enemy + boss);
        if (m_EnemyId == 0 && m_BossId == 0)
            FaultNobody(node, enemy, boss);
        m_HoldOn = node.Flag("hold_on");
        m_Coin = node.Amount("coin");
        // An enemy sets out on a path, and a carrier's soldiers leave it on one.
        m_Traces = node.AllNamed("traces", ContentName.Path, isNeeded: m_EnemyId > 0);
        bool isCarrier = EnemyConfigMgr.GetEnemyConfigUnit(m_EnemyId) is { m_SoldierCar: true };
        m_YunbingcheSoldierTraces = node.AllNamed("soldier_traces", ContentName.Path, isNeeded: isCarrier);
        m_YunbingcheSoldierCoin =
            node.List("soldier_coin")?.Amounts() ?? [.. Enumerable.Repeat(DEFAULT_SOLDIER_COIN, DEFAULT_SOLDIER_KINDS)];
    }

    static void FaultNobody(ConfigNode node, string enemy, string boss)
    {
        if (enemy.Length == 0 && boss.Length == 0)
            node.Fault("enemy", "the spawn names no enemy or boss");
        else if (enemy.Length > 0)
            node.Fault("enemy", $"there is no enemy or boss \"{enemy}\"");
        else
            node.Fault("boss", $"there is no enemy or boss \"{boss}\"");
    }

    /// <summary>Picks one of the paths at random; this copy remembers which.</summary>
    public string GetTracePath()
    {
        if (m_Traces is null or [])
            return "";

        m_TraceIdx = m_Traces.Length == 1 ? 0 : Chance.Range(0, m_Traces.Length);
        return m_Traces[m_TraceIdx];
    }

    /// <summary>The soldiers' path that goes with the one picked; a list that is too short gives its last.</summary>
    public readonly string GetYunbingcheSoldierTracePath() =>
        m_YunbingcheSoldierTraces is { Length: > 0 } paths ? paths[Math.Min(m_TraceIdx, paths.Length - 1)] : "";
}
