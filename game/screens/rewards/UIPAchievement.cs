namespace Redoubt;

/// <summary>Lists the step that the player has reached in each chain of achievements.</summary>
public sealed class UIPAchievement : DialogPage
{
    const float SCROLL_SPEED = 3000;

    public RecyclingList m_ScrollRect = null!;
    public List<AchievementConfigUnit> m_ShowingConfigList = [];

    public RecyclingList pScrollRect => m_ScrollRect;

    public static bool CanClaim(AchievementConfigUnit step) =>
        AchievementMgr.instance.GetAchiById(step.m_Id) is { m_IsHaveGive: false } record
        && record.m_CurProgress >= step.m_CondCnt;

    public void ShowList()
    {
        m_ShowingConfigList = AchievementMgr.GetDoingAchievementConfigUnit();
        m_ScrollRect.Show(m_ShowingConfigList.Count);
    }

    /// <summary>Jumps or scrolls to the first row that can be claimed, once the list has had a frame to lay itself out.</summary>
    public void SnapToCanGet(bool snapTo)
    {
        int row = m_ShowingConfigList.FindIndex(CanClaim);
        if (row < 0)
            return;
        GameConfig.instance.DelayDo(delayFrameCnt: 1, () =>
        {
            if (snapTo)
                m_ScrollRect.OrNull()?.SnapToCell(row);
            else
                m_ScrollRect.OrNull()?.ScrollToCell(row, SCROLL_SPEED);
        });
    }

    public void OnGetAchievementReward() => SnapToCanGet(false);

    protected override void OnCreateChild()
    {
        base.OnCreateChild();
        m_ScrollRect = GetChildCtrl<RecyclingList>("MBG/Scroll View");
    }

    protected override void OnShow()
    {
        base.OnShow();
        ShowList();
        SnapToCanGet(true);
    }
}
