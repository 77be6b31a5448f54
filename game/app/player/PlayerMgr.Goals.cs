namespace Redoubt;

// The records of the daily tasks and the achievements, which TaskMgr and AchievementMgr advance.
public sealed partial class PlayerMgr
{
    public const int TASK_SLOT_CNT = 4;

    public readonly int[] m_TaskId = new int[TASK_SLOT_CNT], m_TaskProgress = new int[TASK_SLOT_CNT];

    /// <summary>1 for a slot whose reward was taken.</summary>
    public readonly int[] m_TaskHaveGive = new int[TASK_SLOT_CNT];

    public readonly List<AchievementUnit> m_AchievementDataList = [];

    public string m_StrTaskDataList = "", m_StrAchiDataList = "";

    /// <summary>Records of achievements that the table lacks. A later version may have them, so they go back into the file,
    /// but nothing counts them.</summary>
    readonly List<int[]> m_ForeignAchievements = [];

    /// <summary>The day of the last start or task draw.</summary>
    public string m_StrLaskLoginPoint = "";

    public int[] pTaskId => m_TaskId;
    public int[] pTaskProgress => m_TaskProgress;
    public int[] pTaskHaveGive => m_TaskHaveGive;
    public List<AchievementUnit> pAchievementDataList => m_AchievementDataList;
    public ref string pStrLaskLoginPoint => ref m_StrLaskLoginPoint;

    /// <summary>Whether the last start or task draw was on another day.</summary>
    public bool IfLoginLastDay() => !IsToday(ReadDate(m_StrLaskLoginPoint));

    /// <summary>Draws today's tasks unless that has been done.</summary>
    public void RenewDailyTasks()
    {
        if (IfLoginLastDay() || m_TaskId[0] == 0)
            TaskMgr.instance.InitRandomTask();
        LocalStorgeConst.SaveLastLoginPoint(m_StrLaskLoginPoint = Today());
    }

    public void SaveTaskDataByLSMgr()
    {
        m_StrTaskDataList = StoredRecord.Join(
            m_TaskId.Select((id, slot) => new[] { id, m_TaskProgress[slot], m_TaskHaveGive[slot] }));
        LocalStorgeConst.SaveTaskDataInfo(m_StrTaskDataList);
    }

    public void SaveAchiDataByLSMgr()
    {
        var records = m_AchievementDataList.Select(
            unit => new[] { unit.m_AchiId, unit.m_CurProgress, unit.m_IsHaveGive ? 1 : 0 });
        m_StrAchiDataList = StoredRecord.Join(records.Concat(m_ForeignAchievements));
        LocalStorgeConst.SaveAchiDataInfo(m_StrAchiDataList);
    }

    public void GetTaskDataByLSMgr()
    {
        var badSlots = StoredRecord.Read(LocalStorgeConst.TASK_DATA_INFO, m_StrTaskDataList, (slot, fields) =>
        {
            if (fields is not [var id, >= 0 and var progress, var given, ..])
                return false;
            if (slot >= TASK_SLOT_CNT || (id != 0 && !TaskMgr.IsDrawnFor(slot, (ETaskId)id)))
                return false;

            // However far the save says a task has gone, it goes no further than its goal.
            int goal = TaskConfigMgr.GetTaskConfigUnit(id)?.m_ConditionCnt ?? progress;
            (m_TaskId[slot], m_TaskProgress[slot], m_TaskHaveGive[slot]) = (id, Math.Min(progress, goal), given != 0 ? 1 : 0);
            return true;
        });
        DrawTasksWhere(badSlots.Contains);
    }

    /// <summary>The first record of an achievement counts; a later one for the same achievement is bad, as a damaged id makes
    /// one.</summary>
    public void GetAchiDataByLSMgr()
    {
        m_ForeignAchievements.Clear();
        HashSet<int> read = [];
        StoredRecord.Read(LocalStorgeConst.ACHI_DATA_INFO, m_StrAchiDataList, (_, fields) =>
        {
            if (fields is not [var id, >= 0 and var progress, var given, ..])
                return false;

            if (AchievementMgr.instance.GetAchiById(id) is not { } unit)
                m_ForeignAchievements.Add(fields);
            else if (!read.Add(id))
                return false;
            else
                (unit.m_CurProgress, unit.m_IsHaveGive) = (Math.Min(progress, AchievementMgr.GoalOf(unit)), given != 0);
            return true;
        });
    }

    /// <summary>Saves what it draws, or each start would deal another task.</summary>
    void DrawTasksWhere(Func<int, bool> isLost)
    {
        foreach (int slot in Enumerable.Range(0, TASK_SLOT_CNT).Where(isLost))
        {
            TaskMgr.instance.DrawTask(slot);
            SaveTaskDataByLSMgr();
        }
    }

    void LoadTasks()
    {
        m_StrLaskLoginPoint = LoadDate(LocalStorgeConst.LAST_LOGIN_POINT, LocalStorgeConst.GetLastLoginPoint());
        m_StrTaskDataList = LocalStorgeConst.GetTaskDataInfo();
        GetTaskDataByLSMgr();
        RenewDailyTasks();
        DrawTasksWhere(slot => m_TaskId[slot] == 0);
    }

    void LoadAchievements()
    {
        AchievementMgr.instance.InitAchievement();
        m_StrAchiDataList = LocalStorgeConst.GetAchiDataInfo();
        GetAchiDataByLSMgr();
        AchievementMgr.instance.CheckAllAchievement(isFirstInGame: true);
    }
}
