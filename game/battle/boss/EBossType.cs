namespace Redoubt;

/// <summary>The bosses, by their ids in the boss table.</summary>
public enum EBossType
{
    BOSS1 = 100,
    BOSS2 = 101,
    BOSS3 = 102,
    BOSS4 = 103,
}
