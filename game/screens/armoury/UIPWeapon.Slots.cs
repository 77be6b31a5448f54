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
        foreach (var (slot, icon) in FREE_SLOTS.Zip(m_ImgBottomGuns))
        {
            var gun = Item.Gun(pPlayer.GetEquipGunId(slot));
            icon.SetActive(gun.pIsGun);
            gun.ShowOn(icon);
        }
        m_CurGunObj_H.ShowButtonFor(m_CurGunId);
        ShowSlotChoice(false);
    }

    void BindSlots()
    {
        m_ImgBottomGuns = [.. FREE_SLOTS.Select(slot => GetChildCtrl<Image>($"Bottom/GunIcon{slot}"))];
        m_ImgBottomGunKuangs = [.. FREE_SLOTS.Select(slot => Bind<Image>($"Kuang_{slot}", () => EquipInto(slot)))];
        m_TextChangeGunTips = GetChildCtrl<Label>("ChangeGunTips");
        m_ImgMaskBG = Bind<Image>("MaskBG", () => ShowSlotChoice(false));
        ShowSlotChoice(false);
    }

    void ShowSlotChoice(bool show)
    {
        foreach (var (frame, icon) in m_ImgBottomGunKuangs.Zip(m_ImgBottomGuns))
        {
            frame.SetActive(show);
            frame.Placement.Position = icon.Placement.Position;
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
