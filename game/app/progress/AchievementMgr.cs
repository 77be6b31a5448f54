using static Redoubt.EAchievementType;

namespace Redoubt;

/// <summary>Keeps the progress of every achievement up to date; each step of a chain counts towards its own goal.</summary>
public sealed class AchievementMgr : Singleton<AchievementMgr>
{
    static readonly int[] BOSS_STAGES = [9, 18, 27, 36];

    /// <summary>A reward is waiting; the main page clears this when it opens the achievement page for it.</summary>
    public bool m_IsFinishNew;

    /// <summary>How many rewards were taken.</summary>
    public int m_FinishAchievementCnt;

    static PlayerMgr pPlayer => PlayerMgr.instance;

    static List<AchievementUnit> pRecords => pPlayer.m_AchievementDataList;

    /// <summary>For each chain, its first step that is still open, or its last once all are taken.</summary>
    public static List<AchievementConfigUnit> GetDoingAchievementConfigUnit()
    {
        List<AchievementConfigUnit> doing = [];
        foreach (var record in pRecords)
        {
            if (RowOf(record) is { } row && (!record.m_IsHaveGive || row.m_IsEnd)
                && !doing.Exists(listed => listed.m_Type == row.m_Type && listed.m_Step <= row.m_Step))
            {
                doing.Add(row);
            }
        }

        return doing;
    }

    public void InitAchievement()
    {
        pRecords.Clear();
        foreach (var row in AchievementConfigMgr.GetAllAchievementConfigUnit())
            pRecords.Add(new AchievementUnit { m_AchiId = row.m_Id });
    }

    public AchievementUnit? GetAchiById(int achiId) => pRecords.Find(record => record.m_AchiId == achiId);

    public int GetTotalFinishAchievementCnt() => m_FinishAchievementCnt;

    /// <summary>Derives all progress that follows from what the player has. The check at start-up announces nothing.</summary>
    public void CheckAllAchievement(bool isFirstInGame)
    {
        if (GameMgr.instance.pIsTutorial)
            return;

        m_FinishAchievementCnt = pRecords.Count(record => record.m_IsHaveGive);
        Advance((type, progress) => Derive(type) ?? progress, announce: !isFirstInGame);
    }

    public void CheckOneAchievement(int achiType, int addCnt) => CheckOneAchievement((EAchievementType)achiType, addCnt);

    /// <summary>Adds to the progress of every open step of one type.</summary>
    public void CheckOneAchievement(EAchievementType achiType, int addCnt)
    {
        if (!GameMgr.instance.pIsTutorial)
            Advance((type, progress) => type == achiType ? (long)progress + addCnt : progress, announce: true);
    }

    static AchievementConfigUnit? RowOf(AchievementUnit record) => AchievementConfigMgr.GetAchievementConfigUnit(record.m_AchiId);

    /// <summary>The progress that completes it.</summary>
    public static int GoalOf(AchievementUnit record) => RowOf(record)?.m_CondCnt ?? int.MaxValue;

    static int? Derive(EAchievementType type) => type switch
    {
        GunsOwned => pPlayer.m_HaveGunList.Count,
        SkillsLearned => Enumerable.Range(1, PlayerMgr.SKILL_CNT).Count(id => pPlayer.GetSkillLevel(id) > 0),
        ChaptersWon => BOSS_STAGES.Count(id => GameMgr.instance.GetStageUnitById(id)?.m_StarCnt > 0),
        Stars => GameMgr.instance.GetAllStageStar(),
        CheckInDays => (int)pPlayer.m_CheckInTotalDays,
        >= Skill1Level and <= Skill6Level => pPlayer.GetSkillLevel(type - Skill1Level + 1),
        _ => null,
    };

    void Advance(Func<EAchievementType, int, long> newProgress, bool announce)
    {
        bool anyComplete = false;
        foreach (var record in pRecords)
        {
            if (record.m_IsHaveGive || RowOf(record) is not { } row)
                continue;

            record.m_CurProgress = (int)Math.Min(newProgress((EAchievementType)row.m_Type, record.m_CurProgress), row.m_CondCnt);
            anyComplete |= record.m_CurProgress == row.m_CondCnt;
        }

        m_IsFinishNew |= anyComplete && announce;
        if (anyComplete)
            Pages.FindVisible<UIPMain>()?.RefreshAllRedPoint();
        pPlayer.SaveAchiDataByLSMgr();
    }
}
