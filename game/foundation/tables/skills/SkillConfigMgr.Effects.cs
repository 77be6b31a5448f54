/*
 * Turns skill rows into the numbers that apply to the player now: each getter names a skill and
 * one of its two value lists, and AtPlayersLevel asks PlayerMgr for the level on each call.
 */
namespace Redoubt;

// Each effect at the player's present level of its skill; 0 while the skill is locked.
public static partial class SkillConfigMgr
{
    public static float GetBoom_CD() => First(ESkillId.Boom);

    /// <summary>
    /// The cast drops the fraction, so 12.9 in the table gives 12.
    /// </summary>
    public static int GetBoom_Damage() => (int)Second(ESkillId.Boom);

    public static float GetCrit_AddCritDamage() => First(ESkillId.Crit);

    public static float GetCrit_AddPro() => Second(ESkillId.Crit);

    public static float GetAllDizzy_CD() => First(ESkillId.AllDizzy);

    public static float GetAllDizzy_Time() => Second(ESkillId.AllDizzy);

    public static float GetHp_Hp() => First(ESkillId.Hp);

    public static float GetAngry_CD() => First(ESkillId.Angry);

    public static float GetAngry_Time() => Second(ESkillId.Angry);

    public static float GetOneDizzy_AddTime() => First(ESkillId.OneDizzy);

    public static float GetOneDizzy_AddPro() => Second(ESkillId.OneDizzy);

    static float First(ESkillId skill) => AtPlayersLevel(skill, GetSkillConfigUnit((int)skill)?.m_Add_param_1);

    static float Second(ESkillId skill) => AtPlayersLevel(skill, GetSkillConfigUnit((int)skill)?.m_Add_param_2);

    /// <summary>
    /// Level 1 reads element 0 and level 10 element 9; a missing row or a level outside that range
    /// gives 0.
    /// </summary>
    static float AtPlayersLevel(ESkillId skill, float[]? values) =>
        values != null && PlayerMgr.instance.GetSkillLevel((int)skill) is >= 1 and <= SkillConfigUnit.MAX_LEVEL and var level
            ? values[level - 1]
            : 0;
}
