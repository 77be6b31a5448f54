/*
 * Goes through the skill ids from 1 to SKILL_CNT and raises to level 1 each skill still at level 0
 * whose config and unlocking stage exist and whose stage is open.
 */
namespace Redoubt;

/// <summary>Teaches the player each skill once its stage is open.</summary>
public sealed class SkillMgr : Singleton<SkillMgr>
{
    public void CheckSkillUnlockByStage()
    {
        var (player, battle) = (PlayerMgr.instance, GameMgr.instance);
        bool learned = false;
        for (int id = 1; id <= PlayerMgr.SKILL_CNT; id++)
        {
            if (player.GetSkillLevel(id) == 0 && SkillConfigMgr.GetSkillConfigUnit(id) is { } skill
                && battle.GetStageUnitById(skill.m_UnLockMission) is { m_IsLock: false })
            {
                player.SetSkillLevel(id, 1);
                // When one call teaches several skills, the highest id is left here.
                battle.m_UnLockNewSkill = id;
                learned = true;
            }
        }

        if (learned)
            player.SaveSkillataByLSMgr();
    }
}
