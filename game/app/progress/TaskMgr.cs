namespace Redoubt;

/// <summary>Draws the day's four tasks and advances them after each victory. The first counts how many others are done.</summary>
public sealed class TaskMgr : Singleton<TaskMgr>
{
    /// <summary>What each slot is drawn from.</summary>
    static readonly ETaskId[][] POOLS =
    [
        [ETaskId.SPTask],
        [ETaskId.Finish3StarCnt],
        [ETaskId.KillCnt, ETaskId.GetCoinCnt],
        [ETaskId.UseSkillCnt, ETaskId.ComboCnt, ETaskId.FinishBattleCnt],
    ];

    /// <summary>A reward is waiting; the main page clears this when it opens the task page for it.</summary>
    public bool m_HaveNewAward;

    static PlayerMgr pPlayer => PlayerMgr.instance;

    /// <summary>Whether the slot's draw can deal the task.</summary>
    public static bool IsDrawnFor(int slot, ETaskId id) => POOLS[slot].Contains(id);

    public void InitRandomTask()
    {
        for (int slot = 0; slot < POOLS.Length; slot++)
            DrawTask(slot);
        pPlayer.SaveTaskDataByLSMgr();
    }

    /// <summary>Puts a fresh task into one slot.</summary>
    public void DrawTask(int slot)
    {
        var pool = POOLS[slot];
        pPlayer.m_TaskId[slot] = (int)pool[Chance.Range(0, pool.Length)];
        pPlayer.m_TaskProgress[slot] = pPlayer.m_TaskHaveGive[slot] = 0;
    }

    /// <summary>The time left until local midnight, as "hh:mm:ss".</summary>
    public string CheckLastTime()
    {
        var now = TimeHelper.pLocalNow;
        return TimeHelper.GetMatchTimeStringEx((int)(now.Date.AddDays(1) - now).TotalSeconds, pPlayer.pLanguage, true);
    }

    public void CheckTaskInEndGame(int starCnt, int killCnt, int getCoin, int skillCnt, int maxComboCnt)
    {
        if (GameMgr.instance.pIsTutorial)
            return;

        // A win after midnight must not go to tasks that the task page is about to throw away.
        pPlayer.RenewDailyTasks();
        int completeCnt = 0;
        for (int slot = 1; slot < POOLS.Length; slot++)
        {
            int amount = (ETaskId)pPlayer.m_TaskId[slot] switch
            {
                ETaskId.Finish3StarCnt => starCnt == 3 ? 1 : 0,
                ETaskId.KillCnt => killCnt,
                ETaskId.GetCoinCnt => getCoin,
                ETaskId.UseSkillCnt => skillCnt,
                ETaskId.ComboCnt => maxComboCnt,
                ETaskId.FinishBattleCnt => starCnt > 0 ? 1 : 0,
                _ => 0,
            };
            if (Advance(slot, (long)pPlayer.m_TaskProgress[slot] + Math.Max(amount, 0)))
                completeCnt++;
        }

        Advance(0, completeCnt);
        pPlayer.SaveTaskDataByLSMgr();
    }

    /// <summary>Moves an unfinished slot's progress, at most to its goal; true when the slot is complete.</summary>
    bool Advance(int slot, long newProgress)
    {
        if (TaskConfigMgr.GetTaskConfigUnit(pPlayer.m_TaskId[slot])?.m_ConditionCnt is not { } goal)
            return false;

        ref int progress = ref pPlayer.m_TaskProgress[slot];
        if (progress < goal)
            progress = (int)Math.Min(newProgress, goal);

        bool complete = progress >= goal;
        m_HaveNewAward |= complete && pPlayer.m_TaskHaveGive[slot] == 0;
        return complete;
    }
}
