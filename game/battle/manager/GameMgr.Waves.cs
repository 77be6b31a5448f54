namespace Redoubt;

public sealed partial class GameMgr
{
    const int LOOP_FOR_EVER = StageConfigMgr.LOOP_FOR_EVER;

    /// <summary>The entries still to spawn, by wave and then by time.</summary>
    public List<WaveConfigUnit> m_EnemyWaveList = [];

    /// <summary>Looping entries, held for another pass once the list above has run out.</summary>
    public List<WaveConfigUnit> m_EnemyLoopWaveList = [];

    /// <summary>A boss that couldn't be built was left out: it will never fall to end the loops that last until it does.</summary>
    public bool m_BossLeftOut;

    public int m_CurrWaveId;
    public float m_CurrWaveTime;
    public float m_TimeToYoutongTip;

    public float pCurrWaveTime => m_CurrWaveTime;

    public void EnemyWaveUpdate(float dt)
    {
        m_CurrWaveTime += dt;
        while (m_EnemyWaveList.Count > 0)
        {
            WaveConfigUnit next = m_EnemyWaveList[0];
            if (next.m_WaveId != m_CurrWaveId)
            {
                // Any enemy holds the next wave back, but no boss does.
                if (m_EnemyList.Count > 0)
                {
                    RemindOfDrums(dt);
                    return;
                }

                BeginWave(next.m_WaveId);
                m_PageGame?.ShowWaveTip();
            }

            if (next.m_Time > m_CurrWaveTime)
                return;

            m_EnemyWaveList.RemoveAt(0);
            if (next.m_EnemyId > 0)
                SpawnEnemy(next);
            else if (MakeOrLeaveOut(() => CreateBoss(next)) is { } boss)
                m_BossList.Add(boss);
            else
                LeaveBossOut();
        }
    }

    /// <summary>Endless loops last until the last boss falls.</summary>
    bool pLoopsForEver => !m_BossLeftOut || m_BossList.Count > 0;

    Boss? CreateBoss(WaveConfigUnit entry) =>
        Boss.Create((EBossType)entry.m_BossId, entry.m_Coin, entry.m_HoldOn && pFortificationHoldsBosses);

    void LeaveBossOut()
    {
        m_BossLeftOut = true;
        if (!pLoopsForEver)
            m_EnemyLoopWaveList.RemoveAll(static entry => entry.m_Loop == LOOP_FOR_EVER);
    }

    /// <summary>What a broken prefab or path can't make is left out of the battle, which can still be won; its fault is
    /// logged.</summary>
    T? MakeOrLeaveOut<T>(Func<T?> make) where T : class
    {
        try
        {
            return make();
        }
        catch (ContentException fault)
        {
            fault.Report();
            m_NeedClearDeadEnemy = true;
            return null;
        }
    }

    /// <summary>The last living oil drum when nothing but drums is alive, else null.</summary>
    public Enemy? GetYoutongIfOnlyYoutongLeft()
    {
        Enemy? drum = null;
        foreach (Enemy enemy in m_EnemyList)
        {
            if (enemy.m_Dead)
                continue;
            if (!enemy.pIsDrum)
                return null;
            drum = enemy;
        }

        return drum;
    }

    void BeginWave(int waveId)
    {
        m_CurrWaveId = waveId;
        m_CurrWaveTime = 0;
    }

    void SpawnEnemy(WaveConfigUnit entry)
    {
        var enemy = MakeOrLeaveOut(() => Enemy.Create(entry, null));
        if (enemy != null)
        {
            m_EnemyList.Add(enemy);
            if (enemy.pIsBody && enemy.m_Config.m_Missile)
                SniperAppearTip.Create(enemy.m_Transform);
        }

        // One that can't be made is left out for good: looped, nothing on the field would hold its next pass back.
        if (enemy != null && (entry.m_Loop > 0 || entry.m_Loop == LOOP_FOR_EVER && pLoopsForEver))
            m_EnemyLoopWaveList.Add(entry with { m_Loop = Math.Max(entry.m_Loop - 1, LOOP_FOR_EVER) });

        m_PageGame?.RefreshWaveProgress(1 - (float)m_EnemyWaveList.Count / pStageConfig.m_WaveList.Count);

        if (m_EnemyWaveList.Count == 0 && m_EnemyLoopWaveList.Count > 0)
        {
            (m_EnemyWaveList, m_EnemyLoopWaveList) = (m_EnemyLoopWaveList, m_EnemyWaveList);
            BeginWave(0);
        }
    }

    /// <summary>Points out a drum every few seconds while only drums are left; false when there is more.</summary>
    bool RemindOfDrums(float dt)
    {
        if (GetYoutongIfOnlyYoutongLeft() is not { } drum)
            return false;

        m_TimeToYoutongTip -= dt;
        if (m_TimeToYoutongTip <= 0)
        {
            m_TimeToYoutongTip = GameConfig.TIME_TO_YOUTONG_TIP_FREQ;
            YoutongLeftTip.Create(drum.m_Transform);
        }

        return true;
    }
}
