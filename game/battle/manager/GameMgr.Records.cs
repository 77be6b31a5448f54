namespace Redoubt;

public sealed partial class GameMgr
{
    public const int STAGE_COUNT = StageConfigMgr.STAGE_COUNT;

    // News for the main page, which clears each after showing it.
    public int m_UnLockNewStage;
    public int m_UnLockNewSkill;
    /// <summary>The finale is due: it waits in the save until the main page shows it, so that a game closed on the way there
    /// still shows it.</summary>
    public bool m_IfFinishBOSS4;

    static List<StageDataUnit> pRecords => PlayerMgr.instance.m_StageDataList;

    /// <summary>Resets the stage records to those of a new game.</summary>
    public void InitStageData()
    {
        pRecords.Clear();
        for (int id = 1; id <= STAGE_COUNT; id++)
            pRecords.Add(new StageDataUnit { m_StageId = id, m_IsLock = id > 1 });
    }

    /// <summary>Whether the finale is due, which it is no more once asked.</summary>
    public bool TakeFinale()
    {
        if (!m_IfFinishBOSS4)
            return false;
        SetFinaleDue(false);
        return true;
    }

    void SetFinaleDue(bool due)
    {
        m_IfFinishBOSS4 = due;
        LocalStorgeConst.SaveFinaleShown(!due);
    }

    public StageDataUnit? GetStageUnitById(int stageId) => pRecords.Find(record => record.m_StageId == stageId);

    public int GetAllStageStar() => pRecords.Sum(record => record.m_StarCnt);

    /// <summary>The newest open stage, or 0 while only the first is open.</summary>
    public int GetLastUnlockStageId() => pRecords.Skip(1).LastOrDefault(record => !record.m_IsLock)?.m_StageId ?? 0;

    public void UnlockAllStage()
    {
        pRecords.ForEach(record => record.m_IsLock = false);
        PlayerMgr.instance.SaveStageDataByLSMgr();
        if (Pages.FindVisible<UIPMain>() is { } main)
            main.SetAllStageBgSprite();
    }

    /// <summary>Enters a win into the records, opens the stages it earns, and returns the first-clear coins it paid.</summary>
    int RecordVictory(StageConfigUnit stage, int stars)
    {
        if (GetStageUnitById(stage.m_Id) is not { } record)
            return 0;

        int firstCoin = 0;
        if (record.m_StarCnt <= 0)
        {
            firstCoin = stage.m_FirstRewardCoin;
            PlayerMgr.instance.AddCoin(firstCoin);
            if (stage.m_Id == STAGE_COUNT)
                SetFinaleDue(true);
        }

        record.m_StarCnt = Math.Max(record.m_StarCnt, stars);

        if (GetStageUnitById(stage.m_Id + 1) is { m_IsLock: true } next
            && StageConfigMgr.GetStageConfigUnit(next.m_StageId)?.m_UnlockNeedStarCnt <= GetAllStageStar())
        {
            next.m_IsLock = false;
            m_UnLockNewStage = next.m_StageId;
        }

        PlayerMgr.instance.IsCanUnlockStage();
        return firstCoin;
    }
}
