namespace Redoubt;

/// <summary>The names of the sprites that stand for tasks and achievements.</summary>
public static class Emblems
{
    public static string Of(ETaskId task) => task switch
    {
        ETaskId.Finish3StarCnt => "star",
        ETaskId.KillCnt => "emblem_kills",
        ETaskId.GetCoinCnt => "check_in_coin",
        ETaskId.UseSkillCnt => "emblem_skills",
        ETaskId.ComboCnt => "emblem_combo",
        ETaskId.FinishBattleCnt => "emblem_wins",
        _ => "icon_task",
    };

    public static string Of(EAchievementType chain) => chain switch
    {
        EAchievementType.GunsOwned => "emblem_guns",
        EAchievementType.SkillsLearned => "emblem_manual",
        EAchievementType.ChaptersWon => "emblem_boss",
        EAchievementType.Stars => "star",
        EAchievementType.Kills => "emblem_kills",
        EAchievementType.Coins => "check_in_coin",
        EAchievementType.CheckInDays => "icon_calendar",
        EAchievementType.Wins => "emblem_wins",
        EAchievementType.SkillsUsed => "emblem_skills",
        _ => SkillConfigMgr.GetSkillConfigUnit(chain - EAchievementType.Skill1Level + 1)?.m_Icon ?? "icon_medal",
    };

    /// <summary>Gold for the last step of a chain, bronze for its first, and silver between.</summary>
    public static string BadgeOf(AchievementConfigUnit step) =>
        step.m_IsEnd ? "badge_3" : step.m_Step > 1 ? "badge_2" : "badge_1";
}
