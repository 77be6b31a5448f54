namespace Redoubt;

/// <summary>The armoury: a list and a carousel of all guns, where the player buys them and fills slots 2 to 4.</summary>
public sealed partial class UIPWeapon : PopupPage
{
    const float LIST_SCROLL_SPEED = 1000;

    public Button m_BtnBack = null!;
    public RecyclingList m_ScrollRect = null!;
    public List<GunConfigUnit> m_ShowingGunConfigList = [];

    /// <summary>The selected row of the list; -1 until the first snap.</summary>
    public int m_SelectIdx = -1;

    /// <summary>A gun's id, if the list is to scroll to that gun when the page is next shown.</summary>
    public int m_ScrollToRightGunShow;

    public RecyclingList pScrollRect => m_ScrollRect;

    /// <summary>The gun on the centre card, whose buttons act on it; the list's selection follows it only a frame later.</summary>
    GunConfigUnit? pSelectedGun => m_GunBgIdList is [var shown, ..] ? GunConfigMgr.GetGunConfigUnit(shown) : null;

    IEnumerable<UIGunCell_V> pBoundCells =>
        m_ScrollRect.Owner.GetAllInChildren<UIGunCell_V>(includeInactive: false).Where(cell => cell.m_Idx >= 0);

    public static int StateOf(int gunId) => GunMgr.instance.GetCurGunState(gunId);

    public void ShowGunList_V()
    {
        m_ShowingGunConfigList = GunConfigMgr.GetAllGunConfigUnit();
        m_ScrollRect.Show(m_ShowingGunConfigList.Count);
    }

    public void RefreshRightGunState()
    {
        foreach (var cell in pBoundCells)
            cell.RefreshMarks();
    }

    /// <summary>Moves the selection's background to the selected row.</summary>
    public void ShowAndHideOther()
    {
        foreach (var cell in pBoundCells)
            cell.RefreshSelection();
    }

    public void ScrollToListVByGunId(int gunId) => StartRoutine(CorTechSnapTo(gunId));

    protected override void OnCreateChild()
    {
        base.OnCreateChild();
        m_BtnBack = Bind<Button>("BtnBack", Back);
        m_ScrollRect = GetChildCtrl<RecyclingList>("Scroll View");
        BindCarousel();
        BindSlots();
    }

    protected override void OnShow()
    {
        base.OnShow();
        ShowGunList_V();
        if (m_ScrollToRightGunShow > 0)
            ScrollToListVByGunId(m_ScrollToRightGunShow);
        m_ScrollToRightGunShow = 0;
        ShowMiddleGunBG(PlayerMgr.FIRST_GUN_ID);
    }

    IEnumerator CorTechSnapTo(int gunId)
    {
        yield return null;
        m_SelectIdx = m_ShowingGunConfigList.FindIndex(gun => gun.m_Id == gunId);
        if (m_SelectIdx >= 0)
        {
            Log.Info($"0 i = {m_SelectIdx}");
            m_ScrollRect.ScrollToCell(m_SelectIdx, LIST_SCROLL_SPEED);
        }
        ShowAndHideOther();
    }

    void Back()
    {
        if (pPlayer.m_NewBieFinishPartId == (uint)ENewBiePartId.NewBie_1_7_2)
        {
            Pages.BlockInput(0.5f);
            GameConfig.instance.DelayDo(0.5f, () => Pages.Find<UIPMain>()?.GuideToSkillPage());
        }
        Close();
    }

    void Buy()
    {
        Pages.IgnoreDoubleClick();
        if (pSelectedGun is not { } gun || StateOf(gun.m_Id) != GunMgr.NOT_OWNED)
            return;
        var price = new Item(gun.m_PriceId, gun.m_PriceNum);
        if (price is { Id: ItemId.Coin, pIsAffordable: false })
            Toast.Show("CoinLack.text");
        if (!price.PayOrPrompt())
            return;

        Item.Gun(gun.m_Id).Grant();
        RefreshGunStates();
        Toast.Show("BuyGun.text");
        AchievementMgr.instance.CheckAllAchievement(false);
        ReportPlayerStatus();
        Item.PlayRewardSound();
    }

    void RefreshGunStates()
    {
        RefreshBottomGunIcon();
        RefreshRightGunState();
    }
}
