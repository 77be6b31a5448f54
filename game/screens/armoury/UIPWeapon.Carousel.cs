/*
 * Turns a ring of gun ids and draws three cards from it. ShowMiddleGunBG rebuilds the ring around
 * a chosen gun and OnSlid turns it by one place; both then call SetAllStageBgSprite, which fills
 * the cards and starts the list's scroll, and refresh the arrows. The ring is copied from
 * m_ShowingGunConfigList, so that list must be filled before the first call.
 */
namespace Redoubt;

// The three gun cards. The list follows the centre one.
public sealed partial class UIPWeapon : ICarouselPage
{
    static readonly WorldLocal<List<int>> s_GunBgIdList = new(() => []);

    public Carousel m_Carousel = null!;
    public Image m_ImgGunBg = null!;

    /// <summary>The centre card, whose buttons are the page's.</summary>
    public GunCard m_CurGunObj_H = null!;

    GunCard m_LeftCard = null!, m_RightCard = null!;

    /// <summary>The ring of gun ids: the centre one first, then the one to its right; the last lies to its left.</summary>
    public static List<int> m_GunBgIdList => s_GunBgIdList.Value;

    public Image m_ImgGunBgLeft => m_Carousel.m_Left;
    public Image m_ImgGunBgRight => m_Carousel.m_Right;
    public int m_CurGunId => m_GunBgIdList[0];

    public static void StageBgSpriteNameMove(bool left) => Carousel.Rotate(m_GunBgIdList, left);

    /// <summary>
    /// The ring itself has no ends, so the ends of the list are what stop the sliding.
    /// </summary>
    public bool CanMoveLeft() => m_CurGunId != m_ShowingGunConfigList[0].m_Id;

    public bool CanMoveRight() => m_CurGunId != m_ShowingGunConfigList[^1].m_Id;

    public void RefreshArrowShow() => m_Carousel.RefreshArrowShow();

    public void OnSlid(bool left)
    {
        StageBgSpriteNameMove(left);
        SetAllStageBgSprite();
        RefreshArrowShow();
    }

    public void ShowMiddleGunBG(int selectGunId)
    {
        m_GunBgIdList.Clear();
        m_GunBgIdList.AddRange(m_ShowingGunConfigList.Select(gun => gun.m_Id));
        // Each turn moves the first id to the back, so a gun at index 2 takes two turns. An id
        // that isn't found gives -1: no turn, and the list's first gun stays in the centre.
        for (int turns = m_GunBgIdList.IndexOf(selectGunId); turns > 0; turns--)
            StageBgSpriteNameMove(left: true);
        m_Carousel.Rest();
        SetAllStageBgSprite();
        RefreshArrowShow();
    }

    public void SetAllStageBgSprite()
    {
        SetStageCells(false, m_LeftCard, m_GunBgIdList[^1]);
        SetStageCells(true, m_CurGunObj_H, m_CurGunId);
        // The remainder matters with a single gun: 1 % 1 is 0, so the card shows that gun again
        // instead of reading past the end.
        SetStageCells(false, m_RightCard, m_GunBgIdList[1 % m_GunBgIdList.Count]);
        Log.Info($"m_GunBgIdList[0]={m_CurGunId}");
        ScrollToListVByGunId(m_CurGunId);
    }

    public void SetStageCells(bool isMiddleObj, GunCard card, int gunId)
    {
        card.Show(gunId);
        // Show has just hidden the buttons; this brings the centre card's back.
        if (isMiddleObj)
            RefreshBottomGunIcon();
    }

    protected override void OnResize() => m_Carousel.Refit();

    void BindCarousel()
    {
        m_ImgGunBg = GetChildCtrl<Image>("LBG/ImgMask/Cell");
        m_Carousel = new Carousel(this, m_ImgGunBg, GetChildCtrl<Image>("LBG/ImgLeft"), GetChildCtrl<Image>("LBG/ImgRight"));
        m_LeftCard = GunCard.CreateOn(m_ImgGunBgLeft);
        m_CurGunObj_H = GunCard.CreateOn(m_ImgGunBg);
        m_RightCard = GunCard.CreateOn(m_ImgGunBgRight);
        Bind(m_CurGunObj_H.m_BtnBuy, Buy);
        Bind(m_CurGunObj_H.m_BtnEquip, Equip);
        Bind(m_CurGunObj_H.m_BtnUnEquip, UnEquip);
        Bind(m_CurGunObj_H.m_BtnCheck, () => Pages.Open<UIPCheckIn>().SetUIGun3());
    }
}
