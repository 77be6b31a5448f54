/*
 * Draws the daily task slots from the ids, progress and claim flags held by PlayerMgr, and pays
 * out finished tasks. Showing the page or passing midnight runs SetUI, which renews the tasks and
 * redraws each slot. A click on a slot's button runs Claim, which redraws only that slot, while a
 * routine rewrites the remaining time every second.
 */
namespace Redoubt;

/// <summary>The four daily tasks with their rewards, and the time until they are drawn anew.</summary>
public sealed class UIPTask : DialogPage
{
    public Label m_RemainTime = null!;
    public Label[] m_TextTaskDesc = [], m_TextProgress = [], m_TextAward = [];
    public Image[] m_ImgProgress = [], m_ImgIconFinish = [], m_ImgAwardIcon = [], m_ImgEmblem = [];
    public Button[] m_BtnGet = [];

    /// <summary>
    /// A slot without a task compares with null, which is false, so it can't be claimed. Progress 3
    /// of 3 with flag 0 gives true; once the flag is 1, false.
    /// </summary>
    public static bool CanClaim(int slot) =>
        pPlayer.m_TaskProgress[slot] >= TaskOf(slot)?.m_ConditionCnt && pPlayer.m_TaskHaveGive[slot] == 0;

    public void SetUI()
    {
        // Must precede the redraw, so that the slots read the renewed tasks.
        pPlayer.RenewDailyTasks();
        Pages.Find<UIPMain>()?.RefreshRedPoint_Task();
        for (int slot = 0; slot < PlayerMgr.TASK_SLOT_CNT; slot++)
            RefreshSlot(slot);
    }

    protected override void OnCreateChild()
    {
        base.OnCreateChild();
        m_RemainTime = GetChildCtrl<Label>("MBG/Title_1/Time");
        m_TextTaskDesc = InEachSlot<Label>("Tips");
        m_ImgProgress = InEachSlot<Image>("ImgProgress");
        m_TextProgress = InEachSlot<Label>("ImgProgress/Text");
        m_ImgIconFinish = InEachSlot<Image>("ImageFinish");
        m_ImgAwardIcon = InEachSlot<Image>("Image");
        m_ImgEmblem = InEachSlot<Image>("Emblem");
        m_TextAward = InEachSlot<Label>("TextReward");
        m_BtnGet = InEachSlot<Button>("BtnGet");
        BindEach(m_BtnGet, Claim);

        // The first task is to finish the other three, and has no difficulty of its own.
        foreach (var star in GetChildCtrls<Image>(3, number => $"MBG/Task1/star{number}"))
            star.SetActive(false);
    }

    protected override void OnShow()
    {
        base.OnShow();
        SetUI();
        StartRoutine(CorRefreshRemainTime());
    }

    protected override void OnNewDay() => SetUI();

    static TaskConfigUnit? TaskOf(int slot) => TaskConfigMgr.GetTaskConfigUnit(pPlayer.m_TaskId[slot]);

    static Item AwardOf(TaskConfigUnit task) => new(task.m_AwardId, task.m_AwardNum);

    /// <summary>
    /// Slots count from 0 but paths from 1: slot 0 is Task1.
    /// </summary>
    T[] InEachSlot<T>(string path) where T : Component =>
        GetChildCtrls<T>(PlayerMgr.TASK_SLOT_CNT, number => $"MBG/Task{number}/{path}");

    IEnumerator CorRefreshRemainTime()
    {
        while (true)
        {
            m_RemainTime.Text = TaskMgr.instance.CheckLastTime();
            yield return Wait.Seconds(1);
        }
    }

    void RefreshSlot(int slot)
    {
        // Set before the task check, so that a slot without a task still gets a grey button.
        m_BtnGet[slot].SetUsable(CanClaim(slot));
        if (TaskOf(slot) is not { } task)
            return;

        int progress = pPlayer.m_TaskProgress[slot];
        // With the goal met, only a set claim flag can block claiming; 2 of 5 is unclaimable too,
        // but not claimed.
        bool claimed = progress >= task.m_ConditionCnt && !CanClaim(slot);
        m_ImgEmblem[slot].SetSprite(Emblems.Of((ETaskId)task.m_TaskId));
        m_TextTaskDesc[slot].Text = task.m_Desc;
        m_ImgProgress[slot].SetProgress(m_TextProgress[slot], progress, task.m_ConditionCnt);
        m_ImgIconFinish[slot].SetActive(claimed);
        m_BtnGet[slot].Owner.Child<Label>("Text").SetText(claimed ? "Got.Text.1" : "Get.Text");
        AwardOf(task).ShowOn(m_ImgAwardIcon[slot]);
        m_TextAward[slot].Text = GameConfig.FormatCount(task.m_AwardNum);
    }

    void Claim(int slot)
    {
        if (!CanClaim(slot) || TaskOf(slot) is not { } task)
            return;
        // Flag and save come before the payout, so that a further click fails CanClaim and can't
        // pay twice.
        pPlayer.m_TaskHaveGive[slot] = 1;
        pPlayer.SaveTaskDataByLSMgr();
        RefreshSlot(slot);
        Pages.Find<UIPMain>()?.RefreshRedPoint_Task();
        AwardOf(task).ClaimFrom(m_BtnGet[slot].Placement.Position);
        Item.PlayRewardSound();
    }
}
