namespace Redoubt;

// The three gun cards. The list follows the centre one.
public sealed partial class UIPWeapon : ICarouselPage
{
    public Carousel m_Carousel = null!;
    public GunCard m_LeftCard = null!, m_CentreCard = null!, m_RightCard = null!;

    /// <summary>The ring of gun ids: the centre one first, then the one to its right; the last lies to its left.</summary>
    public List<int> m_GunBgIdList = [];

    public int m_CurGunId => m_GunBgIdList[0];

    public bool CanMoveLeft() => m_CurGunId != m_ShowingGunConfigList[0].m_Id;

    public bool CanMoveRight() => m_CurGunId != m_ShowingGunConfigList[^1].m_Id;

    public void OnSlid(bool left)
    {
        StageBgSpriteNameMove(left);
        SetAllStageBgSprite();
    }

    public void StageBgSpriteNameMove(bool left) => Carousel.Rotate(m_GunBgIdList, left);

    public void ShowMiddleGunBG(int selectGunId)
    {
        m_GunBgIdList = [.. m_ShowingGunConfigList.Select(gun => gun.m_Id)];
        for (int turns = m_GunBgIdList.IndexOf(selectGunId); turns > 0; turns--)
            StageBgSpriteNameMove(left: true);
        m_Carousel.Rest();
        SetAllStageBgSprite();
        m_Carousel.RefreshArrowShow();
    }

    public void SetAllStageBgSprite()
    {
        SetStageCells(false, m_LeftCard, m_GunBgIdList[^1]);
        SetStageCells(true, m_CentreCard, m_CurGunId);
        SetStageCells(false, m_RightCard, m_GunBgIdList[1 % m_GunBgIdList.Count]);
        Log.Info($"m_GunBgIdList[0]={m_CurGunId}");
        ScrollToListVByGunId(m_CurGunId);
    }

    public void SetStageCells(bool isMiddleObj, GunCard card, int gunId)
    {
        card.Show(gunId);
        if (isMiddleObj)
            RefreshBottomGunIcon();
    }

    protected override void OnResize() => m_Carousel.Refit();

    void BindCarousel()
    {
        m_Carousel = new Carousel(
            this,
            GetChildCtrl<Image>("LBG/ImgMask/Cell"),
            GetChildCtrl<Image>("LBG/ImgLeft"),
            GetChildCtrl<Image>("LBG/ImgRight"));
        m_LeftCard = GunCard.CreateOn(m_Carousel.m_Left);
        m_CentreCard = GunCard.CreateOn(m_Carousel.m_Centre);
        m_RightCard = GunCard.CreateOn(m_Carousel.m_Right);
        Bind(m_CentreCard.m_BtnBuy, Buy);
        Bind(m_CentreCard.m_BtnEquip, Equip);
        Bind(m_CentreCard.m_BtnUnEquip, UnEquip);
        Bind(m_CentreCard.m_BtnCheck, () => Pages.Open<UIPCheckIn>().SetUIGun3());
    }
}
