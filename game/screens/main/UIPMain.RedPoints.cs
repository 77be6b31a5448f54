/*
 * Counts what the player can buy or claim and shows the number on the matching title button. The
 * refresh methods each work out one count and pass it to ShowCount, which hides a point at zero.
 * BindRedPoints must run first, as it finds the points they write to.
 */
namespace Redoubt;

// The red points on the title view's buttons, each counting what waits behind its button.
public sealed partial class UIPMain
{
    public UIPlacement m_RedPointWeapon = null!, m_RedPointSkill = null!, m_RedPointTask = null!, m_RedPointAchi = null!;

    public void RefreshAllRedPoint()
    {
        RefreshRedPoint_Skill();
        RefreshRedPoint_Task();
        RefreshRedPoint_Achi();
    }

    /// <summary>Yesterday's tasks are gone by midnight, and with them what the task point counted.</summary>
    void RefreshDailyTasks()
    {
        // The tasks are renewed before the points are counted, so the task point reflects the new
        // day's slots.
        pPlayer.RenewDailyTasks();
        RefreshAllRedPoint();
    }

    /// <summary>
    /// A skill for which PriceOf gives null is left out, because null compared with true is false.
    /// </summary>
    public void RefreshRedPoint_Skill() => ShowCount(
        m_RedPointSkill, SkillConfigMgr.GetAllSkillConfigUnit().Count(skill => UIPSkill.PriceOf(skill)?.pIsAffordable == true));

    public void RefreshRedPoint_Task() =>
        ShowCount(m_RedPointTask, Enumerable.Range(0, PlayerMgr.TASK_SLOT_CNT).Count(UIPTask.CanClaim));

    public void RefreshRedPoint_Achi() =>
        ShowCount(m_RedPointAchi, AchievementConfigMgr.GetAllAchievementConfigUnit().Count(UIPAchievement.CanClaim));

    /// <summary>
    /// The count is fixed at zero, so this only hides the point; binding calls it once and
    /// RefreshAllRedPoint leaves it out.
    /// </summary>
    public void RefreshRedPoint_Weapon() => ShowCount(m_RedPointWeapon, 0);

    static void ShowCount(UIPlacement redPoint, int count)
    {
        redPoint.SetActive(count > 0);
        redPoint.Owner.Child<Label>("Text").Text = $"{count}";
    }

    void BindRedPoints()
    {
        m_RedPointWeapon = GetChildCtrl("ImgMain/Bottom/BtnWeapon/ImgRedPoint");
        m_RedPointSkill = GetChildCtrl("ImgMain/Bottom/BtnSkill/ImgRedPoint");
        m_RedPointTask = GetChildCtrl("ImgMain/Bottom/BtnTask/ImgRedPoint");
        m_RedPointAchi = GetChildCtrl("ImgMain/Bottom/BtnAchi/ImgRedPoint");
        RefreshRedPoint_Weapon();
    }
}
