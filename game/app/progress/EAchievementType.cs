namespace Redoubt;

/// <summary>What an achievement chain counts. Kills, coins, wins and skills used are reported; the rest is derived.</summary>
public enum EAchievementType
{
    GunsOwned = 1,
    SkillsLearned,
    ChaptersWon,
    Stars,
    Kills,
    Coins,
    CheckInDays,
    Wins,
    SkillsUsed,
    Skill1Level,
    Skill2Level,
    Skill3Level,
    Skill4Level,
    Skill5Level,
    Skill6Level,
}
