/*
 * Shows one row of the achievement list and pays out its award. ScrollCellIndex takes the step
 * from the page's m_ShowingConfigList and redraws, so a cell may stand for different rows over
 * time. A claim marks the record, puts the chain's next step into that list and redraws the same
 * row. Whether a step can be claimed is decided by UIPAchievement.CanClaim, which the main page's
 * red point uses too.
 */
namespace Redoubt;

/// <summary>One chain of achievements: its current step, and the button that claims it.</summary>
public sealed class UIAchiCell : ListCell<UIPAchievement>
{
    public Image m_BG = null!, m_AwardIcon = null!, m_AwardIcon_Btn = null!, m_ImgProgress = null!, m_ImgSeal = null!;
    public Label m_AchiName = null!, m_AchiTips = null!, m_TextProgress = null!;
    public Label m_TextAwardNum = null!, m_TextAwardNum_Btn = null!;
    public Image m_Badge = null!, m_Emblem = null!;
    public UIPlacement m_RectAwardIcon = null!;
    public Button m_BtnGet = null!;
    public AchievementConfigUnit m_AchiConfig = null!;

    /// <summary>
    /// A second name for m_AchiConfig, so setting either changes the step this cell shows; it does
    /// not redraw.
    /// </summary>
    public AchievementConfigUnit pGunConfig { get => m_AchiConfig; set => m_AchiConfig = value; }

    AchievementUnit? pRecord => AchievementMgr.instance.GetAchiById(m_AchiConfig.m_Id);

    Item pAward => new(m_AchiConfig.m_AwardId, m_AchiConfig.m_AwardNum);

    public override void ScrollCellIndex(int idx)
    {
        // The config must be in place before the base call, as drawing the row reads it.
        m_AchiConfig = pPage.m_ShowingConfigList[idx];
        base.ScrollCellIndex(idx);
    }

    public override void RefreshCell()
    {
        m_AchiName.Text = m_AchiConfig.m_Name;
        m_AchiTips.Text = m_AchiConfig.m_Tips;
        m_Badge.SetSprite(Emblems.BadgeOf(m_AchiConfig));
        m_Emblem.SetSprite(Emblems.Of((EAchievementType)m_AchiConfig.m_Type));
        pAward.ShowOn(m_AwardIcon);
        pAward.ShowOn(m_AwardIcon_Btn);
        m_TextAwardNum.Text = $"×{pAward.pShownCount}";
        m_TextAwardNum_Btn.Text = pAward.pShownCount;

        // Puts the row in one of three states: award shown beside the progress, claim button, or
        // seal. With 50 needed, progress 30 shows the award and 50 the button; once claimed, only
        // the seal remains.
        bool canClaim = UIPAchievement.CanClaim(m_AchiConfig), claimed = pRecord is { m_IsHaveGive: true };
        // A step without a record counts as progress zero.
        m_ImgProgress.SetProgress(m_TextProgress, pRecord?.m_CurProgress ?? 0, m_AchiConfig.m_CondCnt);
        m_RectAwardIcon.SetActive(!canClaim && !claimed);
        m_BtnGet.SetActive(canClaim);
        m_ImgSeal.SetActive(claimed);
        m_BG.SetSprite(canClaim ? "img_11" : "game_03");
    }

    public override void OnClick(PointerEvent eventData, SceneObject go)
    {
        // Checked again on the click, because the step may have changed since the row was drawn.
        if (!UIPAchievement.CanClaim(m_AchiConfig))
            return;
        Pages.IgnoreDoubleClick();
        AchievementMgr.instance.m_FinishAchievementCnt++;
        // pAward is worked out from m_AchiConfig, so the award is paid before the row moves on to
        // the next step.
        pAward.ClaimFrom(m_BtnGet.Placement.Position);
        // CanClaim has just matched a record, so it can't be null here. The flag is what makes
        // CanClaim refuse a second claim.
        pRecord!.m_IsHaveGive = true;
        PlayerMgr.instance.SaveAchiDataByLSMgr();

        // The next step takes the same place in the list, so the other rows keep their indexes. A
        // chain's last step stays and is redrawn with its seal.
        if (!m_AchiConfig.m_IsEnd && AchievementConfigMgr.GetNextAchiConf(m_AchiConfig.m_Id) is { } next)
            pPage.m_ShowingConfigList[m_Idx] = next;
        ScrollCellIndex(m_Idx);
        // Recounted after the record is marked, so the claimed step no longer counts.
        Pages.Find<UIPMain>()?.RefreshRedPoint_Achi();
        Item.PlayRewardSound();
        // Scrolls on to the first row that can still be claimed, if there is one.
        pPage.OnGetAchievementReward();
        GamePage.ReportPlayerStatus();
    }

    protected override void Wake()
    {
        m_BG = Require<Image>();
        m_Badge = Owner.Child<Image>("Badge");
        m_Emblem = Owner.Child<Image>("Badge/Emblem");
        m_AchiName = Owner.Child<Label>("Name");
        m_AchiTips = Owner.Child<Label>("Tips");
        m_RectAwardIcon = Owner.Child("RewardText").UI;
        m_AwardIcon = Owner.Child<Image>("RewardText/AwardIcon");
        m_TextAwardNum = Owner.Child<Label>("RewardText/AwardNum");
        m_BtnGet = Owner.Child<Button>("BtnGet");
        m_AwardIcon_Btn = Owner.Child<Image>("BtnGet/AwardIcon");
        m_TextAwardNum_Btn = Owner.Child<Label>("BtnGet/AwardNum");
        m_ImgProgress = Owner.Child<Image>("ImgProgress");
        m_TextProgress = Owner.Child<Label>("ImgProgress/Text");
        m_ImgSeal = Owner.Child<Image>("IconSeal");
        // Clicks are taken from the claim button rather than the whole row.
        ListenTo(m_BtnGet.Owner);
    }
}
