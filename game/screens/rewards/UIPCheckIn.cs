/*
 * Shows the check-in rewards and grants the next one when the player may claim it. The state comes
 * from the player's count of claimed days and the new-day test; SetUI draws it, and Claim changes
 * and saves it. SetUIGun3 is another view, which points at the reward gun's day and has to be
 * called after opening, because OnShow draws the normal view. Days are numbered from 1, the
 * control arrays from 0.
 */
namespace Redoubt;

/// <summary>Seven rewards, of which the player may claim the next once each calendar day.</summary>
public sealed class UIPCheckIn : DialogPage
{
    public const int REWARD_GUN = ItemId.CHECK_IN_GUN;

    /// <summary>
    /// NO_DAY matches no box, since the boxes count from day 1, so highlighting it clears the
    /// selection.
    /// </summary>
    const int DAYS = PlayerMgr.CHECK_IN_DAY_CNT, REWARD_GUN_DAY = 3, NO_DAY = 0;
    /// <summary>
    /// Input stays blocked a little longer than the page takes to close, which leaves no gap for a
    /// second click on the claim button.
    /// </summary>
    const float CLOSE_DELAY = 1, CLAIM_BLOCK_TIME = 1.1f;

    public Button m_BtnGet = null!;
    public Image[] m_ImgBG = [], m_ImgIcon = [], m_ImgGet = [];
    public Label[] m_TextAward = [];
    public Label m_TextGun3Tip = null!;
    public UIPlacement m_RectDone = null!;

    static int pDaysClaimed => (int)pPlayer.m_CheckInTotalDays;

    static bool pCanClaim => pDaysClaimed < DAYS && pPlayer.IfCheckInNewDay();

    public void SetUI()
    {
        for (int i = 0; i < DAYS; i++)
        {
            var award = AwardOf(day: i + 1);
            // Coins and diamonds use sprites made for this page; other awards draw their own icon.
            if (award.pIsCurrency)
                m_ImgIcon[i].SetSprite(award.Id == ItemId.Coin ? "check_in_coin" : "check_in_diamond");
            else
                award.ShowOn(m_ImgIcon[i]);
            m_TextAward[i].Text = award.pShownCount;
            m_ImgGet[i].SetActive(i < pDaysClaimed);
        }
        // With 2 days claimed, days 1 and 2 carry the mark and day 3 is highlighted, if today's
        // claim is still open.
        Highlight(pCanClaim ? pDaysClaimed + 1 : NO_DAY);
        m_BtnGet.SetActive(pCanClaim);
        // Says that today is done only while days remain; after the last one neither this nor the
        // button shows.
        m_RectDone.SetActive(!pCanClaim && pDaysClaimed < DAYS);
        m_TextGun3Tip.SetActive(false);
    }

    /// <summary>Only shows where the reward gun comes from.</summary>
    public void SetUIGun3()
    {
        Highlight(REWARD_GUN_DAY);
        m_BtnGet.SetActive(false);
        m_RectDone.SetActive(false);
        m_TextGun3Tip.SetActive(true);
    }

    protected override void OnCreateChild()
    {
        base.OnCreateChild();
        m_BtnGet = Bind<Button>("MBG/BtnGet", Claim);
        m_TextGun3Tip = GetChildCtrl<Label>("MBG/TextGun3Tip");
        m_RectDone = GetChildCtrl("MBG/Done");
        m_ImgBG = GetChildCtrls<Image>(DAYS, day => $"MBG/Day{day}");
        m_ImgIcon = GetChildCtrls<Image>(DAYS, day => $"MBG/Day{day}/Image");
        m_ImgGet = GetChildCtrls<Image>(DAYS, day => $"MBG/Day{day}/ImageGet");
        m_TextAward = GetChildCtrls<Label>(DAYS, day => $"MBG/Day{day}/TextReward");
        BindEach(m_ImgBG, index => Describe(AwardOf(day: index + 1)));
    }

    protected override void OnShow()
    {
        base.OnShow();
        SetUI();
    }

    // The view of where the reward gun comes from has no claim to redraw.
    protected override void OnNewDay()
    {
        if (!m_TextGun3Tip.Owner.ActiveSelf)
            SetUI();
    }

    /// <summary>
    /// A day without a config row gives the default item, so callers need no null test.
    /// </summary>
    static Item AwardOf(int day) => CheckInConfigMgr.GetCheckInConfigUnit(day) is { } row
        ? new Item(row.m_AwardId, row.m_AwardNum).LimitedTo(ContentId.CheckInAward)
        : default;

    static void Describe(Item award)
    {
        var dialog = Pages.Open<UIPCommonDialog>();
        if (award.pIsKnown)
            dialog.SetUI(award.pIconName, award.pName, award.pDesc);
    }

    void Highlight(int day)
    {
        foreach (var (index, box) in m_ImgBG.Index())
        {
            bool selected = index + 1 == day;
            box.SetSprite(selected ? "Rect1_Select" : "Rect1_Normal");
            var blink = box.Require<UITweenAlpha>();
            blink.Enabled = selected;
            // Resets the alpha, or a box whose blink was stopped midway would stay half faded.
            blink.value = 1;
        }
    }

    void Claim()
    {
        // The state may have changed since the button was drawn, so it is tested again. It also
        // keeps the index below within the seven boxes.
        if (!pCanClaim)
        {
            Close();
            return;
        }

        // The count serves as an index before it is raised and as a day number after: with 2
        // claimed, box index 2 is marked, the count becomes 3 and day 3's award is granted.
        m_ImgGet[pDaysClaimed].SetActive(true);
        pPlayer.m_CheckInTotalDays++;
        AwardOf(pDaysClaimed).GrantFrom(m_BtnGet.Placement.Position);
        pPlayer.m_StrLaskCheckInPoint = PlayerMgr.Today();
        // The day count and the date are saved together, since one picks the next award and the
        // other records when the last was claimed.
        LocalStorgeConst.SaveCheckInDays(pPlayer.m_CheckInTotalDays);
        LocalStorgeConst.SaveLastCheckInPoint(pPlayer.m_StrLaskCheckInPoint);
        // Follows the raised count, so the main page's button goes away after the last day.
        Pages.Find<UIPMain>()?.RefreshCheckInButton();

        Item.PlayRewardSound();
        AchievementMgr.instance.CheckAllAchievement(false);
        Pages.BlockInput(CLAIM_BLOCK_TIME);
        // The page may be gone before the delay ends, hence the null test.
        GameConfig.instance.DelayDo(CLOSE_DELAY, () => this.OrNull()?.Close());
        ReportPlayerStatus();
    }
}
