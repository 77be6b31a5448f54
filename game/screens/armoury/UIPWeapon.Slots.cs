namespace Redoubt;

// The bar of equipped guns, and the choice of a slot for one more.
public sealed partial class UIPWeapon
{
    static readonly int[] FREE_SLOTS = [2, 3, 4];

    /// <summary>The icons and the frames of slots 2 to 4.</summary>
    public Image[] m_ImgBottomGuns = [], m_ImgBottomGunKuangs = [];

    public Label m_TextChangeGunTips = null!;
    public Image m_ImgMaskBG = null!;

    /// <summary>Redraws the slots and the centre card's buttons, and ends the choice of a slot.</summary>
    public void RefreshBottomGunIcon()
    {
        // Plain loops here: queries over numbers are compiled when first met, which would fall in the page's first frame.
        for (int i = 0; i < FREE_SLOTS.Length; i++)
        {
            var (gun, icon) = (Item.Gun(pPlayer.GetEquipGunId(FREE_SLOTS[i])), m_ImgBottomGuns[i]);
            icon.SetActive(gun.pIsGun);
            gun.ShowOn(icon);
        }
        m_CurGunObj_H.ShowButtonFor(m_CurGunId);
        ShowSlotChoice(false);
    }

    void BindSlots()
    {
        m_ImgBottomGuns = new Image[FREE_SLOTS.Length];
        m_ImgBottomGunKuangs = new Image[FREE_SLOTS.Length];
        for (int i = 0; i < FREE_SLOTS.Length; i++)
        {
            int slot = FREE_SLOTS[i];
            m_ImgBottomGuns[i] = GetChildCtrl<Image>($"Bottom/GunIcon{slot}");
            m_ImgBottomGunKuangs[i] = Bind<Image>($"Kuang_{slot}", () => EquipInto(slot));
        }
        m_TextChangeGunTips = GetChildCtrl<Label>("ChangeGunTips");
        m_ImgMaskBG = Bind<Image>("MaskBG", () => ShowSlotChoice(false));
        ShowSlotChoice(false);
    }

    void ShowSlotChoice(bool show)
    {
        for (int i = 0; i < m_ImgBottomGunKuangs.Length; i++)
        {
            m_ImgBottomGunKuangs[i].SetActive(show);
            m_ImgBottomGunKuangs[i].Placement.Position = m_ImgBottomGuns[i].Placement.Position;
        }
        m_TextChangeGunTips.SetActive(show);
        m_ImgMaskBG.SetActive(show);
    }

    void Equip()
    {
        Pages.IgnoreDoubleClick();
        if (pSelectedGun is { } gun && StateOf(gun.m_Id) == GunMgr.OWNED)
            ShowSlotChoice(true);
    }

    void EquipInto(int slot)
    {
        if (pSelectedGun is { } gun)
            SetSlot(slot, gun.m_Id);
    }

    void UnEquip()
    {
        Pages.IgnoreDoubleClick();
        int slot = Array.Find(FREE_SLOTS, slot => pPlayer.GetEquipGunId(slot) == pSelectedGun?.m_Id);
        if (slot == 0)
            return;

        // With no current slot, the next battle starts with the first gun.
        if (pPlayer.m_CurGunPos == slot)
            LocalStorgeConst.SaveCurGunPos(pPlayer.m_CurGunPos = 0);
        SetSlot(slot, 0);
    }

    void SetSlot(int slot, int gunId)
    {
        pPlayer.SetEquipGunId(slot, gunId);
        pPlayer.SetEquipGunByLSMgr();
        RefreshGunStates();
    }
}
