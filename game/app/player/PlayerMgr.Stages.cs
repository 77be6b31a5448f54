namespace Redoubt;

public sealed partial class PlayerMgr
{
    /// <summary>A record for each stage of the map, built by the battle manager.</summary>
    public readonly List<StageDataUnit> m_StageDataList = [];

    public string m_StrStageDataList = "";

    /// <summary>Records of stages that the map lacks. A later version may have them, so they go back into the file, but they
    /// count towards no total.</summary>
    readonly List<int[]> m_ForeignStages = [];

    public List<StageDataUnit> pStageDataList => m_StageDataList;

    /// <summary>Opens each stage that has its stars and a win before it; true when any opened. Saves nothing.</summary>
    public bool IsCanUnlockStage()
    {
        var battle = GameMgr.instance;
        int stars = battle.GetAllStageStar();
        bool unlocked = false;
        foreach (var stage in m_StageDataList)
        {
            int need = StageConfigMgr.GetStageConfigUnit(stage.m_StageId)?.m_UnlockNeedStarCnt ?? 0;
            if (stage.m_IsLock && need >= 1 && stars >= need && battle.GetStageUnitById(stage.m_StageId - 1)?.m_StarCnt > 0)
            {
                stage.m_IsLock = false;
                battle.m_UnLockNewStage = stage.m_StageId;
                unlocked = true;
            }
        }

        return unlocked;
    }

    public void SaveStageDataByLSMgr()
    {
        var records = m_StageDataList.Select(
            (stage, place) => new[] { stage.m_StageId, stage.m_IsLock && place > 0 ? 1 : 0, stage.m_StarCnt });
        m_StrStageDataList = StoredRecord.Join(records.Concat(m_ForeignStages));
        LocalStorgeConst.SaveStageDataInfo(m_StrStageDataList);
    }

    /// <summary>
    /// The first record of a stage counts; a later one for the same stage is bad, as a damaged id makes one. Stars beyond 0
    /// to 3 are held to them, rather than costing the stage its record and its opening. The first stage is always open, as it
    /// is written, or a save could leave nothing to play.
    /// </summary>
    public void GetStageDataByLSMgr()
    {
        m_ForeignStages.Clear();
        if (m_StrStageDataList.Length == 0)
            return;

        HashSet<int> read = [];
        StoredRecord.Read(LocalStorgeConst.STAGE_DATA_INFO, m_StrStageDataList, (_, fields) =>
        {
            if (fields is not [var id, var locked, var stars, ..])
                return false;

            if (GameMgr.instance.GetStageUnitById(id) is not { } stage)
                m_ForeignStages.Add(fields);
            else if (!read.Add(id))
                return false;
            else
                (stage.m_IsLock, stage.m_StarCnt) = (locked != 0 && stage != m_StageDataList[0], Math.Clamp(stars, 0, 3));
            return true;
        });
        if (IsCanUnlockStage())
            SaveStageDataByLSMgr();
    }

    void LoadStages()
    {
        GameMgr.instance.InitStageData();
        m_StrStageDataList = LocalStorgeConst.GetStageDataInfo();
        GetStageDataByLSMgr();
        GameMgr.instance.m_IfFinishBOSS4 = !LocalStorgeConst.GetFinaleShown();
    }
}
